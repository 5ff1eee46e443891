namespace HouseEscape.Game.State;

/// <summary>A message that removes itself three seconds after it is made.</summary>
public class DestroyText : Behaviour
{
    protected override void Start() => StartRoutine(Remove());

    IEnumerator<object?> Remove()
    {
        yield return Wait.Seconds(3f);
        world.Trace.Write(TraceEvents.Message, ("name", gameObject.name), ("state", "hidden"));
        Destroy(gameObject);
    }
}
