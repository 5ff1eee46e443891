namespace HouseEscape.Desktop.Rendering;

/// <summary>The static renderers of one material in one cell of space, merged into world-space meshes.</summary>
internal sealed class StaticBatch
{
    public readonly Material Material;
    public readonly List<DrawItem> Members = new();
    public readonly List<DrawItem> Previous = new();
    public readonly List<GpuMesh> Chunks = new();
    /// <summary>The same geometry cut into cells with its light baked in; drawn in place of
    /// <see cref="Chunks"/> once filled.</summary>
    public readonly List<GpuMesh> BakedChunks = new();
    /// <summary>Bumped at each rebuild, so a bake taken before it is not put on the new geometry.</summary>
    public int Version;
    public Vector3 Center, Extents;
    public bool Dirty = true;
    public int SortId;
    /// <summary>Material and cell this batch was made for.</summary>
    public (Material, int, int, int) Key;

    public StaticBatch(Material material) => Material = material;

    /// <summary>Merges the members' geometry; splits into chunks at the 16-bit index limit.</summary>
    public void Rebuild(Scratch s)
    {
        Release();
        Version++;
        Dirty = false;
        if (Members.Count == 0) return;
        var mn = new Vector3(float.MaxValue); var mx = new Vector3(float.MinValue);
        s.Clear();
        foreach (var m in Members)
        {
            var mesh = m.Mesh!;
            if (s.Positions.Count + mesh.vertices.Length > GpuMesh.MaxVertices) Flush(s);
            int baseIndex = s.Positions.Count;
            Matrix4x4.Invert(m.World, out var inv);
            var normalM = Matrix4x4.Transpose(inv);
            bool hasColors = mesh.colors is { } cc && cc.Length >= mesh.vertices.Length;
            for (int i = 0; i < mesh.vertices.Length; i++)
            {
                var p = Vector3.Transform(mesh.vertices[i], m.World);
                s.Positions.Add(p);
                mn = Vector3.Min(mn, p); mx = Vector3.Max(mx, p);
                var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalM) : Vector3.UnitY;
                float len = n.Length();
                s.Normals.Add(len > 1e-8f ? n / len : Vector3.UnitY);
                s.Uv.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
                s.Colors.Add(hasColors ? mesh.colors![i] : HouseEscape.Engine.Color.white);
                s.AnyColor |= hasColors;
            }
            // A mirrored transform turns its triangles inside out; swap them back.
            bool mirrored = m.World.GetDeterminant() < 0;
            var tris = mesh.triangles;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                s.Indices.Add(baseIndex + tris[i]);
                s.Indices.Add(baseIndex + (mirrored ? tris[i + 2] : tris[i + 1]));
                s.Indices.Add(baseIndex + (mirrored ? tris[i + 1] : tris[i + 2]));
            }
        }
        Flush(s);
        Center = (mn + mx) * 0.5f;
        Extents = (mx - mn) * 0.5f;
    }

    void Flush(Scratch s)
    {
        if (s.Positions.Count == 0) return;
        var g = new GpuMesh();
        var colors = s.AnyColor ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s.Colors) : default;
        if (g.Upload(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s.Positions), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s.Normals),
                     System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s.Uv), colors, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s.Indices)))
            Chunks.Add(g);
        s.Clear();
    }

    public void Release()
    {
        foreach (var c in Chunks) c.Release();
        Chunks.Clear();
        ReleaseBaked();
    }

    public void ReleaseBaked()
    {
        foreach (var c in BakedChunks) c.Release();
        BakedChunks.Clear();
    }

    /// <summary>Uploads baked chunks for this batch's current geometry.</summary>
    public void ApplyBaked(List<Baking.MergedChunk> chunks, GpuResources gpu)
    {
        ReleaseBaked();
        foreach (var c in chunks)
        {
            var g = new GpuMesh { Id = gpu.NextId() };
            var cm = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(c.Colors);
            if (g.Upload(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(c.Positions), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(c.Normals),
                         System.Runtime.InteropServices.CollectionsMarshal.AsSpan(c.Uv), c.AnyColor ? cm : default,
                         System.Runtime.InteropServices.CollectionsMarshal.AsSpan(c.Indices), c.Light,
                         System.Runtime.InteropServices.CollectionsMarshal.AsSpan(c.Uv2)))
                BakedChunks.Add(g);
        }
    }

    /// <summary>Reusable lists for merging, so a rebatch does not allocate per vertex.</summary>
    public sealed class Scratch
    {
        public readonly List<Vector3> Positions = new(), Normals = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<HouseEscape.Engine.Color> Colors = new();
        public readonly List<int> Indices = new();
        public bool AnyColor;
        public void Clear() { Positions.Clear(); Normals.Clear(); Uv.Clear(); Colors.Clear(); Indices.Clear(); AnyColor = false; }
    }
}
