namespace HouseEscape.Scenes.Content.Day;

/// <summary>Shows a message's words exactly while its picture is switched on.</summary>
public sealed class FollowImageEnabled : Behaviour
{
    public Graphic? source;

    protected override void LateUpdate()
    {
        if (source is null) return;
        foreach (var t in GetComponentsInChildren<Text>(true)) t.enabled = source.enabled;
    }
}
