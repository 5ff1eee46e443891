/*
 * Turns trigger contacts into noises that Vetla can hear. OnTriggerEnter sorts contacts by tag,
 * and a floor that passes the latch starts MakeNoise, which alerts her, places the marker, plays
 * any clip and then runs the timed steps. Subclasses steer this through Row and LandingSound. The
 * latch and once-only flags are set along the way and nothing here clears them.
 */
namespace HouseEscape.Game.World;

/// <summary>The common routine of the falling and noisy objects. It sits on a small trigger under the thing
/// that falls (<see cref="ParentObject"/>); a floor contact plays the landing sound and leaves a noise marker
/// for Vetla. Each kind of object only differs by its <see cref="Row"/>.</summary>
public abstract class NoiseMaker : Behaviour
{
    public GameObject? Vetla;
    public Transform? spawnObject;
    public GameObject? ParentObject;
    public Transform? objectResetPos;
    public bool touchGround;
    public bool audioPlayed;
    public bool notMore;
    public bool haveMakedSound;

    public abstract NoiseRow Row { get; }

    /// <summary>The clip for this landing, or null for none.</summary>
    protected abstract AudioClip? LandingSound();

    /// <summary>Kinds that reset or ignore the player look up the reset point too.</summary>
    protected virtual bool FindsResetPoint => false;

    protected override void Start()
    {
        Vetla = Find(NoiseMarkers.VetlaName);
        // If no such object is found the field ends up null, and ResetParent then does nothing.
        if (FindsResetPoint) objectResetPos = Find("ObjectResetPoint")?.transform;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var row = Row;
        if (other.CompareTag("resetfloor"))
        {
            // Returns whether or not the row resets, so the catch floor makes no noise.
            if (row.ResetOnResetFloor) ResetParent();
            return;
        }
        if (other.CompareTag("Player"))
        {
            // Checked only as the player enters; an entry before haveMakedSound is set changes
            // nothing.
            if (row.IgnorePlayer && haveMakedSound) IgnorePlayer(other);
            return;
        }
        if (!(other.CompareTag("golv") || (row.OnGravel && other.CompareTag("grus")))) return;
        // The latch is set before the routine starts, so a second floor contact returns here.
        // NoiseLatch.None matches no case, and each contact makes a noise.
        switch (row.Latch)
        {
            case NoiseLatch.TouchGround when touchGround: return;
            case NoiseLatch.TouchGround: touchGround = true; break;
            case NoiseLatch.AudioPlayed when audioPlayed: return;
            case NoiseLatch.AudioPlayed: audioPlayed = true; break;
        }
        StartRoutine(MakeNoise(row));
    }

    IEnumerator<object?> MakeNoise(NoiseRow row)
    {
        NoiseMarkers.Alert(Vetla, zeroSearchTimer: true, row.ClearResetSafeTimer);
        if (row.Sound == NoiseSound.BeforeMarker) PlayLanding();
        NoiseMarkers.Place(world, spawnObject, transform.position, transform.rotation, gameObject.name);
        if (row.Sound == NoiseSound.AfterMarker) PlayLanding();

        // Runs as its own routine, so its two seconds do not delay the steps below.
        if (row.IgnorePlayer) StartRoutine(HaveMakedSound());
        if (row.SelfDestroyAfter >= 0f)
        {
            var body = GetComponent<Rigidbody>();
            if (body is not null) body.isKinematic = true;
            Destroy(gameObject, row.SelfDestroyAfter);
        }
        if (row.PaintingSettleAfter >= 0f)
        {
            yield return Wait.Seconds(row.PaintingSettleAfter);
            HoldParent();
            nameIt();
        }
        if (row.SettleAfter >= 0f)
        {
            // Goes off before the wait, so this collider starts no further noises while the parent
            // settles.
            var own = GetComponent<Collider>();
            if (own is not null) own.enabled = false;
            yield return Wait.Seconds(row.SettleAfter);
            HoldParent();
            if (ParentObject is not null) ParentObject.name += "(Clone)";
        }
        if (row.RemoveAfter >= 0f)
        {
            // Waits add up: with SettleAfter 5 and RemoveAfter 10 the parent goes about 15 seconds
            // after the noise.
            yield return Wait.Seconds(row.RemoveAfter);
            if (ParentObject is not null) Destroy(ParentObject);
        }
    }

    /// <summary>Appends "(Clone)" to the parent's name once.</summary>
    public void nameIt()
    {
        // Paintings keep their trigger on, so several routines can get here; notMore stops a
        // second suffix.
        if (notMore || ParentObject is null) return;
        notMore = true;
        ParentObject.name += "(Clone)";
    }

    /// <summary>Sets <see cref="haveMakedSound"/> two seconds after a noise.</summary>
    public IEnumerator<object?> HaveMakedSound()
    {
        yield return Wait.Seconds(2f);
        haveMakedSound = true;
    }

    void PlayLanding()
    {
        // A null clip only means silence; the alert and marker do not depend on it.
        var clip = LandingSound();
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }

    void HoldParent()
    {
        if (ParentObject is null) return;
        var c = ParentObject.GetComponent<Collider>();
        if (c is not null) c.enabled = false;
        var body = ParentObject.GetComponent<Rigidbody>();
        // With its collider off, a body still under physics would drop through the floor;
        // kinematic holds it in place.
        if (body is not null) body.isKinematic = true;
    }

    void IgnorePlayer(Collider player)
    {
        var c = ParentObject?.GetComponent<Collider>();
        if (c is not null) world.Physics.IgnoreCollision(c, player);
    }

    void ResetParent()
    {
        if (ParentObject is null || objectResetPos is null) return;
        ParentObject.transform.position = objectResetPos.position;
        var body = ParentObject.GetComponent<Rigidbody>();
        // Without this the parent would keep its falling speed and spin after the move.
        if (body is not null) { body.velocity = Vector3.Zero; body.angularVelocity = Vector3.Zero; }
    }
}
