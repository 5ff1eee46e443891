#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>The crickets: silent for the first seven seconds, then rising until they sing at full strength.</summary>
public class fadecrickers : Behaviour
{
    public const float Delay = 7f, Rate = 0.2f;

    public bool startFade;

    protected override void Start() => StartRoutine(Begin());

    IEnumerator<object?> Begin()
    {
        yield return Wait.Seconds(Delay);
        startFade = true;
    }

    protected override void Update()
    {
        if (!startFade) return;
        var s = GetComponent<AudioSource>();
        if (s is not null) s.volume += Rate * Time.deltaTime;
    }
}
