using HouseEscape.Game.World;
using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>The player's look at a trap that holds him: the release button shows while he looks at it, and
/// holding it fills the bar at half a unit a second; a full bar opens the trap and gives him back his legs.</summary>
public class seeBearTrap : Behaviour
{
    public const float Reach = 5f, FillRate = 0.5f;
    /// <summary>The house's floor tag: looking at the floor hides the button.</summary>
    public const string FloorTag = "golv";

    public int layerMask = ~(1 << 8);
    public Image? button;
    public Image? removeBar;
    public GameObject? SeeRay;
    public bool destroyTrap;
    public GameObject? player, joystick, crawlButton, allBedButtons;
    public GameObject? crawlButtonParent, trapBar;
    public AudioClip? removeBeartrapSound, removeBeartrapOrganicSound;
    /// <summary>The release button's handler (<see cref="removeBeartrap"/>).</summary>
    public removeBeartrap? release;

    protected override void Update()
    {
        var origin = SeeRay?.transform;
        if (origin is null) return;
        if (Nearest(origin) is not { } go)
        {
            LookAway();
            return;
        }
        var trap = go.GetComponent<BearTrap>() ?? go.GetComponentInParent<BearTrap>();
        if (trap is not null && trap.CompareTag(BearTrap.HeldTag))
        {
            if (button is not null) button.enabled = true;
            if (release is not null) release.seeTrap = true;
            if (!destroyTrap || removeBar is null) return;
            removeBar.fillAmount += FillRate * Time.deltaTime;
            if (removeBar.fillAmount >= 1f) Free(trap);
        }
        else if (go.CompareTag(FloorTag)) LookAway();
    }

    readonly List<RaycastHit> _hits = new();

    /// <summary>The first solid thing or trap along the look. The trap is a trigger, so the ray must see
    /// triggers, but the house's other trigger volumes (sensors, rooms) must not stand in its way.</summary>
    GameObject? Nearest(Transform origin)
    {
        GameObject? best = null;
        float nearest = float.MaxValue;
        world.Physics.RaycastAll(origin.position, origin.forward, _hits, Reach, layerMask, QueryTriggerInteraction.Collide);
        foreach (var hit in _hits)
        {
            var c = hit.collider;
            if (hit.distance >= nearest) continue;
            if (c.isTrigger && c.GetComponent<BearTrap>() is null && c.GetComponentInParent<BearTrap>() is null) continue;
            nearest = hit.distance;
            best = c.gameObject;
        }
        return best;
    }

    void LookAway()
    {
        if (release is not null) release.seeTrap = false;
        if (button is not null) button.enabled = false;
        destroyTrap = false;
    }

    void Free(BearTrap trap)
    {
        if (removeBar is not null) removeBar.fillAmount = 0f;
        Destroy(trap.gameObject);
        var body = player?.GetComponent<FPSControllerNEW>();
        if (body is not null) body.speeds = PlayerSpeeds.Standing;
        var cc = player?.GetComponent<CharacterController>();
        if (cc is not null) cc.height = playerCrawl.StandingHeight;
        // Show again what the catch hid, and only that.
        if (trap.hidJoystick) (trap.joystick ?? joystick)?.SetActive(true);
        if (trap.hidCrawlButtonParent) (trap.crawlButtonParent ?? crawlButtonParent)?.SetActive(true);
        if (trap.hidAllBedButtons) (trap.allBedButtons ?? allBedButtons)?.SetActive(true);
        (trap.trapBar ?? trapBar)?.SetActive(false);
        if (release is not null) release.seeTrap = false;
        if (button is not null) button.enabled = false;
        destroyTrap = false;
        var clip = Settings.GetInt(SettingsKeys.NightMareOnOff) == 0 ? removeBeartrapSound : removeBeartrapOrganicSound;
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
        world.Trace.Write(TraceEvents.Trap, ("kind", BearTrap.Kind), ("state", "released"), ("who", "player"));
    }
}
