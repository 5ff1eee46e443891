/*
 * Copies a game object and its subtree in three passes. CopyTree builds the new objects with
 * shallow component copies and records each source and its copy in one CloneMap, RemapFields then
 * repoints fields through that map, and OnCloned runs last. The passes can't be merged, because a
 * field may point at an object later in the tree, which has no copy until CopyTree has finished.
 */
using System.Collections;
using System.Reflection;

namespace HouseEscape.Engine;

/// <summary>Maps objects and components of a template hierarchy to their copies.</summary>
public sealed class CloneMap
{
    /// <summary>
    /// Keys are compared by reference because EngineObject's own equality treats two destroyed
    /// objects as equal.
    /// </summary>
    internal readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Gives back the source itself when it is null, not an engine object or outside the copied
    /// hierarchy.
    /// </summary>
    public T Remap<T>(T source) where T : class
        => source is EngineObject e && Map.TryGetValue(e, out var copy) ? (T)(object)copy : source;
}

/// <summary>Copies a hierarchy: every component memberwise, then every field that points into the
/// copied hierarchy (directly, or inside an array or list) repointed at the copy.</summary>
internal static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Clone(World world, GameObject source, Transform? parent)
    {
        var map = new CloneMap();
        var root = CopyTree(world, source, parent, map);
        foreach (var (src, copy) in map.Map)
        {
            if (copy is Component c && src is Component s && c is not Transform)
            {
                RemapFields(c, map);
            }
        }
        // A separate loop, so that an OnCloned override finds the other components' fields
        // remapped as well as its own.
        foreach (var (src, copy) in map.Map)
            if (copy is Component c && src is Component s && c is not Transform) c.OnCloned(s, map);
        return root;
    }

    static GameObject CopyTree(World world, GameObject src, Transform? parent, CloneMap map)
    {
        var go = world.CreateRaw(src.name);
        go.tag = src.tag;
        go.layer = src.layer;
        // Written directly to bypass SetActive and its RefreshActive walk.
        go._activeSelf = src._activeSelf;
        map.Map[src] = go;
        map.Map[src.transform] = go.transform;
        go.transform.CopyLocalFrom(src.transform);
        if (parent is not null) go.transform.SetParentRaw(parent);
        foreach (var c in src._components)
        {
            if (c is Transform || c._destroyed) continue;
            var copy = c.CloneShallow();
            copy._destroyed = false;
            // The shallow copy carries the source's lifecycle flags and list slots. With an old
            // slot left in place, removing the copy would null the source's entry in Lifecycle.
            if (copy is Behaviour b) ResetBehaviourState(b);
            // Until this call the copy still has the source's game object as its owner.
            copy.Attach(go);
            // Bypasses AddComponent, so nothing wakes here; the callback flags came over with the
            // memberwise copy.
            go._components.Add(copy);
            map.Map[c] = copy;
        }
        foreach (var child in src.transform._children)
            if (!child.gameObject._destroyed) CopyTree(world, child.gameObject, go.transform, map);
        return go;
    }

    static void ResetBehaviourState(Behaviour b)
    {
        b._awoken = false;
        b._started = false;
        b._enabledCalled = false;
        b._startQueued = false;
        b._routineCount = 0;
        // -1 means "in no list": Lifecycle.Remove only nulls entries for slots of 0 or more.
        b._updateSlot = b._fixedSlot = b._lateSlot = b._guiSlot = -1;
    }

    static void RemapFields(Component c, CloneMap map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            // A value that matches no case stays as the memberwise copy left it, so an int[] is
            // still shared with the source after this switch.
            switch (v)
            {
                case null: break;
                case EngineObject e:
                    if (map.Map.TryGetValue(e, out var copy)) f.SetValue(c, copy);
                    break;
                case Array arr when IsObjectElement(arr.GetType().GetElementType()!):
                {
                    // The field still refers to the source's array, so elements are replaced in a
                    // clone; writing in place would repoint the source too.
                    var n = (Array)arr.Clone();
                    for (int i = 0; i < n.Length; i++)
                        if (n.GetValue(i) is EngineObject ee && map.Map.TryGetValue(ee, out var cc)) n.SetValue(cc, i);
                    f.SetValue(c, n);
                    break;
                }
                case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    // Lists are per-instance state in the designs (arrays of targets, found objects): copy them.
                    var n = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                    foreach (var item in list)
                        n.Add(item is EngineObject ee && map.Map.TryGetValue(ee, out var cc) ? cc : item);
                    f.SetValue(c, n);
                    break;
                }
                // The copy gets its own container, but the entries go in as they are, without a
                // lookup in the map.
                case IEnumerable when v.GetType().IsGenericType && IsCopyableCollection(v.GetType().GetGenericTypeDefinition()):
                    f.SetValue(c, Activator.CreateInstance(v.GetType(), v));
                    break;
            }
        }
    }

    static bool IsCopyableCollection(Type g)
        => g == typeof(HashSet<>) || g == typeof(Dictionary<,>) || g == typeof(Queue<>) || g == typeof(Stack<>);

    static bool IsObjectElement(Type t) => typeof(EngineObject).IsAssignableFrom(t) || t == typeof(object);

    /// <summary>
    /// Reads each level with DeclaredOnly because GetFields on a derived type omits its bases'
    /// private fields. Stopping before Component keeps the owner set by Attach out of the
    /// remapping.
    /// </summary>
    static FieldInfo[] FieldsOf(Type t)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            for (var tt = t; tt is not null && tt != typeof(Component); tt = tt.BaseType)
                foreach (var f in tt.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string)) list.Add(f);
            return s_fields[t] = list.ToArray();
        }
    }
}
