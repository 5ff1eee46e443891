#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>Water: the player falling in is heard splashing once; the trigger then goes until
/// <see cref="activatePlaskTrigger"/> shows it again.</summary>
public class plaskLjudTrigger : Behaviour
{
    public bool ljudSpelats;
    public AudioClip? plaskljud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ljudSpelats || !other.CompareTag("Player")) return;
        ljudSpelats = true;
        if (plaskljud is not null) GetComponent<AudioSource>()?.PlayOneShot(plaskljud, 1f);
        world.Trace.Write(TraceEvents.Trap, ("kind", "splash"), ("state", "sprung"), ("who", "player"));
        StartRoutine(Settle());
    }

    IEnumerator<object?> Settle()
    {
        yield return Wait.Seconds(1f);
        ljudSpelats = false;
        gameObject.SetActive(false);
    }
}
