/*
 * Delivers the events that clips passed in a frame as reflective method calls on the animated
 * object's components. Dispatch takes the events in the order they fired and offers each one to
 * the enabled behaviours in component order. Lookup picks the method and remembers the answer per
 * type and name. A receiver that throws is reported to the world's lifecycle, and delivery goes on
 * with the next component.
 */
using System.Reflection;

namespace HouseEscape.Engine;

/// <summary>Calls an event's method by name on the enabled behaviours of the animated object: a method
/// with no parameter, with one string, or with the event itself.</summary>
internal sealed class AnimationEventDispatcher
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    readonly World _world;
    readonly Dictionary<(Type, string), (MethodInfo? m, int kind)> _cache = new();

    public AnimationEventDispatcher(World world) => _world = world;

    public void Dispatch(Animation a, List<(AnimationState state, AnimationEvent e)> fired)
    {
        // Receivers may play clips (refilling the list) or add components: work on pooled copies, as
        // footsteps fire every stride.
        int n = fired.Count;
        // Rent may hand back a longer array than asked for, so the loops are bounded by n and cn,
        // not by the array lengths.
        var list = System.Buffers.ArrayPool<(AnimationState state, AnimationEvent e)>.Shared.Rent(n);
        fired.CopyTo(list);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var (state, e) = list[i];
                // Tested before each event, because the receiver of an earlier one may have
                // destroyed or deactivated the object; the remaining events are then dropped.
                if (a._destroyed || !a.gameObject.activeInHierarchy) return;
                bool received = false;
                var comps = a.gameObject._components;
                int cn = comps.Count;
                var copy = System.Buffers.ArrayPool<Component>.Shared.Rent(cn);
                comps.CopyTo(copy);
                try
                {
                    for (int k = 0; k < cn; k++)
                    {
                        var c = copy[k];
                        // The copy can still hold a component that an earlier receiver destroyed
                        // or disabled.
                        if (c is not Behaviour b || c._destroyed || !b.enabled) continue;
                        var (m, kind) = Lookup(b.GetType(), e.Method);
                        if (m is null) continue;
                        received = true;
                        object?[]? args = kind switch { 0 => null, 1 => new object?[] { e.StringArgument ?? "" }, _ => new object?[] { e } };
                        // Invoke wraps what the receiver threw in a TargetInvocationException, so
                        // the reported exception carries the cause inside. The event already
                        // counts as received.
                        try { m.Invoke(b, args); }
                        catch (Exception ex) { _world.Lifecycle.Report(b, e.Method, ex); }
                    }
                }
                finally { System.Buffers.ArrayPool<Component>.Shared.Return(copy, clearArray: true); }
                if (!received) a.WarnOnce("event:" + e.Method, $"animation event \"{e.Method}\" of clip \"{state.name}\" has no receiver");
            }
        }
        finally { System.Buffers.ArrayPool<(AnimationState state, AnimationEvent e)>.Shared.Return(list, clearArray: true); }
    }

    (MethodInfo?, int) Lookup(Type type, string method)
    {
        // Misses are cached as well: a type without the method stores a null and is not searched
        // again.
        if (_cache.TryGetValue((type, method), out var hit)) return hit;
        (MethodInfo?, int) r = (null, 0);
        // The first matching signature wins: no parameter, then a string, then the event. Private
        // methods declared on a base class are not found by GetMethod on the derived type.
        if (type.GetMethod(method, Flags, Type.EmptyTypes) is { } m0) r = (m0, 0);
        else if (type.GetMethod(method, Flags, new[] { typeof(string) }) is { } m1) r = (m1, 1);
        else if (type.GetMethod(method, Flags, new[] { typeof(AnimationEvent) }) is { } m2) r = (m2, 2);
        _cache[(type, method)] = r;
        return r;
    }
}
