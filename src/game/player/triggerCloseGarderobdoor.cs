using HouseEscape.Game.State;

namespace HouseEscape.Game.Player;

/// <summary>
/// Inside the two-door wardrobe: stepping in shuts both doors behind the player and slows him; the door button
/// then shown opens them again from inside (its click starts the left door, the left door opens the right).
/// </summary>
public class triggerCloseGarderobdoor : Behaviour
{
    public GameObject? doorV, doorH;
    public bool playerInLocker;
    public GameObject? doorButton;
    /// <summary>The second pursuer, who looks for the shut wardrobe's tags.</summary>
    public GameObject? nos;
    public GameObject? player;
    public AudioClip? gardeDoorsClose;

    public const string OpenLeft = "VgarderobDoorOpen", OpenRight = "HgarderobDoorOpen";
    public const string CloseLeft = "VgarderobDoorClose", CloseRight = "HgarderobDoorClose";

    protected override void Start() => doorButton?.GetComponent<Button>()?.onClick.AddListener(openFromInside);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        playerInLocker = true;
        doorButton?.SetActive(true);
        doorV?.GetComponent<Animation>()?.Play(CloseLeft);
        doorH?.GetComponent<Animation>()?.Play(CloseRight);
        foreach (var door in new[] { doorV, doorH })
            if (door?.GetComponent<WardrobeDoorWatch>() is { } watch) watch.doorsClosed = true;
        if (player?.GetComponent<FPSControllerNEW>() is { } body)
        {
            body.sidestepSpeed = 1f;
            body.forwardSpeed = 1f;
        }
        if (nos?.GetComponent<HouseEscape.Game.Creatures.AIfollow>() is { } follower) follower.playerHiding = true;
        if (doorV is not null) doorV.tag = "garderobDoorV";
        if (doorH is not null) doorH.tag = "garderobDoorH";
        world.Audio.PlayClipAtPoint(gardeDoorsClose, transform.position, 1f, name);
        world.Trace.Write(TraceEvents.Hide, ("place", "wardrobe"), ("state", "in"));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player") || !playerInLocker) return;
        playerInLocker = false;
        world.Trace.Write(TraceEvents.Hide, ("place", "wardrobe"), ("state", "out"));
    }

    /// <summary>The door button's click: the player pushes the left door open from inside.</summary>
    public void openFromInside()
    {
        var anim = doorV?.GetComponent<Animation>();
        if (anim is not null && !anim.IsPlaying(OpenLeft)) anim.Play(OpenLeft);
    }
}
