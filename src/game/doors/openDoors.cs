namespace HouseEscape.Game.Doors;

/// <summary>
/// The door ray: every frame it looks 4 m ahead from <see cref="doorRay"/>, shows <see cref="openDoorButton"/>
/// for anything it can operate, and once the button has been pressed starts that thing's motion. The doors keep
/// their state in their tags, so the pass only has to read the tag of what it hits.
/// </summary>
public partial class openDoors : Behaviour
{
    public const float Reach = 4f;
    public const float HintSeconds = 3f;

    /// <summary>Layer 8 (the player's body) on creation; inverted at start so the ray sees everything else.</summary>
    public int layerMask = 256;
    public GameObject? vetla;
    public GameObject? gameController;
    public GameObject? openDoorButton;
    public GameObject? removeBTButton, resetBTbutton, removeBeartrap;
    public GameObject? doorRay;
    public bool openTheDoor;
    public bool playerTaken;
    public GameObject? footstepScriptHolder;
    public GameObject? player, joystick;
    public GameObject? microSparks;
    public AudioClip? doorLocked, microDoor, fingerFan, giljotinLjud, doorLockedLjud, secretDoorButton, garagePortSound,
        bakluckaLocked, brokenCarDoor, switchOnOff, bastuBomNer, bokhyllaLjud, crowAttack, burDoor, moveGaller;
    public bool playSound;
    public GameObject? bloodScreenHolder;
    public bool playerFanHurt;
    public bool garageportLock;
    public GameObject? garageportAnimHolder;
    public GameObject? carSensorFront;
    public GameObject? needCarkeyText, garageportLockedText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool canJumpOut, canJumpIn;
    public GameObject? camOutToIn, camInToOut;
    public GameObject? winController;
    public GameObject? checkPcrouch;
    public GameObject? giljotin, secretDoor, secretDoorTrigger, bastuSpak, bastuSteam, bastuBom, bastuDoor, tavelspak, bokhylla, Crow;
    public NavMeshObstacle? bastuDoorCarv;
    public GameObject? noiceObjectBastu;
    public bool droppedNoiceObj;
    public bool playerTrySteal;

    /// <summary>Closed or open state tag → the clip the ray starts on the hit object.</summary>
    public static readonly IReadOnlyDictionary<string, string> SimplePairs = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["innerdoorClosed"] = "InnerdoorOpen_d2", ["innerdoorOpen"] = "InnerdoorClose_d2",
        ["smalldoorClosed"] = "SmallDoorOpen_d1", ["smalldoorOpen"] = "SmallDoorClose_d1",
        ["vitrindoorRclosed"] = "VitrindoorHallOpen", ["vitrindoorRopen"] = "VitrindoorHallClose",
        ["vitrindoorLclosed"] = "VitrindoorHallLOpen", ["vitrindoorLopen"] = "VitrindoorHallLClose",
        ["vitrindoorVRLclosed"] = "VitrindoorVRLOpen", ["vitrindoorVRLopen"] = "VitrindoorVRLClose",
        ["vitrindoorVRRclosed"] = "VitrindoorVRROpen", ["vitrindoorVRRopen"] = "VitrindoorVRRClose",
        ["kylClosed"] = "KylOpen", ["kylOpen"] = "KylClose",
        ["kitchenDoor1Closed"] = "KitchenDoor1Open", ["kitchenDoor1Open"] = "KitchenDoor1Close",
        ["kitchenDoor2Closed"] = "KitchenDoor2Open", ["kitchenDoor2Open"] = "KitchenDoor2Close",
        ["loda1Closed"] = "Loda1Open", ["loda1Open"] = "Loda1Close",
        ["loda2Closed"] = "Loda2Open", ["loda2Open"] = "Loda2Close",
        ["garde1Closed"] = "Garde1Open_d1", ["garde1Open"] = "Garde1Close_1",
        ["bakluckaClosed"] = "bakluckaOpen", ["bakluckaOpen"] = "bakluckaClose",
        ["motorhuvClosed"] = "motorhuvOpen", ["motorhuvOpen"] = "motorhuvClose",
    };

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (playerTaken) openDoorButton?.SetActive(false);
        else Pass();
        HintTimer();
    }

    void Pass()
    {
        var origin = doorRay?.transform;
        // Trigger volumes are rooms and zones, not things to open; the ray looks through them.
        if (origin is null || !world.Physics.Raycast(origin.position, origin.forward, out var hit, Reach, layerMask, QueryTriggerInteraction.Ignore))
        {
            Close();
            return;
        }
        var target = hit.gameObject;
        var tag = target.tag;
        if (SimplePairs.TryGetValue(tag, out var clip))
        {
            ShowButton();
            if (!openTheDoor) return;
            // One press closes a drawer of the second kind, without waiting for it to untag itself.
            if (tag == "loda2Open") openTheDoor = false;
            target.GetComponent<Animation>()?.Play(clip);
            return;
        }
        if (tag is "golv" or "Untagged" or "remoteLock") { Close(); return; }
        Special(target, tag);
    }

    /// <summary>Hides the button and forgets the press.</summary>
    void Close()
    {
        openDoorButton?.SetActive(false);
        openTheDoor = false;
    }

    void ShowButton() => openDoorButton?.SetActive(true);

    /// <summary>A locked thing or a special object acts once per press.</summary>
    bool PressedOnce()
    {
        if (!openTheDoor || playSound) return false;
        playSound = true;
        return true;
    }

    /// <summary>Starts a clip from its beginning, even while it is still playing (a rattle per press).</summary>
    static void Restart(GameObject? go, string clip)
    {
        var anim = go?.GetComponent<Animation>();
        if (anim is null) return;
        anim.Stop(clip);
        anim.Play(clip);
    }

    void PlayOwn(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    void ShowHint(GameObject? text)
    {
        text?.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    void HintTimer()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= HintSeconds) return;
        textTimerOnOff = false;
        textTimer = 0f;
        needCarkeyText?.SetActive(false);
        garageportLockedText?.SetActive(false);
    }
}
