#pragma warning disable CS8981 // the design names this class in lower case
using HouseEscape.Game.Player;
using HouseEscape.UI;

namespace HouseEscape.Game.World;

/// <summary>The mouth of a deadly drop: the player who falls in has his fall counted from here (he dies on
/// landing), and the ambience changes over as he falls.</summary>
public class stratFallTimer : Behaviour
{
    /// <summary>Carries the player's <see cref="FPSControllerNEW"/>.</summary>
    public GameObject? player;
    /// <summary>Each carries a <see cref="backgroundSound"/> fader: the first fades down, the second up.</summary>
    public GameObject? Sound1, Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var body = player?.GetComponent<FPSControllerNEW>();
        if (body is not null) body.fallTimerStarted = true;
        var down = Sound1?.GetComponent<backgroundSound>();
        if (down is not null) down.fadeDown = true;
        var up = Sound2?.GetComponent<backgroundSound>();
        if (up is not null) up.fadeUp = true;
        world.Trace.Write(TraceEvents.Trap, ("kind", "fall"), ("state", "sprung"), ("who", "player"));
    }
}
