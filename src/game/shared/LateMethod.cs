using System.Collections.Concurrent;
using System.Reflection;

namespace HouseEscape.Game.Shared;

/// <summary>A public parameterless method of a partner class not written yet (see <see cref="LateLink"/>).</summary>
public sealed class LateMethod : LateLink
{
    // Worlds on other threads share the link.
    readonly ConcurrentDictionary<Type, MethodInfo?> _found = new();

    public LateMethod(string behaviour, string method) : base(behaviour, method) { }

    /// <summary>Calls the method on the holder's behaviour of that class, if it has one.</summary>
    public void Call(GameObject? holder)
    {
        if (holder?.GetComponent(Behaviour) is { } b && Find(b.GetType()) is { } m) m.Invoke(b, null);
    }

    MethodInfo? Find(Type t) => _found.GetOrAdd(t, t => t.GetMethod(Member, Public, Type.EmptyTypes));

    public override string? Mismatch(Type partner)
        => partner.GetMethod(Member, Public, Type.EmptyTypes) is null ? $"{partner.Name} has no public method {Member}()" : null;
}
