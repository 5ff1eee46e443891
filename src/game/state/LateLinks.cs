using System.Collections.Concurrent;
using System.Reflection;

namespace HouseEscape.Game.State;

/// <summary>Reaches a partner behaviour by its class name, for partners that a scene may lack (the spider,
/// the hiding-place buttons, the furniture). A missing holder or behaviour is simply skipped.</summary>
public static class LateLinks
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public;
    static readonly ConcurrentDictionary<(Type, string), MemberInfo?> s_members = new();

    static MemberInfo? Member(Type t, string name)
        => s_members.GetOrAdd((t, name), static k => (MemberInfo?)k.Item1.GetField(k.Item2, Flags)
            ?? k.Item1.GetMethod(k.Item2, Flags, Type.EmptyTypes));

    /// <summary>Calls a public parameterless method of the named behaviour on <paramref name="holder"/>.</summary>
    public static void Call(GameObject? holder, string behaviour, string method)
    {
        var b = holder?.GetComponent(behaviour);
        if (b is not null && Member(b.GetType(), method) is MethodInfo m) m.Invoke(b, null);
    }

    /// <summary>Starts the named routine of the named behaviour on <paramref name="holder"/>, on that behaviour.</summary>
    public static void Start(GameObject? holder, string behaviour, string routine)
    {
        if (holder?.GetComponent(behaviour) is Behaviour b) b.StartRoutine(routine);
    }

    /// <summary>Sets a public field of the named behaviour; a field of another type is left alone.</summary>
    public static void Set(GameObject? holder, string behaviour, string field, object value)
    {
        var b = holder?.GetComponent(behaviour);
        if (b is not null && Member(b.GetType(), field) is FieldInfo f && f.FieldType.IsInstanceOfType(value)) f.SetValue(b, value);
    }

    /// <summary>Reads a public bool field of the named behaviour; false when it is not there.</summary>
    public static bool Get(GameObject? holder, string behaviour, string field)
    {
        var b = holder?.GetComponent(behaviour);
        return b is not null && Member(b.GetType(), field) is FieldInfo f && f.GetValue(b) is true;
    }
}
