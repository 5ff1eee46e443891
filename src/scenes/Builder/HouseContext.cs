namespace HouseEscape.Scenes.Builder;

/// <summary>Everything the house builder made, by name, inactive objects and templates included, so that
/// wiring steps can reach the stage without searching the live scene. Besides object names, an object can be
/// registered under extra keys (the field names that refer to it, such as "door1" or "loda3") and under roles
/// (kinds of object, such as every inner door).</summary>
public sealed class HouseContext
{
    readonly Dictionary<string, List<GameObject>> _byKey = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<GameObject>> _byRole = new(StringComparer.Ordinal);
    readonly List<GameObject> _all = new();

    public HouseContext(World world) => World = world;

    public World World { get; }

    /// <summary>Every object the builder made, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _all;

    internal void Register(GameObject go)
    {
        _all.Add(go);
        Add(_byKey, go.name, go);
    }

    /// <summary>Makes <paramref name="go"/> reachable under another key as well as its name.</summary>
    public void Alias(string key, GameObject go) => Add(_byKey, key, go);

    public void AddRole(string role, GameObject go) => Add(_byRole, role, go);

    /// <summary>The first object made under this name or key; throws with the missing name otherwise.</summary>
    public GameObject Get(string key) => Find(key) ?? throw new KeyNotFoundException($"The house has no object \"{key}\".");

    /// <summary>The first object made under this name or key, or null. A key that names nothing is noted in
    /// <see cref="Missed"/>: the wiring test holds every such key to the list of objects not built yet, so a
    /// renamed object cannot go unnoticed.</summary>
    public GameObject? Find(string key)
    {
        if (_byKey.TryGetValue(key, out var l) && l.Count > 0) return l[0];
        _missed.Add(key);
        return null;
    }

    /// <summary>The object under this key if the house has one, else the one <paramref name="make"/> makes
    /// (reachable under the key from then on). For objects a wiring step makes when no area did.</summary>
    public GameObject FindOrMake(string key, Func<GameObject> make)
    {
        if (Has(key)) return Get(key);
        var go = make();
        Alias(key, go);
        return go;
    }

    /// <summary>Whether an object is reachable under this key; asking is no lookup and notes nothing.</summary>
    public bool Has(string key) => _byKey.TryGetValue(key, out var l) && l.Count > 0;

    readonly HashSet<string> _missed = new(StringComparer.Ordinal);

    /// <summary>Every key <see cref="Find"/> was asked for that named no object at the time.</summary>
    public IReadOnlyCollection<string> Missed => _missed;

    public IReadOnlyList<GameObject> All(string key) => _byKey.TryGetValue(key, out var l) ? l : Array.Empty<GameObject>();

    public IReadOnlyList<GameObject> WithRole(string role) => _byRole.TryGetValue(role, out var l) ? l : Array.Empty<GameObject>();

    public Transform T(string key) => Get(key).transform;

    /// <summary>A component of a named object, added when missing (wiring attaches behaviours this way).</summary>
    public TComp Ensure<TComp>(string key) where TComp : Component, new()
    {
        var go = Get(key);
        return go.GetComponent<TComp>() ?? go.AddComponent<TComp>();
    }

    public IEnumerable<string> Keys => _byKey.Keys;

    static void Add(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (!map.TryGetValue(key, out var l)) map[key] = l = new List<GameObject>();
        if (!l.Contains(go)) l.Add(go);
    }
}
