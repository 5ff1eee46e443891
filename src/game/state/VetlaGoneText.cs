namespace HouseEscape.Game.State;

/// <summary>A message shown for five seconds once <see cref="textOnOff"/> is set. Setting it again while
/// the message shows does not restart the time.</summary>
public class VetlaGoneText : Behaviour
{
    public bool textOnOff;
    public float timer;
    public Image? text;

    const float ShowSeconds = 5f;
    bool _shown;

    protected override void Update()
    {
        if (!textOnOff) return;
        if (!_shown) { _shown = true; world.Trace.Write(TraceEvents.Message, ("name", gameObject.name), ("state", "shown")); }
        if (text is not null) text.enabled = true;
        timer += Time.deltaTime;
        if (timer <= ShowSeconds) return;
        textOnOff = false;
        timer = 0f;
        if (text is not null) text.enabled = false;
        _shown = false;
        world.Trace.Write(TraceEvents.Message, ("name", gameObject.name), ("state", "hidden"));
    }
}
