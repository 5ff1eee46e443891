namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// The renderers big and simple enough to hide others: opaque, at least 0.8 m across in two directions,
/// with few triangles (walls, floors, ceilings, doors, wardrobes). Static ones keep their triangles in
/// world space and are re-read only when the scene's renderers change; moving ones (doors) are transformed
/// each frame from their current matrix.
/// </summary>
internal sealed class OccluderSet
{
    public const float MinHalfSize = 0.4f;
    public const int MaxTriangles = 64;

    sealed class Shape
    {
        public Vector3[] Vertices = Array.Empty<Vector3>();
        public int[] Triangles = Array.Empty<int>();
        public Vector3 Center, Extents;
        public bool Flip;
    }

    readonly List<Shape> _static = new();
    readonly List<DrawItem> _moving = new();
    Vector4[] _clip = new Vector4[64];
    int _seenVersion = -1, _seenRebuilds = -1;

    /// <summary>Whether a renderer's current mesh and material make it an occluder.</summary>
    public static bool Qualifies(DrawItem it)
    {
        var mesh = it.Mesh;
        var mat = it.Renderer.DrawMaterial;
        if (mesh is null || mat is null || mat.IsTransparent) return false;
        if (mesh.triangles.Length / 3 > MaxTriangles || mesh.triangles.Length < 3) return false;
        var e = it.Extents;
        // The middle of the three half sizes: a wall is thin one way and large the other two.
        float mid = MathF.Max(MathF.Min(e.X, e.Y), MathF.Min(MathF.Max(e.X, e.Y), e.Z));
        return mid >= MinHalfSize;
    }

    /// <summary>Re-reads the static occluders when the batches were rebuilt (a static renderer shown, hidden
    /// or moved rebuilds its batch); re-lists the moving ones when the renderers changed.</summary>
    public void Update(IReadOnlyList<Renderer> renderers, int version, int batchRebuilds, Func<Renderer, DrawItem> itemOf)
    {
        if (batchRebuilds != _seenRebuilds)
        {
            _seenRebuilds = batchRebuilds;
            _static.Clear();
            for (int i = 0; i < renderers.Count; i++)
            {
                var it = itemOf(renderers[i]);
                if (it.Batch is null || !Qualifies(it)) continue;
                var mesh = it.Mesh!;
                var verts = new Vector3[mesh.vertices.Length];
                for (int v = 0; v < verts.Length; v++) verts[v] = Vector3.Transform(mesh.vertices[v], it.World);
                _static.Add(new Shape { Vertices = verts, Triangles = mesh.triangles, Center = it.Center, Extents = it.Extents, Flip = it.World.GetDeterminant() < 0f });
            }
            _seenVersion = -1;
        }
        if (version == _seenVersion) return;
        _seenVersion = version;
        _moving.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var it = itemOf(renderers[i]);
            if (it.Batch is null && it.Mesh is not null) _moving.Add(it);
        }
    }

    /// <summary>Draws the occluders in view into the buffer (which must have been begun).</summary>
    public void Draw(OcclusionBuffer buffer, in Frustum frustum, Vector3 eye, float far)
    {
        for (int i = 0; i < _static.Count; i++)
        {
            var s = _static[i];
            if (!InView(s.Center, s.Extents, frustum, eye, far)) continue;
            DrawShape(buffer, s.Vertices, s.Triangles, s.Flip, Matrix4x4.Identity, false);
        }
        for (int i = 0; i < _moving.Count; i++)
        {
            var it = _moving[i];
            // Moving renderers were refreshed by this frame's collection; a changed mesh shows here too.
            if (it.Gpu is null || !Qualifies(it) || !it.Renderer.enabled || !InView(it.Center, it.Extents, frustum, eye, far)) continue;
            DrawShape(buffer, it.Mesh!.vertices, it.Mesh.triangles, it.World.GetDeterminant() < 0f, it.World, true);
        }
        buffer.Finish();
    }

    static bool InView(Vector3 c, Vector3 e, in Frustum frustum, Vector3 eye, float far)
    {
        var d = Vector3.Max(Vector3.Abs(eye - c) - e, Vector3.Zero);
        return d.LengthSquared() <= far * far && frustum.Intersects(c, e);
    }

    void DrawShape(OcclusionBuffer buffer, Vector3[] verts, int[] tris, bool flip, in Matrix4x4 world, bool transform)
    {
        if (_clip.Length < verts.Length) _clip = new Vector4[Math.Max(verts.Length, _clip.Length * 2)];
        for (int v = 0; v < verts.Length; v++)
            _clip[v] = buffer.ToClip(transform ? Vector3.Transform(verts[v], world) : verts[v]);
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= (uint)verts.Length || (uint)b >= (uint)verts.Length || (uint)c >= (uint)verts.Length) continue;
            buffer.AddTriangle(_clip[a], _clip[b], _clip[c], flip);
        }
    }
}
