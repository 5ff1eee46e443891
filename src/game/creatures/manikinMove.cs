using HouseEscape.UI;

namespace HouseEscape.Game.Creatures;

/// <summary>The mannequin in the back room: the first time the player walks into its volume it creaks and
/// turns to face him for five seconds; half a minute later it is gone. Sits on the volume; <see cref="manikin"/>
/// is the doll.</summary>
public class manikinMove : Behaviour
{
    public bool startStopMoving, soundPlayed;
    public GameObject? player, soundHolder, gameController;
    public int damping = 2;
    public Transform? manikin;

    Transform Doll => manikin ?? transform;

    protected override void Start()
    {
        player = Find("Player");
        soundHolder = Find("SoundEffects");
        gameController = Find("GameController");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        startStopMoving = true;
        if (soundPlayed) return;
        soundPlayed = true;
        soundHolder?.GetComponent<soundEffects>()?.manakinLook();
        world.Trace.Write(TraceEvents.Apparition, ("which", "mannequin"), ("state", "shown"), ("name", Doll.name));
        StartRoutine(Timer());
    }

    protected override void Update()
    {
        player ??= Find("Player");
        if (!startStopMoving || player is null || manikin is { IsDestroyed: true }) return;
        var to = player.transform.position - Doll.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        Doll.rotation = Quaternion.Slerp(Doll.rotation, Rot.LookRotation(Vector3.Normalize(to)), Math.Clamp(Time.deltaTime * damping, 0f, 1f));
    }

    IEnumerator<object?> Timer()
    {
        yield return Wait.Seconds(5f);
        startStopMoving = false;
        yield return Wait.Seconds(30f);
        world.Trace.Write(TraceEvents.Apparition, ("which", "mannequin"), ("state", "hidden"), ("name", Doll.name));
        Destroy(Doll.gameObject);
    }
}
