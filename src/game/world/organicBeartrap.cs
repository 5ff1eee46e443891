#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>The nightmare's trap: two seconds after she sets it down it starts to twitch like something alive,
/// and lies still once it has snapped.</summary>
public class organicBeartrap : Behaviour
{
    public const string LiveClip = "BeartrapLive";
    public const float WakeSeconds = 2f;

    protected override void Start() => StartRoutine(Wake());

    IEnumerator<object?> Wake()
    {
        yield return Wait.Seconds(WakeSeconds);
        if (GetComponent<BearTrap>() is { beartrapOn: true }) yield break;
        GetComponent<Animation>()?.Play(LiveClip);
    }

    protected override void Update()
    {
        if (GetComponent<BearTrap>() is not { beartrapOn: true }) return;
        var anim = GetComponent<Animation>();
        if (anim is not null && anim.IsPlaying(LiveClip)) anim.Stop(LiveClip);
    }
}
