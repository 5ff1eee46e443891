/*
 * Holds the English wording for items and for the messages shown when something is missing or
 * cannot be used yet, as two read-only tables keyed by text id. Names labels the things
 * themselves, and Hints holds whole sentences for locks, machines and places. The ids are not the
 * model names used by ItemModels ("AvbitarTongText" here, "avbitare" there), so one cannot be used
 * to look up the other.
 */
namespace HouseEscape.Scenes.Content.Items;

/// <summary>The wording of the item names and the hints that name what is missing.</summary>
public static class ItemTexts
{
    /// <summary>
    /// Ids are matched exactly, including their uneven capitals, so "HammerText" would not find
    /// "hammerText". Indexing with an unknown id throws. A repeated id in this initialiser would
    /// not fail: the later wording would silently replace the earlier one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Names = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["AvbitarTongText"] = "Cutting pliers", ["hammerText"] = "Hammer", ["safeKeyText"] = "Safe key", ["HusnyckelText"] = "Front door key",
        ["hangLockKeyText"] = "Padlock key", ["padlockCodeText"] = "A note with a code", ["CrossbowText"] = "Crossbow",
        ["TranquilizerDartText"] = "Tranquilizer dart", ["weaponKeyText"] = "Weapon cabinet key", ["screwdriverText"] = "Screwdriver",
        ["plankText"] = "Plank", ["batteryText"] = "Battery", ["tavelbitText"] = "Piece of a painting", ["playhouseKeyText"] = "Playhouse key",
        ["melonText"] = "Melon", ["teddyText"] = "Teddy bear", ["cogwheelText"] = "Cog wheel", ["winchhandleText"] = "Winch handle",
        ["PartOfShotgunText"] = "Part of a shotgun", ["ShotgunText"] = "Shotgun", ["AmmoText"] = "Shotgun shells", ["carKeyText"] = "Car key",
        ["EnginePartText"] = "Cylinder head", ["SparkPlugText"] = "Spark plug", ["GasolineCanText"] = "Gas can", ["CarBatteryText"] = "Car battery",
        ["WrenchText"] = "Wrench", ["MeatText"] = "Meat", ["specialKeyText"] = "Strange key", ["bookText"] = "Book", ["peppersprayText"] = "Pepper spray",
        ["RemoteControlText"] = "Remote control", ["BirdSeedText"] = "Bird seed", ["freezeTrapText"] = "Freeze trap", ["kofotText"] = "Crowbar",
        ["emptyBowlText"] = "The bowl is empty.",
    };

    /// <summary>
    /// Many ids are "Need" followed by the id in Names, as in "NeedhammerText" for "hammerText",
    /// but this is no rule to build keys by: "winchhandleText" goes with "NeedWinchhandleText", and
    /// "GasolineCanText" with "NeedGasolineText". Several entries, such as "emptyPlateText", belong
    /// to no item at all. Renaming an id means changing whatever looks it up as well.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Hints = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["NeedShotgunText"] = "You need a shotgun for these.", ["NeedhangLockKeyText"] = "You need the key to this padlock.",
        ["NeedpadlockCodeText"] = "You need the code for this lock.", ["NeedhammerText"] = "You need a hammer.",
        ["NeedsafeKeyText"] = "You need the safe key.", ["NeedAvbitarTongText"] = "You need cutting pliers.",
        ["NeedHusnyckelText"] = "You need the front door key.", ["NeedCrossbowText"] = "You need a crossbow for this dart.",
        ["NeedweaponKeyText"] = "You need the weapon cabinet key.", ["NeedscrewdriverText"] = "You need a screwdriver.",
        ["NeedbatteryText"] = "A battery is missing here.", ["NeedplayhouseKeyText"] = "You need the playhouse key.",
        ["cutThingsHereText"] = "Something could be cut here.", ["NeedWinchhandleText"] = "The winch has no handle.",
        ["NeedFindSwitchText"] = "The lock has a motor. Find its switch.", ["missinTavelbitarText"] = "Pieces of the painting are missing.",
        ["NeedcarKeyText"] = "You need the car key.", ["NeedCarBatteryText"] = "The car has no battery.",
        ["NeedSparkPlugText"] = "A spark plug is missing.", ["emptyPlateText"] = "The plate is empty.",
        ["NeedEnginePartText"] = "The engine is missing a part.", ["NeedWrenchText"] = "You need a wrench.",
        ["NeedGasolineText"] = "The tank is empty. Find gasoline.", ["NeedSpecialKeyText"] = "This lock needs a strange key.",
        ["NeedRemoteControlText"] = "This lock opens by remote control.", ["CantopenDoorYetText"] = "You cannot open the door yet.",
        ["SomethingMissingHereText"] = "Something is missing here.", ["somethingInsideMelonText"] = "Something is inside the melon.",
        ["ShotgunLoadedText"] = "The shotgun is already loaded.", ["MaybePutSomethingHereText"] = "Maybe something belongs here.",
        ["MaybeUsePlanksText"] = "Maybe a plank would bridge this.",
    };
}
