namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// Keeps static renderers merged per material and per cell of space, so the house draws in a few hundred
/// calls and culling still works room by room. Membership is recomputed when renderers join or leave
/// (an object hidden or shown); a static renderer that moves, changes mesh or gets new materials leaves
/// its batch for good and is drawn on its own, so a mislabelled moving object costs one rebatch, not one
/// per frame.
/// </summary>
internal sealed class StaticBatcher
{
    // With the furnished house (some 30,000 triangles drawn in a frame) the vertex work of what lies outside the
    // view costs more than the extra calls of smaller cells: 4 m measured best against 3, 5, 6, 8 and 16.
    public const float CellSize = 4f;

    readonly Dictionary<(Material, int, int, int), StaticBatch> _byKey = new();
    readonly List<StaticBatch> _batches = new();
    readonly StaticBatch.Scratch _scratch = new();
    int _seenVersion = -1;
    int _nextSortId = 1;

    public IReadOnlyList<StaticBatch> Batches => _batches;
    public int Rebuilds { get; private set; }

    /// <summary>Whether a renderer can be merged: static, opaque, with an uploadable mesh.</summary>
    public static bool Eligible(DrawItem item)
    {
        var r = item.Renderer;
        if (!r.isStatic || item.Demoted || item.Gpu is null) return false;
        var m = r.DrawMaterial;
        return m is not null && !m.IsTransparent;
    }

    public void Update(IReadOnlyList<Renderer> renderers, int version, Func<Renderer, DrawItem> itemOf, GpuResources gpu)
    {
        if (version != _seenVersion)
        {
            _seenVersion = version;
            Resync(renderers, itemOf, gpu);
        }
        // Watch members; one that changed leaves for good.
        for (int b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            var members = batch.Members;
            for (int i = members.Count - 1; i >= 0; i--)
            {
                var it = members[i];
                var r = it.Renderer;
                var mesh = it.Filter?.mesh;
                var mat = r.DrawMaterial;
                if (r.transform.Version == it.SnapTransform && ReferenceEquals(mesh, it.SnapMesh) && mesh is not null
                    && mesh.Version == it.SnapMeshVersion && r.MaterialsVersion == it.SnapMaterials && mat is not null && !mat.IsTransparent)
                    continue;
                it.Demoted = true;
                it.Batch = null;
                members.RemoveAt(i);
                batch.Dirty = true;
            }
        }
        for (int b = _batches.Count - 1; b >= 0; b--)
        {
            var batch = _batches[b];
            if (!batch.Dirty) continue;
            if (batch.Members.Count == 0)
            {
                batch.Release();
                _byKey.Remove(batch.Key);
                RemoveBatch(batch);
                continue;
            }
            batch.Rebuild(_scratch);
            Rebuilds++;
        }
    }

    void Resync(IReadOnlyList<Renderer> renderers, Func<Renderer, DrawItem> itemOf, GpuResources gpu)
    {
        foreach (var batch in _batches)
        {
            batch.Previous.Clear();
            batch.Previous.AddRange(batch.Members);
            foreach (var m in batch.Members) m.Batch = null;
            batch.Members.Clear();
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isStatic) continue;
            var it = itemOf(r);
            if (!it.Refresh(gpu) || !Eligible(it)) continue;
            var mat = r.DrawMaterial!;
            var key = KeyOf(mat, it.Center);
            if (!_byKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch(mat) { SortId = _nextSortId++, Key = key };
                _byKey[key] = batch;
                _batches.Add(batch);
            }
            batch.Members.Add(it);
            it.Batch = batch;
            it.SnapTransform = r.transform.Version;
            it.SnapMesh = it.Mesh;
            it.SnapMeshVersion = it.MeshVersion;
            it.SnapMaterials = r.MaterialsVersion;
        }
        foreach (var batch in _batches)
        {
            if (batch.Dirty || batch.Members.Count != batch.Previous.Count) { batch.Dirty = true; continue; }
            batch.Members.Sort(ById);
            batch.Previous.Sort(ById);
            for (int i = 0; i < batch.Members.Count; i++)
                if (!ReferenceEquals(batch.Members[i], batch.Previous[i])) { batch.Dirty = true; break; }
        }
        foreach (var batch in _batches) if (batch.Members.Count == 0) batch.Dirty = true;
    }

    // A renderer's cell is the one holding its bounds' centre.
    static (Material, int, int, int) KeyOf(Material m, Vector3 p)
        => (m, (int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));

    void RemoveBatch(StaticBatch batch) => _batches.Remove(batch);

    static readonly Comparison<DrawItem> ById = (a, b) => a.Id.CompareTo(b.Id);

    public void Dispose()
    {
        foreach (var b in _batches) b.Release();
        _batches.Clear();
        _byKey.Clear();
    }
}
