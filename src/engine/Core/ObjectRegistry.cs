/*
 * Keeps objects in one list plus name and tag indexes whose buckets are sorted by id. Add and
 * Remove update the indexes at once, but a removed object stays in the main list until Compact, so
 * removal does not shift a loop over All. A rename or retag must be reported after the field has
 * changed, along with the old key, or finds go stale.
 */
namespace HouseEscape.Engine;

/// <summary>All live objects of a world in creation order, indexed by name and tag for the finds.</summary>
internal sealed class ObjectRegistry
{
    readonly List<GameObject> _all = new();
    readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    bool _hasRemovals;

    public IReadOnlyList<GameObject> All => _all;

    public void Add(GameObject go)
    {
        _all.Add(go);
        Insert(_byName, go.name, go);
        Insert(_byTag, go.tag, go);
    }

    /// <summary>
    /// The name and tag must still be the ones the object is indexed under.
    /// </summary>
    public void Remove(GameObject go)
    {
        Delete(_byName, go.name, go);
        Delete(_byTag, go.tag, go);
        _hasRemovals = true;
    }

    public void Compact()
    {
        if (!_hasRemovals) return;
        // Goes by the destroyed flag, so a living template has left the indexes but remains in
        // All.
        _all.RemoveAll(g => g._destroyed);
        _hasRemovals = false;
    }

    public void OnRenamed(GameObject go, string old)
    {
        // These objects are out of the indexes; inserting one would make it findable again.
        if (go._isTemplate || go._destroyed) return;
        Delete(_byName, old, go);
        Insert(_byName, go.name, go);
    }

    public void OnRetagged(GameObject go, string old)
    {
        if (go._isTemplate || go._destroyed) return;
        Delete(_byTag, old, go);
        Insert(_byTag, go.tag, go);
    }

    public GameObject? FindActive(string name) => FirstActive(_byName, name);
    public GameObject? FindActiveWithTag(string tag) => FirstActive(_byTag, tag);

    public GameObject[] AllActiveWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        var r = new List<GameObject>();
        foreach (var g in list) if (g._activeInHierarchy && !g._destroyed) r.Add(g);
        // A copy, so callers may destroy or retag objects while looping over it.
        return r.ToArray();
    }

    public GameObject? FindAny(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var g in list) if (!g._destroyed) return g;
        return null;
    }

    static GameObject? FirstActive(Dictionary<string, List<GameObject>> index, string key)
    {
        if (!index.TryGetValue(key, out var list)) return null;
        foreach (var g in list) if (g._activeInHierarchy && !g._destroyed) return g;
        return null;
    }

    /// <summary>
    /// Searches from the end, where a new object belongs; a renamed id 3 passes 5 in [2, 5] and
    /// lands between them.
    /// </summary>
    static void Insert(Dictionary<string, List<GameObject>> index, string key, GameObject go)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<GameObject>(1);
        // Keep creation order so "first match" is stable whatever the rename history.
        int i = list.Count;
        while (i > 0 && list[i - 1]._id > go._id) i--;
        list.Insert(i, go);
    }

    static void Delete(Dictionary<string, List<GameObject>> index, string key, GameObject go)
    {
        if (index.TryGetValue(key, out var list)) list.Remove(go);
    }
}
