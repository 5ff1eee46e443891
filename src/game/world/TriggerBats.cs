namespace HouseEscape.Game.World;

/// <summary>Under the rotten boards: the boards crashing down scare the bats up, once.</summary>
public class TriggerBats : Behaviour
{
    /// <summary>The tag of what scares them: the house's floor boards carry the floor tag "golv".</summary>
    public const string FloorTag = "golv";

    public GameObject? bats, triggerHolder;

    bool _sprung;

    protected override void OnTriggerEnter(Collider other)
    {
        // The boards come down together, and each enters before the holder is destroyed at the end of the frame.
        if (_sprung || !other.CompareTag(FloorTag)) return;
        _sprung = true;
        bats?.SetActive(true);
        world.Trace.Write(TraceEvents.Trap, ("kind", "bats"), ("state", "sprung"), ("who", "floor"));
        if (triggerHolder is not null) Destroy(triggerHolder);
    }
}
