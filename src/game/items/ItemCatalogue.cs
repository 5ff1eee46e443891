/*
 * Describes carried items and the places they are used on as two static tables, each with a lookup
 * by tag. Fields of InventoryController are named by string, so the compiler does not check them.
 * ItemSlot resolves the model, template and flag of each entry in Items and throws if one is
 * missing, whereas InventoryController.Label answers null and Has answers false for an unknown
 * name, so a misspelt label or target flag fails quietly. Static initialisers run in textual
 * order, so each table must stay above the dictionary built from it.
 */
namespace HouseEscape.Game.Items;

/// <summary>Every item the player can carry, in the order a drop looks for the held one, and the targets
/// items are used on.</summary>
public static class ItemCatalogue
{
    /// <summary>
    /// The short form derives two names from the model: "safeKey" gives havesafeKey and newsafeKey.
    /// The first two entries use the long form because their fields have a capital, and
    /// "haveavbitare" would not match haveAvbitare. If two flags were raised at once, the earlier
    /// entry would be dropped first, so avbitare before hammer. Tags are also matched as literals
    /// in InventoryController.Drop, where a renamed tag would miss its extra clean-up, such as
    /// hiding the shoot button. A null label means the item has no name text.
    /// </summary>
    public static readonly IReadOnlyList<ItemEntry> Items = new ItemEntry[]
    {
        new("avbitare", "avbitare", "haveAvbitare", "newAvbitare", "AvbitarTongText", ItemSound.General),
        new("hammer", "hammare", "haveHammare", "newHammare", "hammerText", ItemSound.General),
        new("vas", "vas", null),
        new("safekey", "safeKey", "safeKeyText", ItemSound.Key),
        new("exitkey", "exitKey", "HusnyckelText", ItemSound.Key),
        new("hanglockkey", "hanglockKey", "hangLockKeyText", ItemSound.Key),
        new("dpadlockCode", "padlockCode", "padlockCodeText"),
        new("armborst", "armborst", "CrossbowText", ItemSound.Crossbow),
        new("weaponkey", "weaponKey", "weaponKeyText"),
        new("screwdriver", "screwdriver", "screwdriverText"),
        new("plankawalk", "planka", "plankText"),
        new("battery", "battery", "batteryText"),
        new("tb1", "tb1", "tavelbitText"),
        new("tb2", "tb2", "tavelbitText"),
        new("tb3", "tb3", "tavelbitText"),
        new("tb4", "tb4", "tavelbitText"),
        new("vas2", "vas2", null),
        new("playhousekey", "playhouseKey", "playhouseKeyText", ItemSound.Key),
        new("melon", "melon", "melonText"),
        new("teddy", "teddy", "teddyText", ItemSound.Teddy),
        new("kugg1", "kugg1", "cogwheelText"),
        new("kugg2", "kugg2", "cogwheelText"),
        new("message", "message", null),
        new("brunnsvevpickup", "brunnsvev", "winchhandleText"),
        new("shotgun", "oldShotgun", "ShotgunText"),
        new("shotgunp1", "gunDel1", "PartOfShotgunText"),
        new("shotgunp2", "gunDel2", "PartOfShotgunText"),
        new("shotgunp3", "gunDel3", "PartOfShotgunText"),
        new("carkey", "carKey", "carKeyText"),
        new("topplock", "topplock", "EnginePartText"),
        new("carbattery", "carbattery", "CarBatteryText"),
        new("gascan", "gascan", "GasolineCanText", ItemSound.Gascan),
        new("wrench", "wrench", "WrenchText"),
        new("sparkplug", "sparkplug", "SparkPlugText"),
        new("meat", "meat", "MeatText"),
        new("specialkey", "specialkey", "specialKeyText"),
        new("book", "book", "bookText"),
        new("pepperspray", "pepperspray", "peppersprayText"),
        new("remotecontrol", "remote", "RemoteControlText"),
        new("birdseed", "birdSeed", "BirdSeedText"),
        new("freezetrap", "freezeTrap", "freezeTrapText"),
        // The crowbar of the three crowbar places: held against the sauna bar, it wrenches the bar off.
        new("kofot", "kofot", "kofotText"),
    };

    /// <summary>
    /// Tags must be unique, since ToDictionary throws on a repeated key and the whole class would
    /// then fail to initialise. Models and tags differ for some items: "remotecontrol" is the tag,
    /// "remote" the model.
    /// </summary>
    static readonly Dictionary<string, ItemEntry> s_byTag = Items.ToDictionary(i => i.Tag, StringComparer.Ordinal);

    /// <summary>
    /// Gives null for an unknown tag; case counts, so "safeKey" does not find "safekey".
    /// </summary>
    public static ItemEntry? ByTag(string tag) => s_byTag.GetValueOrDefault(tag);

    /// <summary>
    /// Puts the hint before the flags because a params array has to come last, then hands them to
    /// UseTarget in its own order. Flags are full field names, not item tags: stortkugg gets the
    /// array havekugg1, havekugg2. In T("spak", null) the null is the hint, and flags becomes an
    /// empty array, not null.
    /// </summary>
    static UseTarget T(string tag, string? hint, params string[] flags) => new(tag, flags, hint);

    /// <summary>What each target needs; the effect of a target with its item is the use subsystem's.</summary>
    public static readonly IReadOnlyList<UseTarget> Targets = new[]
    {
        T("bluekabel", "NeedAvbitarTongText", "haveAvbitare"), T("bluekabelcellar", "NeedAvbitarTongText", "haveAvbitare"),
        T("bluekabelvind", "NeedAvbitarTongText", "haveAvbitare"),
        T("planka", "NeedhammerText", "haveHammare"), T("plankavind", "NeedhammerText", "haveHammare"), T("camera", "NeedhammerText", "haveHammare"),
        T("exitdoor", "NeedHusnyckelText", "haveexitKey"),
        T("hanglock", "NeedhangLockKeyText", "havehanglockKey"), T("hanglockgarage", "NeedhangLockKeyText", "havehanglockKey"),
        T("phpadlock", "NeedplayhouseKeyText", "haveplayhouseKey"),
        T("dpadlock", "NeedpadlockCodeText", "havepadlockCode"),
        T("batteryholder", "NeedbatteryText", "havebattery"),
        T("safedoor", "NeedsafeKeyText", "havesafeKey"),
        T("vapenskopdoor", "NeedweaponKeyText", "haveweaponKey"),
        T("screw1", "NeedscrewdriverText", "havescrewdriver"), T("screw2", "NeedscrewdriverText", "havescrewdriver"),
        T("screwout1", "NeedscrewdriverText", "havescrewdriver"), T("screwout2", "NeedscrewdriverText", "havescrewdriver"),
        T("screwout3", "NeedscrewdriverText", "havescrewdriver"), T("screwout4", "NeedscrewdriverText", "havescrewdriver"),
        T("giljocutarea", "cutThingsHereText", "havemelon"),
        T("stortkugg", "SomethingMissingHereText", "havekugg1", "havekugg2"),
        T("brunn", "NeedWinchhandleText", "havebrunnsvev"),
        T("topplocksskruv", "NeedWrenchText", "havewrench"),
        T("topplockPlace", "NeedEnginePartText", "havetopplock"),
        T("carbatteryPlace", "NeedCarBatteryText", "havecarbattery"),
        T("sparkplugPlace", "NeedSparkPlugText", "havesparkplug"),
        T("platevind", "emptyPlateText", "havemeat"),
        T("vind2lock", "NeedSpecialKeyText", "havespecialkey"),
        T("bookplace", "MaybePutSomethingHereText", "havebook"),
        T("birdseedplate", "emptyBowlText", "havebirdSeed"),
        T("remoteLock", "NeedRemoteControlText", "haveremote"),
        // The lock motor never opens by hand: it always asks for its switch.
        T("lockmotor", "NeedFindSwitchText", UseTarget.Never),
        T("spak", null), T("sprint1", null), T("sprint2", null),
    };

    /// <summary>
    /// Target tags need to be unique among themselves but are keyed apart from item tags. "planka"
    /// here is a target that takes the hammer, while the plank the player carries has the tag
    /// "plankawalk".
    /// </summary>
    static readonly Dictionary<string, UseTarget> s_targets = Targets.ToDictionary(t => t.Tag, StringComparer.Ordinal);

    /// <summary>
    /// Gives null when the tag is no target, which includes item tags such as "hammer".
    /// </summary>
    public static UseTarget? TargetByTag(string tag) => s_targets.GetValueOrDefault(tag);
}
