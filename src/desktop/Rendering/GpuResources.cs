using RlTexture = Raylib_cs.Texture2D;

namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// Video-memory copies of the world's meshes and textures: each uploaded once and again only when its
/// version changes. Belongs to one window; released with it.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture2D, (RlTexture tex, int version)> _textures = new(ReferenceEqualityComparer.Instance);
    readonly GameLog _log;
    int _nextId = 1;
    Raylib_cs.Color[] _pixelBuffer = Array.Empty<Raylib_cs.Color>();

    public GpuResources(GameLog log) => _log = log;

    public int MeshCount => _meshes.Count;
    /// <summary>Meshes and textures uploaded so far; a steady frame adds none.</summary>
    public int Uploads { get; private set; }
    public int TextureCount => _textures.Count;

    /// <summary>The uploaded copy of a mesh, or null when it cannot be drawn (empty or too large).</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var g))
        {
            if (g.SourceVersion == mesh.Version) return g.Valid ? g : null;
            if (g.ShapeVersion == mesh.ShapeVersion && g.Move(mesh.vertices, mesh.normals)) { g.SourceVersion = mesh.Version; return g; }
        }
        else
        {
            g = new GpuMesh { Id = _nextId++ };
            _meshes[mesh] = g;
        }
        g.SourceVersion = mesh.Version;
        g.ShapeVersion = mesh.ShapeVersion;
        Uploads++;
        if (!g.Upload(mesh.vertices, mesh.normals, mesh.uv, mesh.colors ?? Array.Empty<HouseEscape.Engine.Color>(), mesh.triangles))
        {
            if (mesh.vertices.Length > GpuMesh.MaxVertices) _log.Warning($"mesh {mesh.name} has {mesh.vertices.Length} vertices; the most one draw takes is {GpuMesh.MaxVertices}");
            return null;
        }
        return g;
    }

    /// <summary>The uploaded copy of a texture, with mipmaps, re-uploaded after <see cref="Texture2D.Apply"/>.</summary>
    public unsafe RlTexture Get(Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var e) && e.version == texture.Version) return e.tex;
        if (e.tex.Id != 0) Raylib_cs.Raylib.UnloadTexture(e.tex);
        Uploads++;
        int n = texture.width * texture.height;
        if (_pixelBuffer.Length < n) _pixelBuffer = new Raylib_cs.Color[n];
        for (int i = 0; i < n; i++)
        {
            var c = texture.pixels[i];
            _pixelBuffer[i] = new Raylib_cs.Color(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        }
        RlTexture tex;
        fixed (Raylib_cs.Color* p = _pixelBuffer)
        {
            var img = new Raylib_cs.Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
        }
        if (!texture.pointFilter) Raylib_cs.Raylib.GenTextureMipmaps(&tex);
        ApplyFilter(tex, texture);
        Raylib_cs.Raylib.SetTextureWrap(tex, texture.repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        _textures[texture] = (tex, texture.Version);
        return tex;
    }

    /// <summary>How surface textures are filtered (the quality level's choice); a change re-filters every
    /// texture already uploaded. Textures made for point sampling keep it.</summary>
    public TextureFiltering Filtering
    {
        get => _filtering;
        set
        {
            if (value == _filtering) return;
            _filtering = value;
            foreach (var (t, e) in _textures) if (e.tex.Id != 0) ApplyFilter(e.tex, t);
        }
    }
    TextureFiltering _filtering = TextureFiltering.Bilinear;

    // raylib's anisotropic choice only sets the anisotropy, over whatever filter the texture had.
    void ApplyFilter(RlTexture tex, Texture2D t)
    {
        var f = t.pointFilter || _filtering == TextureFiltering.Nearest ? Raylib_cs.TextureFilter.Point
            : _filtering == TextureFiltering.Anisotropic ? Raylib_cs.TextureFilter.Trilinear : Raylib_cs.TextureFilter.Bilinear;
        Raylib_cs.Raylib.SetTextureFilter(tex, f);
        bool aniso = _filtering == TextureFiltering.Anisotropic && !t.pointFilter;
        Raylib_cs.Rlgl.TextureParameters(tex.Id, (int)Raylib_cs.TextureFilters.Anisotropic, aniso ? 4 : 1);
    }

    readonly HashSet<Mesh> _meshesInUse = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Texture2D> _texturesInUse = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> _dropMeshes = new();
    readonly List<Texture2D> _dropTextures = new();

    /// <summary>Frees the copies no shown renderer uses any more (a scene left behind, meshes replaced), so
    /// video memory does not grow from scene to scene. A renderer shown again uploads its mesh anew.</summary>
    public void Prune(IReadOnlyList<Renderer> renderers)
    {
        _meshesInUse.Clear();
        _texturesInUse.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.DrawCache is DrawItem { Mesh: { } m }) _meshesInUse.Add(m);
            var mats = r.sharedMaterials;
            for (int k = 0; k < mats.Length; k++) if (mats[k]?.mainTexture is { } t) _texturesInUse.Add(t);
        }
        foreach (var kv in _meshes) if (!_meshesInUse.Contains(kv.Key)) _dropMeshes.Add(kv.Key);
        foreach (var m in _dropMeshes) { _meshes[m].Release(); _meshes.Remove(m); }
        foreach (var kv in _textures) if (!_texturesInUse.Contains(kv.Key)) _dropTextures.Add(kv.Key);
        foreach (var t in _dropTextures) { var tex = _textures[t].tex; if (tex.Id != 0) Raylib_cs.Raylib.UnloadTexture(tex); _textures.Remove(t); }
        _dropMeshes.Clear();
        _dropTextures.Clear();
    }

    /// <summary>Gives an id to a GPU mesh made elsewhere (batches), so draws can be ordered by mesh.</summary>
    public int NextId() => _nextId++;

    public void Dispose()
    {
        foreach (var g in _meshes.Values) g.Release();
        foreach (var (tex, _) in _textures.Values) if (tex.Id != 0) Raylib_cs.Raylib.UnloadTexture(tex);
        _meshes.Clear();
        _textures.Clear();
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
