namespace HouseEscape.Game.Creatures;

/// <summary>The floating head. Asked for (<see cref="faceReady"/>), her face fills the view for a tenth of a
/// second, once; then the head flies at him and is gone.</summary>
public class MomHead : Behaviour
{
    public GameObject? momFaceScare;
    public bool faceReady, faceNot;
    public GameObject? ljudHolder;
    /// <summary>The head that flies off after the scare (it destroys itself); shown in this head's place.</summary>
    public GameObject? flyAway;
    public AudioClip? scareSound;

    protected override void Update()
    {
        if (!faceReady || faceNot) return;
        faceReady = false;
        momFaceScare?.SetActive(true);
        if (scareSound is not null) ljudHolder?.GetComponent<AudioSource>()?.PlayOneShot(scareSound, 1f);
        world.Trace.Write(TraceEvents.Apparition, ("which", "momface"), ("state", "shown"), ("name", name));
        StartRoutine(Face());
    }

    IEnumerator<object?> Face()
    {
        yield return Wait.Seconds(0.1f);
        momFaceScare?.SetActive(false);
        faceNot = true;
        world.Trace.Write(TraceEvents.Apparition, ("which", "momface"), ("state", "hidden"), ("name", name));
        if (flyAway is not null)
        {
            flyAway.transform.SetPositionAndRotation(transform.position, transform.rotation);
            flyAway.SetActive(true);
        }
        gameObject.SetActive(false);
        world.Trace.Write(TraceEvents.Apparition, ("which", "momhead"), ("state", "hidden"), ("name", name));
    }
}
