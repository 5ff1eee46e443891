namespace HouseEscape.Game.State;

/// <summary>A message that sinks slowly for three seconds from its start height and then hides itself; set
/// <see cref="travelDown"/> to show it again. A second set while it sinks only lets it go on sinking.</summary>
public abstract class SlidingMessage : Behaviour
{
    public bool travelDown;
    public float timer = 3f;

    /// <summary>The local height it starts from.</summary>
    protected abstract float StartHeight { get; }

    /// <summary>How far it sinks each frame: a fixed step, whatever the frame's length.</summary>
    public const float StepPerFrame = 0.001f;

    protected override void Start()
    {
        var p = transform.localPosition;
        transform.localPosition = p with { Y = StartHeight };
        travelDown = true;
        world.Trace.Write(TraceEvents.Message, ("name", gameObject.name), ("state", "shown"));
    }

    protected override void Update()
    {
        if (!travelDown) return;
        timer -= Time.deltaTime;
        var p = transform.localPosition;
        transform.localPosition = p with { Y = p.Y - StepPerFrame };
        if (timer >= 0f) return;
        travelDown = false;
        timer = 3f;
        transform.localPosition = transform.localPosition with { Y = StartHeight };
        gameObject.SetActive(false);
        world.Trace.Write(TraceEvents.Message, ("name", gameObject.name), ("state", "hidden"));
    }
}
