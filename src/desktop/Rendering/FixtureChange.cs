namespace HouseEscape.Desktop.Rendering;

/// <summary>Moves one object and hides another on <see cref="RenderFixtureScenes.ChangeFrame"/> (fixture scene).</summary>
internal sealed class FixtureChange : Behaviour
{
    public GameObject? moving, hidden;
    int _frames;

    protected override void Update()
    {
        if (++_frames != RenderFixtureScenes.ChangeFrame) return;
        if (moving is not null) moving.transform.position = RenderFixtureScenes.MovedTo;
        hidden?.SetActive(false);
    }
}
