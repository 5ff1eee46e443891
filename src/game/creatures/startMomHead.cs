namespace HouseEscape.Game.Creatures;

/// <summary>Shown by its trigger: five seconds later the mother's head hangs in the air.</summary>
public class startMomHead : Behaviour
{
    public GameObject? head;

    protected override void Start() => StartRoutine(Show());

    IEnumerator<object?> Show()
    {
        yield return Wait.Seconds(5f);
        if (head is null) yield break;
        head.SetActive(true);
        world.Trace.Write(TraceEvents.Apparition, ("which", "momhead"), ("state", "shown"), ("name", head.name));
    }
}
