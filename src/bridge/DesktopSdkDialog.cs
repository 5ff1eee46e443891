namespace HouseEscape.Bridge;

/// <summary>Carries a desktop SDK window: while it is open the immediate-mode controls beneath are paused; it
/// also runs what must wait a frame (after a message has gone out).</summary>
public class DesktopSdkDialog : Behaviour
{
    readonly ImmediateGuiCover _cover = new();

    protected override void Awake() => _cover.Pause(world, this);

    protected override void OnDestroy() => _cover.Resume();

    public void AfterFrames(int frames, Action then) => StartRoutine(Wait(frames, then));

    IEnumerator<object?> Wait(int frames, Action then)
    {
        for (int i = 0; i < frames; i++) yield return null;
        then();
    }
}
