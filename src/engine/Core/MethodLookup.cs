using System.Collections.Concurrent;
using System.Reflection;

namespace HouseEscape.Engine;

/// <summary>Methods called by name (messages, named routines, invokes), looked up once per type and name:
/// messages and routines are started every frame, and a reflection search each time would show.</summary>
internal static class MethodLookup
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_parameterless = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_oneString = new();

    /// <summary>The instance method <paramref name="name"/> of <paramref name="type"/> without parameters, or null.</summary>
    public static MethodInfo? Parameterless(Type type, string name)
        => s_parameterless.GetOrAdd((type, name), static k => k.Item1.GetMethod(k.Item2, Flags, Type.EmptyTypes));

    /// <summary>The instance method <paramref name="name"/> of <paramref name="type"/> taking one string, or null.</summary>
    public static MethodInfo? OneString(Type type, string name)
        => s_oneString.GetOrAdd((type, name), static k => k.Item1.GetMethod(k.Item2, Flags, new[] { typeof(string) }));
}
