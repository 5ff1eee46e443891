using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>
/// The interaction ray on the player's camera: every frame it looks 5 m ahead from <see cref="SeeRay"/>, sorts
/// what it hits by tag, shows the context button, the aim ring and the item's name, and hands a pending press of
/// the button to whatever it then points at: an item is picked up, a target is used or says what it lacks.
/// </summary>
public partial class PickUp : Behaviour
{
    public const float Reach = 5f;
    public const float HintSeconds = 3f;

    public GameObject? gameController;
    public GameObject? SeeRay;
    /// <summary>Layer 8 (the player's body) on creation; inverted at start so the ray sees everything else.</summary>
    public int layerMask = 256;
    public bool playerTaken;
    public bool playerInPrison;
    public bool pickUp;
    public bool dropObject, placeObject;
    public GameObject? pickUpButton, mittenRing;
    public bool textTimerOnOff;
    public float textTimer;
    public bool haveSeenMelonText;
    public bool oldShotgunLoaded;

    public AudioClip? plockaUppObject, plockaUppNyckel, plockaUppCrossbow, pickUpTeddy, pickUpGascan;
    /// <summary>Carries the shared one-shot effects (shotgun and crossbow sounds).</summary>
    public GameObject? soundHolder;
    // The crossbow in the hand: the arrow on it, its loaded and unloaded looks.
    public GameObject? arrowArmborst, Armborstladdad, ArmborstOladdad;
    public GameObject? sprayParticle;

    /// <summary>The painting frame asks the day controller whether every piece is in place.</summary>
    public Func<bool>? allPiecesInPlace;

    InventoryController? _inventory;
    AudioSource? _audio;

    public InventoryController? Inventory => _inventory ??= gameController?.GetComponent<InventoryController>();

    protected override void Start()
    {
        layerMask = ~layerMask;
        _audio = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (playerTaken) pickUpButton?.SetActive(false);
        else Pass();
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= HintSeconds) return;
        textTimerOnOff = false;
        textTimer = 0f;
        Inventory?.NoText();
    }

    GameObject? _lastAimed;

    void Pass()
    {
        var inv = Inventory;
        var origin = SeeRay?.transform;
        if (inv is null || origin is null) return;
        // Trigger volumes (rooms, noise triggers under the items) are not things to take.
        if (!world.Physics.Raycast(origin.position, origin.forward, out var hit, Reach, layerMask, QueryTriggerInteraction.Ignore))
        {
            Show(pickUpButton, false);
            Show(mittenRing, false);
            inv.NoObjectText();
            _lastAimed = null;
            return;
        }
        var target = hit.gameObject;
        string tag = target.tag;
        // What the aim left on screen (the last item's name, a button) goes before this target shows its own.
        if (target != _lastAimed) { inv.NoObjectText(); _lastAimed = target; }
        if (ItemSlot.ByTag(tag) is { } slot) AimAtItem(inv, slot, target);
        else if (tag == "arrow") AimAtLoad(inv, inv.TranquilizerDartText, target, Arrow);
        else if (tag == "ammo") AimAtLoad(inv, inv.AmmoText, target, Ammo);
        else if (ItemCatalogue.TargetByTag(tag) is { } use) AimAtTarget(inv, use, target);
        else Special(inv, tag);
    }

    void AimAtItem(InventoryController inv, ItemSlot slot, GameObject target)
    {
        Show(pickUpButton, true);
        Show(mittenRing, true);
        Show(inv.Label(slot.Entry.Label), true);
        if (!pickUp) return;
        pickUp = false;
        Take(inv, slot, target);
    }

    void AimAtLoad(InventoryController inv, GameObject? label, GameObject target, Action<InventoryController, GameObject> load)
    {
        Show(pickUpButton, true);
        Show(mittenRing, true);
        Show(label, true);
        if (!pickUp) return;
        pickUp = false;
        load(inv, target);
    }

    void AimAtTarget(InventoryController inv, UseTarget use, GameObject target)
    {
        Show(pickUpButton, true);
        Show(mittenRing, true);
        if (!pickUp) return;
        pickUp = false;
        if (use.Flags.Length == 0 || use.Flags.Any(inv.Has)) Use(inv, use, target);
        else Missing(inv, use);
    }

    void Special(InventoryController inv, string tag)
    {
        switch (tag)
        {
            case "tavelbitar":
                bool done = allPiecesInPlace?.Invoke() ?? false;
                Show(pickUpButton, !done);
                Show(mittenRing, !done);
                if (!done && pickUp)
                {
                    pickUp = false;
                    Show(inv.missinTavelbitarText, true);
                    textTimerOnOff = true;
                    TraceRefused(inv, tag);
                }
                break;
            case "prisondoorlocked":
                Show(mittenRing, false);
                pickUp = false;
                break;
            case "smalldoorLocked":
                Show(pickUpButton, false);
                Show(inv.RemoteControlText, false);
                break;
            case "fueltankPlace":
                Show(mittenRing, true);
                // The filler takes the pick-up press only to say gasoline is missing; with the can it fills by its own button.
                Show(pickUpButton, !inv.havegascan);
                if (pickUp)
                {
                    pickUp = false;
                    if (!inv.havegascan) Hint(inv, inv.NeedGasolineText);
                    TraceRefused(inv, tag, inv.havegascan ? "refused" : "missing");
                }
                break;
            case "Untagged":
                Show(pickUpButton, false);
                Show(mittenRing, false);
                inv.NoObjectText();
                break;
            default:
                inv.NoObjectText();
                break;
        }
    }

    /// <summary>One hint at a time, for 3 seconds.</summary>
    void Hint(InventoryController inv, GameObject? label)
    {
        inv.NoText();
        textTimer = 0f;
        Show(label, true);
        textTimerOnOff = true;
    }

    void TraceRefused(InventoryController inv, string tag, string result = "refused")
        => world.Trace.Write(TraceEvents.ItemUse, ("tag", tag), ("item", inv.HeldSlot()?.Entry.Tag ?? ""), ("result", result));

    static void Show(GameObject? go, bool on) => go?.SetActive(on);

    soundEffects? Effects => soundHolder?.GetComponent<soundEffects>();

    void Play(AudioClip? clip) => _audio?.PlayOneShot(clip);
}
