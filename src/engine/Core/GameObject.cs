/*
 * Holds a scene node's identity and its component list, which starts with the transform. Name and
 * tag changes are passed to the world's object registry, while added components and changes of
 * active flag or parent go to Lifecycle, which works out the effective active state and runs
 * callbacks. Lookups scan the component list in order, skip destroyed entries and reach other
 * objects through the transforms.
 */
namespace HouseEscape.Engine;

/// <summary>A scene object: name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    string _name;
    string _tag = "Untagged";
    int _layer;
    /// <summary>
    /// The object's own switch. It can be true while a hidden ancestor keeps _activeInHierarchy
    /// false.
    /// </summary>
    internal bool _activeSelf = true;
    /// <summary>
    /// Cached result of Lifecycle.Refresh; writing it elsewhere would skip the wake, enable and
    /// disable callbacks.
    /// </summary>
    internal bool _activeInHierarchy;
    internal bool _live;            // false while being built and for templates
    internal bool _isTemplate;
    internal bool _keepOnLoad;
    internal int _sceneIndex;
    internal readonly long _id;
    internal readonly List<Component> _components = new();
    internal float _destroyAt = -1f;

    public World world { get; }
    public Transform transform { get; }

    internal GameObject(World world, string name, long id)
    {
        this.world = world;
        _name = name;
        _id = id;
        transform = new Transform();
        // Attached and listed by hand, so Lifecycle isn't called for an object still under
        // construction.
        transform.Attach(this);
        _components.Add(transform);
    }

    /// <summary>Creation order; finds return the first match in this order.</summary>
    public long Id => _id;

    public override string name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            // Stored before the call, so OnRenamed can read the new name from the object and
            // receives the old one as an argument.
            _name = value;
            world.Objects.OnRenamed(this, old);
        }
    }

    public string tag
    {
        get => _tag;
        set
        {
            // Normalised before the comparison, so assigning null to an untagged object counts as
            // no change.
            value ??= "Untagged";
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            world.Objects.OnRetagged(this, old);
        }
    }

    public int layer
    {
        get => _layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layer must be 0-31");
            _layer = value;
        }
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public bool IsTemplate => _isTemplate;
    public bool KeptAcrossLoads => _keepOnLoad;

    public bool CompareTag(string t) => _tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Must be stored first, because RefreshActive computes the new state from this field.
        _activeSelf = value;
        world.Lifecycle.RefreshActive(this);
    }

    internal void OnParentChanged() => world.Lifecycle.RefreshActive(this);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type t) => AddComponent((Component)Activator.CreateInstance(t)!);

    /// <summary>
    /// The order matters: OnComponentAdded reads c.gameObject, and Awake may look the component up
    /// in the list. On an active object Awake runs before this returns, while Start only gets
    /// queued.
    /// </summary>
    internal Component AddComponent(Component c)
    {
        if (_destroyed) throw new InvalidOperationException($"{_name} is destroyed.");
        c.Attach(this);
        _components.Add(c);
        world.Lifecycle.OnComponentAdded(c);
        return c;
    }

    /// <summary>
    /// T may be an interface or base class; the first match in list order wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c._destroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>A component by its class name (case-sensitive), as the behaviours name them.</summary>
    public Component? GetComponent(string typeName)
    {
        // Compares the exact runtime class name, so a base class name doesn't find a derived
        // component as the generic overload does.
        foreach (var c in _components)
            if (!c._destroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        // The result is a fresh array, so a caller may add components while looping over it.
        var list = new List<T>();
        foreach (var c in _components)
            if (!c._destroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    public IReadOnlyList<Component> Components => _components;

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends this branch, since its children are inactive too. Objects that
        // aren't live are searched anyway: their _activeInHierarchy is false even when nothing has
        // hidden them.
        if (!includeInactive && !_activeInHierarchy && _live) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Depth first: a match deep under the first child beats a direct match on the second
        // child.
        foreach (var ch in transform._children)
        {
            var r = ch.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(GameObject g, List<T> list, bool inactive)
        {
            if (!inactive && !g._activeInHierarchy && g._live) return;
            foreach (var c in g._components)
                if (!c._destroyed && c is T t) list.Add(t);
            foreach (var ch in g.transform._children) Collect(ch.gameObject, list, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at the object itself and ignores active state. The "is not null" pattern tests
        // the reference and bypasses EngineObject's overloaded operator.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public override string ToString() => _name;
}
