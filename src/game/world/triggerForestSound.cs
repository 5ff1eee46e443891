#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>At the forest's edge: the wind in the trees is heard for half a minute after the player comes by.</summary>
public class triggerForestSound : Behaviour
{
    public const float Seconds = 30f;

    public GameObject? soundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        soundHolder?.SetActive(true);
        StartRoutine(Quiet());
    }

    IEnumerator<object?> Quiet()
    {
        yield return Wait.Seconds(Seconds);
        soundHolder?.SetActive(false);
    }
}
