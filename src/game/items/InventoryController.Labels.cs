using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Items;

public partial class InventoryController
{
    GameObject?[]? _hints, _labels;

    GameObject?[] Hints => _hints ??= new[]
    {
        NeedShotgunText, NeedhangLockKeyText, NeedpadlockCodeText, NeedhammerText, NeedsafeKeyText, NeedAvbitarTongText,
        NeedHusnyckelText, NeedCrossbowText, NeedweaponKeyText, NeedscrewdriverText, NeedbatteryText, NeedplayhouseKeyText,
        cutThingsHereText, NeedWinchhandleText, NeedFindSwitchText, missinTavelbitarText, NeedcarKeyText, NeedCarBatteryText,
        NeedSparkPlugText, emptyPlateText, NeedEnginePartText, NeedWrenchText, NeedGasolineText, NeedSpecialKeyText,
        NeedRemoteControlText, CantopenDoorYetText, SomethingMissingHereText, somethingInsideMelonText, ShotgunLoadedText,
        MaybePutSomethingHereText, MaybeUsePlanksText,
    };

    GameObject?[] Labels => _labels ??= new[]
    {
        emptyBowlText, hangLockKeyText, padlockCodeText, hammerText, safeKeyText, AvbitarTongText, HusnyckelText,
        CrossbowText, TranquilizerDartText, weaponKeyText, screwdriverText, plankText, batteryText, tavelbitText,
        playhouseKeyText, melonText, teddyText, cogwheelText, winchhandleText, PartOfShotgunText, ShotgunText, AmmoText,
        carKeyText, EnginePartText, SparkPlugText, GasolineCanText, CarBatteryText, WrenchText, MeatText, specialKeyText,
        bookText, peppersprayText, RemoteControlText, BirdSeedText, freezeTrapText, kofotText,
    };

    static readonly Dictionary<string, System.Reflection.FieldInfo> s_fields =
        typeof(InventoryController).GetFields().ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>A label or hint by its field name, or null.</summary>
    public GameObject? Label(string? name)
        => name is not null && s_fields.TryGetValue(name, out var f) ? f.GetValue(this) as GameObject : null;

    /// <summary>A held-item flag by its field name; false for a name that is no flag.</summary>
    public bool Has(string flag)
        => s_fields.TryGetValue(flag, out var f) && f.FieldType == typeof(bool) && (bool)f.GetValue(this)!;

    /// <summary>Hides every hint (one hint at a time is shown).</summary>
    public void NoText()
    {
        foreach (var h in Hints) h?.SetActive(false);
    }

    /// <summary>Hides the pick-up button, the aim ring, the bowl hint and every item name label.</summary>
    public void NoObjectText()
    {
        pickUpButton?.SetActive(false);
        mittenRing?.SetActive(false);
        foreach (var l in Labels) l?.SetActive(false);
    }

    /// <summary>Shows the plank hint and lets the label timer clear it.</summary>
    public void PlanktextTimer()
    {
        MaybeUsePlanksText?.SetActive(true);
        textTimerOnOff = true;
    }

    /// <summary>Lays the held plank across the gap when its place is lit up.</summary>
    public void placePlankaHole()
    {
        if (!plankaHighlighted) return;
        highlightedPlanka?.SetActive(false);
        highlightedPlankaTrigger?.SetActive(false);
        plankaHole?.SetActive(true);
        if (ItemSlot.ByTag("plankawalk") is { } slot) Consume(slot);
        plankaHighlighted = false;
        placeObject = false;
        placeObjectButton?.SetActive(false);
        dropObjectButton?.SetActive(false);
        mittenRing?.SetActive(false);
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "plankplace"), ("item", "plankawalk"), ("result", "done"));
    }

    /// <summary>Labels and hints vanish 3 seconds after an item changes hands; a restart does not lengthen it.</summary>
    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= 3f) return;
        textTimerOnOff = false;
        textTimer = 0f;
        NoText();
        NoObjectText();
    }

    EnemyAIVetla? Brain => Vetla?.GetComponent<EnemyAIVetla>();
}
