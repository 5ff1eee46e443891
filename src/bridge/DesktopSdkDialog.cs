namespace HouseEscape.Bridge;

/// <summary>Carries a desktop SDK window; runs what must wait a frame (after a message has gone out).</summary>
public class DesktopSdkDialog : Behaviour
{
    public void AfterFrames(int frames, Action then) => StartRoutine(Wait(frames, then));

    IEnumerator<object?> Wait(int frames, Action then)
    {
        for (int i = 0; i < frames; i++) yield return null;
        then();
    }
}
