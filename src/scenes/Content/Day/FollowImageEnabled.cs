namespace HouseEscape.Scenes.Content.Day;

/// <summary>Shows a message's words exactly while its picture is switched on.</summary>
public sealed class FollowImageEnabled : Behaviour
{
    public Graphic? source;
    // The words are built with the message and never change, so they are looked up once, not every frame.
    Text[]? _texts;

    protected override void LateUpdate()
    {
        if (source is null) return;
        _texts ??= GetComponentsInChildren<Text>(true);
        bool on = source.enabled;
        foreach (var t in _texts) t.enabled = on;
    }
}
