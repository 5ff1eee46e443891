namespace HouseEscape.Game.State;

/// <summary>The capture sequences on the player. Only the fall death's entry is here; the sequence itself
/// comes with the capture.</summary>
public partial class playerCaught : Behaviour
{
    public IEnumerator<object?> fallingDead()
    {
        world.Trace.Write(TraceEvents.Capture, ("cause", "fall"));
        yield break;
    }
}
