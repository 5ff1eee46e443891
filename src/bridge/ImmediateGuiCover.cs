using System.Reflection;

namespace HouseEscape.Bridge;

/// <summary>Immediate-mode controls always draw above canvases; a window of the bridge that covers the screen
/// pauses the behaviours that draw them (so they neither show through nor take input) and brings them back.</summary>
public sealed class ImmediateGuiCover
{
    readonly List<Behaviour> _paused = new();

    public bool Covering => _paused.Count > 0;

    public void Pause(World world, Behaviour owner)
    {
        foreach (var b in world.FindObjectsOfType<Behaviour>())
        {
            if (ReferenceEquals(b, owner) || !b.enabled || !DrawsImmediate(b.GetType()) || _paused.Contains(b)) continue;
            b.enabled = false;
            _paused.Add(b);
        }
    }

    public void Resume()
    {
        foreach (var b in _paused) if (!b.IsDestroyed) b.enabled = true;
        _paused.Clear();
    }

    static bool DrawsImmediate(Type t)
        => t.GetMethod("OnGUI", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
