namespace HouseEscape.Engine;

/// <summary>
/// Draws one mesh bent over a skeleton: each vertex of <see cref="sharedMesh"/> follows up to four of
/// <see cref="bones"/> by its <see cref="Mesh.boneWeights"/>. The pose is worked out on the processor after
/// the clips and the physics have moved the bones, and written into this object's <see cref="MeshFilter"/>
/// (made on enable), so the drawing, the culling and the light see an ordinary moving mesh. A pose is made
/// again only when a bone or the object moved.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The mesh at rest, in this object's space, with its bone weights.</summary>
    public Mesh? sharedMesh;
    public Transform[] bones = Array.Empty<Transform>();
    /// <summary>Per bone, this object's space at rest carried into the bone's space at rest (see <see cref="BindToCurrentPose"/>).</summary>
    public Matrix4x4[] bindposes = Array.Empty<Matrix4x4>();

    Mesh? _posed;
    Matrix4x4[] _skin = Array.Empty<Matrix4x4>();
    long _stamp = long.MinValue;

    /// <summary>Poses made so far (a still figure makes none).</summary>
    public int PoseCount { get; private set; }

    /// <summary>The mesh as last posed (null before the first pose).</summary>
    public Mesh? posedMesh => _posed;

    /// <summary>Takes the bones where they stand now as the rest pose the mesh was made in.</summary>
    public void BindToCurrentPose()
    {
        var rest = transform.localToWorldMatrix;
        bindposes = new Matrix4x4[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            Matrix4x4.Invert(bones[i].localToWorldMatrix, out var inv);
            bindposes[i] = rest * inv;
        }
        _stamp = long.MinValue;
    }

    protected override void OnEnable()
    {
        EnsureFilter();
        Pose();
        base.OnEnable();
        world.Animation.RegisterSkin(this);
    }

    protected override void OnDisable()
    {
        world.Animation.UnregisterSkin(this);
        base.OnDisable();
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        // Each copy bends its own vertices; the rest mesh and bind poses stay shared.
        _posed = null;
        _skin = Array.Empty<Matrix4x4>();
        _stamp = long.MinValue;
        PoseCount = 0;
    }

    void EnsureFilter()
    {
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        if (_posed is null || !ReferenceEquals(filter.mesh, _posed)) _posed = null;
        if (sharedMesh is null) return;
        if (_posed is null)
        {
            _posed = new Mesh
            {
                name = sharedMesh.name + " (posed)",
                vertices = (Vector3[])sharedMesh.vertices.Clone(),
                normals = (Vector3[])sharedMesh.normals.Clone(),
                uv = sharedMesh.uv,
                colors = sharedMesh.colors,
                triangles = sharedMesh.triangles,
            };
            _stamp = long.MinValue;
        }
        filter.mesh = _posed;
    }

    /// <summary>Poses the mesh if a bone or this object moved since the last pose; true when it did.</summary>
    public bool Pose()
    {
        var rest = sharedMesh;
        if (rest?.boneWeights is not { } weights || weights.Length != rest.vertices.Length || bones.Length == 0 || bindposes.Length != bones.Length) return false;
        if (_posed is null) { EnsureFilter(); if (_posed is null) return false; }
        long stamp = transform.Version;
        for (int i = 0; i < bones.Length; i++) stamp = stamp * 31 + (bones[i]?.Version ?? 0);
        if (stamp == _stamp) return false;
        _stamp = stamp;

        if (_skin.Length != bones.Length) _skin = new Matrix4x4[bones.Length];
        Matrix4x4.Invert(transform.localToWorldMatrix, out var toLocal);
        for (int i = 0; i < bones.Length; i++)
            _skin[i] = bones[i] is { } b ? bindposes[i] * b.localToWorldMatrix * toLocal : Matrix4x4.Identity;

        var src = rest.vertices;
        var srcN = rest.normals;
        var dst = _posed.vertices;
        var dstN = _posed.normals;
        bool normals = srcN.Length == src.Length && dstN.Length == src.Length;
        var skin = _skin;
        for (int v = 0; v < src.Length; v++)
        {
            var w = weights[v];
            var p = src[v];
            var m = skin[w.Bone0];
            Vector3 pos = Vector3.Transform(p, m) * w.Weight0;
            Vector3 n = normals ? Vector3.TransformNormal(srcN[v], m) * w.Weight0 : default;
            if (w.Weight1 > 0f) Add(skin[w.Bone1], w.Weight1, p, normals ? srcN[v] : default, ref pos, ref n);
            if (w.Weight2 > 0f) Add(skin[w.Bone2], w.Weight2, p, normals ? srcN[v] : default, ref pos, ref n);
            if (w.Weight3 > 0f) Add(skin[w.Bone3], w.Weight3, p, normals ? srcN[v] : default, ref pos, ref n);
            dst[v] = pos;
            if (normals)
            {
                float len = n.Length();
                dstN[v] = len > 1e-8f ? n / len : srcN[v];
            }
        }
        _posed.MarkMoved();
        PoseCount++;
        return true;
    }

    static void Add(in Matrix4x4 m, float weight, Vector3 p, Vector3 normal, ref Vector3 pos, ref Vector3 n)
    {
        pos += Vector3.Transform(p, m) * weight;
        n += Vector3.TransformNormal(normal, m) * weight;
    }
}
