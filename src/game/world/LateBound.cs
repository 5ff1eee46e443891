using System.Collections.Concurrent;
using System.Reflection;

namespace HouseEscape.Game.Noise;

/// <summary>Reaches a behaviour by its class name, for the few partners that may not be in the scene
/// (the plank place). A missing object or behaviour is reported as false.</summary>
public static class LateBound
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public;
    static readonly ConcurrentDictionary<(Type, string), FieldInfo?> s_fields = new();

    /// <summary>Sets a public field of the named behaviour on <paramref name="holder"/>; false when the holder is missing.
    /// A holder without that behaviour (not built yet) is left alone and counts as done.</summary>
    public static bool SetField(GameObject? holder, string behaviour, string field, object value)
    {
        if (holder is null) return false;
        var b = holder.GetComponent(behaviour);
        if (b is null) return true;
        var key = (b.GetType(), field);
        var f = s_fields.GetOrAdd(key, static k => k.Item1.GetField(k.Item2, Flags));
        if (f is not null && f.FieldType.IsInstanceOfType(value)) f.SetValue(b, value);
        return true;
    }
}
