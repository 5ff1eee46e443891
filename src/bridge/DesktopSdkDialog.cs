using System.Reflection;

namespace HouseEscape.Bridge;

/// <summary>
/// Carries a desktop SDK window. Immediate-mode controls always draw above canvases, so while the window is
/// open the behaviours that draw them are paused (and take no input through it); they come back when it
/// closes. Also runs what must wait a frame (after a message has gone out).
/// </summary>
public class DesktopSdkDialog : Behaviour
{
    readonly List<Behaviour> _paused = new();

    protected override void Awake()
    {
        foreach (var b in world.FindObjectsOfType<Behaviour>())
        {
            if (ReferenceEquals(b, this) || !b.enabled || !DrawsImmediate(b.GetType())) continue;
            b.enabled = false;
            _paused.Add(b);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var b in _paused) if (!b.IsDestroyed) b.enabled = true;
        _paused.Clear();
    }

    static bool DrawsImmediate(Type t)
        => t.GetMethod("OnGUI", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    public void AfterFrames(int frames, Action then) => StartRoutine(Wait(frames, then));

    IEnumerator<object?> Wait(int frames, Action then)
    {
        for (int i = 0; i < frames; i++) yield return null;
        then();
    }
}
