namespace HouseEscape.Desktop.Rendering;

/// <summary>What the renderer remembers about one engine renderer between frames, refreshed only when the
/// transform, mesh or materials report a change.</summary>
internal sealed class DrawItem
{
    public readonly Renderer Renderer;
    public readonly int Id;
    public readonly SceneRenderer Owner;
    public MeshFilter? Filter;
    public Mesh? Mesh;
    public int MeshVersion = -1;
    public GpuMesh? Gpu;
    public int TransformVersion = -1;
    public Matrix4x4 World;
    /// <summary>The world matrix as raylib takes it (transposed).</summary>
    public Matrix4x4 RlWorld;
    public Vector3 Center, Extents;

    // Static batching: the batch holding this renderer, and what it looked like when batched.
    public StaticBatch? Batch;
    public bool Demoted;
    public int SnapTransform, SnapMeshVersion, SnapMaterials;
    public Mesh? SnapMesh;

    public DrawItem(Renderer renderer, SceneRenderer owner, int id) { Renderer = renderer; Owner = owner; Id = id; }

    /// <summary>Brings mesh, GPU copy, matrix and bounds up to date; false when there is nothing to draw.</summary>
    public bool Refresh(GpuResources gpu)
    {
        if (Filter is null || Filter.IsDestroyed) Filter = Renderer.GetComponent<MeshFilter>();
        var mesh = Filter?.mesh;
        if (mesh is null) { Mesh = null; Gpu = null; return false; }
        bool meshChanged = !ReferenceEquals(mesh, Mesh) || mesh.Version != MeshVersion;
        if (meshChanged || Gpu is { Valid: false })
        {
            Mesh = mesh;
            MeshVersion = mesh.Version;
            Gpu = gpu.Get(mesh);
        }
        var t = Renderer.transform;
        if (meshChanged || t.Version != TransformVersion)
        {
            TransformVersion = t.Version;
            World = t.localToWorldMatrix;
            RlWorld = Matrix4x4.Transpose(World);
            var b = HouseEscape.Engine.Renderer.TransformBounds(mesh.bounds, World);
            Center = b.center;
            Extents = b.extents;
        }
        return Gpu is not null;
    }
}
