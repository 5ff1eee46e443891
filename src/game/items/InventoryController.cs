/*
 * Holds the hand state that dropping, using and labelling items share. ItemSlot finds each item's
 * model, template and flag by reflection from the names in ItemCatalogue, so these must stay
 * public fields with exactly matching, case-sensitive names; a missing one makes ItemSlot throw
 * while its static list is built. CheckInventory takes the first raised flag from HeldSlot, and
 * Drop then hides the model, clears the flag and spawns the template, while Consume does the same
 * without spawning. Setting textTimerOnOff has Update clear hints and labels later.
 */
namespace HouseEscape.Game.Items;

/// <summary>What the player carries: one held-item flag per item kind with its hand model and drop template,
/// the context controls that follow the held item, the item name labels and the hints with the timer that
/// clears them. Every slot is a hand model, a drop template ("new" + model) and a flag ("have" + model).</summary>
public partial class InventoryController : Behaviour
{
    /// <summary>
    /// Vetla must carry EnemyAIVetla for a teddy drop to clear playerHaveTeddy; without it that
    /// step is skipped.
    /// </summary>
    public GameObject? Vetla, gameController;

    /// <summary>
    /// The freeze trap lands at dropPointFreezeTrap, other items at dropPoint. Both need to be set:
    /// Spawn creates nothing without a point, and Drop has emptied the hand by then.
    /// </summary>
    public GameObject? mittenRing, pickUpButton, dropPoint, dropPointFreezeTrap, dropObjectButton, arrowButton, sprayButton, useRemoteButton;

    // Plank placing belongs to the use subsystem; the drop of a plank clears it.
    public bool placeObject;
    public GameObject? placeObjectButton;
    /// <summary>
    /// Gates placePlankaHole, which does nothing while this is false and clears it once the plank
    /// is laid.
    /// </summary>
    public bool plankaHighlighted;
    public GameObject? highlightedPlanka, highlightedPlankaTrigger, plankaHole;

    /// <summary>
    /// The four tb items are separate slots with their own flags, though their catalogue entries
    /// share the label tavelbitText.
    /// </summary>
    public GameObject? tb1, newtb1;
    public bool havetb1;
    public GameObject? tb2, newtb2;
    public bool havetb2;
    public GameObject? tb3, newtb3;
    public bool havetb3;
    public GameObject? tb4, newtb4;
    public bool havetb4;
    public GameObject? avbitare, newAvbitare;
    /// <summary>
    /// The capital A departs from "have" + model, so the catalogue entry spells out this flag and
    /// its template; the hammer below does likewise.
    /// </summary>
    public bool haveAvbitare;
    public GameObject? hammare, newHammare;
    public bool haveHammare;
    public GameObject? vas, newvas;
    public bool havevas;
    public GameObject? vas2, newvas2;
    public bool havevas2;
    public GameObject? safeKey, newsafeKey;
    public bool havesafeKey;
    public GameObject? exitKey, newexitKey;
    public bool haveexitKey;
    public GameObject? hanglockKey, newhanglockKey;
    public bool havehanglockKey;
    public GameObject? padlockCode, newpadlockCode;
    public bool havepadlockCode;
    public GameObject? armborst, newarmborst;
    public bool havearmborst;
    /// <summary>
    /// No catalogue entry names the arrow, so HeldSlot never finds it; it is spawned as a side
    /// effect of dropping the crossbow.
    /// </summary>
    public GameObject? newArrow;
    /// <summary>
    /// When armborstArrowOK is true, dropping the crossbow also spawns newArrow and clears both
    /// flags. When it is false, haveArrow survives the drop.
    /// </summary>
    public bool haveArrow, armborstArrowOK;
    public GameObject? shootArrowRay;
    public GameObject? weaponKey, newweaponKey;
    public bool haveweaponKey;
    public GameObject? screwdriver, newscrewdriver;
    public bool havescrewdriver;
    public GameObject? planka, newplanka;
    public bool haveplanka;
    public GameObject? battery, newbattery;
    public bool havebattery;
    public GameObject? playhouseKey, newplayhouseKey;
    public bool haveplayhouseKey;
    public GameObject? carKey, newcarKey;
    /// <summary>
    /// Dropping the key clears this flag first and then calls CarKeyHeld with false; Consume clears
    /// the flag without that call.
    /// </summary>
    public bool havecarKey;
    public GameObject? melon, newmelon;
    public bool havemelon;
    public GameObject? teddy, newteddy;
    public bool haveteddy;
    public GameObject? kugg1, newkugg1;
    public bool havekugg1;
    public GameObject? kugg2, newkugg2;
    public bool havekugg2;
    public GameObject? message, newmessage;
    public bool havemessage;
    public GameObject? brunnsvev, newbrunnsvev;
    public bool havebrunnsvev;
    /// <summary>
    /// The catalogue tag is "shotgun" but the model is oldShotgun, which gives haveoldShotgun and
    /// newoldShotgun. oldShotgunAnim is not part of the slot.
    /// </summary>
    public GameObject? oldShotgun, oldShotgunAnim, newoldShotgun;
    public bool haveoldShotgun;
    // Not consulted: the gun's loaded state is PickUp.oldShotgunLoaded.
    public bool oldShotgunLoaded;
    public GameObject? shootButton, shootRay;
    public GameObject? ammo;
    public GameObject? gunDel1, newgunDel1;
    /// <summary>
    /// DeliverShotgunParts clears the three gunDel flags directly when a part is laid on the table,
    /// without going through Consume.
    /// </summary>
    public bool havegunDel1;
    public GameObject? gunDel2, newgunDel2;
    public bool havegunDel2;
    public GameObject? gunDel3, newgunDel3;
    public bool havegunDel3;
    public GameObject? topplock, newtopplock;
    public bool havetopplock;
    public GameObject? carbattery, newcarbattery;
    public bool havecarbattery;
    public GameObject? gascan, newgascan;
    public bool havegascan;
    public GameObject? wrench, newwrench;
    public bool havewrench;
    public GameObject? sparkplug, newsparkplug;
    public bool havesparkplug;
    public GameObject? meat, newmeat;
    public bool havemeat;
    public GameObject? specialkey, newspecialkey;
    public bool havespecialkey;
    public GameObject? book, newbook;
    public bool havebook;
    public GameObject? pepperspray, newpepperspray;
    public bool havepepperspray;
    public GameObject? remote, newremote;
    public bool haveremote;
    public GameObject? birdSeed, newbirdSeed;
    public bool havebirdSeed;
    public GameObject? freezeTrap, newfreezeTrap;
    public bool havefreezeTrap;
    public GameObject? kofot, newkofot;
    public bool havekofot;

    // Hints, hidden together by NoText().
    public GameObject? NeedShotgunText, NeedhangLockKeyText, NeedpadlockCodeText, NeedhammerText, NeedsafeKeyText,
        NeedAvbitarTongText, NeedHusnyckelText, NeedCrossbowText, NeedweaponKeyText, NeedscrewdriverText,
        NeedbatteryText, NeedplayhouseKeyText, cutThingsHereText, NeedWinchhandleText, NeedFindSwitchText,
        missinTavelbitarText, NeedcarKeyText, NeedCarBatteryText, NeedSparkPlugText, emptyPlateText,
        NeedEnginePartText, NeedWrenchText, NeedGasolineText, NeedSpecialKeyText, NeedRemoteControlText,
        CantopenDoorYetText, SomethingMissingHereText, somethingInsideMelonText, ShotgunLoadedText,
        MaybePutSomethingHereText, MaybeUsePlanksText;

    // emptyBowlText and the item name labels, hidden together by NoObjectText().
    public GameObject? emptyBowlText, hangLockKeyText, padlockCodeText, hammerText, safeKeyText, AvbitarTongText,
        HusnyckelText, CrossbowText, TranquilizerDartText, weaponKeyText, screwdriverText, plankText, batteryText,
        tavelbitText, playhouseKeyText, melonText, teddyText, cogwheelText, winchhandleText, PartOfShotgunText,
        ShotgunText, AmmoText, carKeyText, EnginePartText, SparkPlugText, GasolineCanText, CarBatteryText,
        WrenchText, MeatText, specialKeyText, bookText, peppersprayText, RemoteControlText, BirdSeedText,
        freezeTrapText, kofotText;

    /// <summary>
    /// Raising this does not reset textTimer. If a label comes up when the timer stands at 2
    /// seconds, it is cleared about 1 second later, once the total passes 3.
    /// </summary>
    public bool textTimerOnOff;
    public float textTimer;
}
