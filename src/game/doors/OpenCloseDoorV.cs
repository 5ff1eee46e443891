/*
 * Polls the door's own animation each frame and turns a clip that has started into door state: the
 * flag flips at once, the tag goes blank, and a routine sets the new tag a second later. Health is
 * only read here, and once it is spent the smash ends all of this for good.
 */
namespace HouseEscape.Game.Doors;

/// <summary>A door that swings either way (H and V) and can be beaten down: once <see cref="doorHealth"/> is
/// spent it bursts off its hinges and is gone ten seconds later.</summary>
public class OpenCloseDoorV : Behaviour
{
    public bool DoorOpen;
    public float doorHealth = 100f;
    public bool doorDead;
    public GameObject? doorStop;
    public AudioClip? doorDeadLjud;

    Animation? _anim;

    /// <summary>
    /// Both ways share the one DoorOpen flag; with it false, "InnerDoorHOpen" playing leads to the
    /// tag "innerdoorHOpen".
    /// </summary>
    static readonly (string open, string close, string openTag, string closedTag)[] Ways =
    {
        ("InnerDoorHOpen", "InnerDoorHClose", "innerdoorHOpen", "innerdoorHClosed"),
        ("InnerDoorVOpen", "InnerDoorVClose", "innerdoorVOpen", "innerdoorVClosed"),
    };

    protected override void Start() => _anim = GetComponent<Animation>();

    protected override void Update()
    {
        // Tested before the animation's null check, so a door without one still breaks; exactly
        // zero counts as spent.
        if (doorHealth <= 0f && !doorDead) { Smash(); return; }
        if (doorDead || _anim is null) return;
        foreach (var (open, close, openTag, closedTag) in Ways)
        {
            if (!DoorOpen && _anim.IsPlaying(open))
            {
                // Flipped on the first frame of the clip, so later frames of the same clip don't
                // start a second routine.
                DoorOpen = true;
                gameObject.tag = "Untagged";
                StartRoutine(Settle(openTag, open));
            }
            else if (DoorOpen && _anim.IsPlaying(close))
            {
                DoorOpen = false;
                gameObject.tag = "Untagged";
                StartRoutine(Settle(closedTag, close));
            }
        }
    }

    IEnumerator<object?> Settle(string tagAfter, string motion)
    {
        yield return Wait.Seconds(1f);
        if (doorDead) yield break;
        gameObject.tag = tagAfter;
        world.Trace.Write(TraceEvents.DoorMotion, ("object", gameObject.name), ("clip", motion), ("tag", tagAfter));
    }

    void Smash()
    {
        doorDead = true;
        // A pending Settle would otherwise tag the wreck as a working door.
        StopAllRoutines();
        _anim?.Play("InnerDoorVSmash");
        gameObject.tag = "Untagged";
        foreach (var c in GetComponents<Collider>()) c.enabled = false;
        doorStop?.SetActive(false);
        if (doorDeadLjud is not null) world.Audio.PlayClipAtPoint(doorDeadLjud, transform.position);
        Destroy(gameObject, 10f);
        world.Trace.Write(TraceEvents.DoorMotion, ("object", gameObject.name), ("clip", "InnerDoorVSmash"), ("tag", "Untagged"));
    }
}
