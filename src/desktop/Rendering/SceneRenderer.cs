using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Material = HouseEscape.Engine.Material;
using EColor = HouseEscape.Engine.Color;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;

namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// Draws a world's renderers with the lit shader: static batches, then the other opaque renderers sorted by
/// material and mesh (repeats drawn instanced), then see-through ones back to front with blending and no
/// depth writes. Nothing is allocated in a steady frame.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    const int InstanceThreshold = 3;

    readonly World _world;
    readonly GpuResources _gpu;
    readonly StaticBatcher _statics = new();
    readonly LightSelection _lights = new();
    readonly ShaderProgram _lit, _instanced;
    readonly Func<Renderer, DrawItem> _itemOf;
    readonly List<DrawRef> _opaque = new(1024), _transparent = new(128);
    readonly List<StaticBatch> _visibleBatches = new(512);
    Matrix4x4[] _instanceBuffer = new Matrix4x4[256];
    readonly Material _defaultMaterial = new() { name = "default" };
    readonly RlTexture _white;
    int _nextItemId = 1;

    public SceneRenderer(World world, GpuResources gpu)
    {
        _world = world;
        _gpu = gpu;
        _lit = new ShaderProgram(LitShaderSource.Vertex, LitShaderSource.Fragment, instanced: false);
        _instanced = new ShaderProgram(LitShaderSource.VertexInstanced, LitShaderSource.Fragment, instanced: true);
        _itemOf = ItemOf;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public bool ShadersValid => _lit.Valid && _instanced.Valid;

    /// <summary>Draw calls and triangles of the last frame, for the debug overlay and benchmarks.</summary>
    public int DrawCalls { get; private set; }
    public int BatchCount => _statics.Batches.Count;
    public int StaticRebuilds => _statics.Rebuilds;

    /// <summary>Clears and draws the 3D scene into the current target of <paramref name="width"/>×<paramref name="height"/>.
    /// Debug lines, when given, are drawn over the scene with depth testing.</summary>
    public void Draw(in ViewSetup view, int width, int height, List<(Vector3 a, Vector3 b)>? debugLines = null)
    {
        var rs = _world.Render;
        var quality = rs.Quality;
        Raylib.ClearBackground(ToRl(view.Background, 1f));
        DrawCalls = 0;
        float aspect = height > 0 ? width / (float)height : 1f;
        float far = MathF.Max(0.01f, MathF.Min(view.Far, quality.DrawDistance));
        var vp = view.ViewProjection(aspect, far, out var viewM, out var projM);
        var frustum = Frustum.FromViewProjection(vp);
        var eye = view.Position;

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projM));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(viewM));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        _lights.Select(rs.Lights, eye, quality.MaxLights, far);
        _lit.SetFrame(rs, eye, _lights);
        _instanced.SetFrame(rs, eye, _lights);

        var renderers = rs.Renderers;
        _statics.Update(renderers, rs.RenderersVersion, _itemOf, _gpu);
        Collect(renderers, frustum, eye, far);

        // Opaque: no blending, which is also cheaper to fill.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawBatches(frustum);
        DrawOpaque();
        Rlgl.EnableColorBlend();
        DrawTransparent();

        if (debugLines is { Count: > 0 })
        {
            Rlgl.DisableDepthMask();
            var c = new RlColor(80, 220, 255, 255);
            for (int i = 0; i < debugLines.Count; i++) Raylib.DrawLine3D(debugLines[i].a, debugLines[i].b, c);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    DrawItem ItemOf(Renderer r)
    {
        if (r.DrawCache is DrawItem d && ReferenceEquals(d.Owner, this)) return d;
        d = new DrawItem(r, this, _nextItemId++);
        r.DrawCache = d;
        return d;
    }

    void Collect(IReadOnlyList<Renderer> renderers, Frustum frustum, Vector3 eye, float far)
    {
        _opaque.Clear();
        _transparent.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var it = ItemOf(r);
            if (it.Batch is not null) continue;
            if (!it.Refresh(_gpu)) continue;
            float dist = DistanceToBox(eye, it.Center, it.Extents);
            if (dist > far || !frustum.Intersects(it.Center, it.Extents)) continue;
            var mat = r.DrawMaterial ?? _defaultMaterial;
            if (mat.IsTransparent)
                _transparent.Add(new DrawRef(it, mat, mat.renderQueue, Vector3.DistanceSquared(eye, it.Center)));
            else
                _opaque.Add(new DrawRef(it, mat, ((long)RuntimeHelpers.GetHashCode(mat) << 32) | (uint)it.Gpu!.Id, 0f));
        }
        _opaque.Sort(DrawRef.ByKey);
        _transparent.Sort(DrawRef.BackToFront);
    }

    void DrawBatches(Frustum frustum)
    {
        var batches = _statics.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Chunks.Count == 0 || !frustum.Intersects(b.Center, b.Extents)) continue;
            _lit.ApplyMaterial(b.Material, _gpu, _white, opaque: true);
            for (int c = 0; c < b.Chunks.Count; c++)
            {
                Raylib.DrawMesh(b.Chunks[c].Mesh, _lit.Material, Matrix4x4.Identity);
                DrawCalls++;
            }
        }
    }

    void DrawOpaque()
    {
        var span = CollectionsMarshal.AsSpan(_opaque);
        int i = 0;
        while (i < span.Length)
        {
            int j = i + 1;
            while (j < span.Length && ReferenceEquals(span[j].Material, span[i].Material) && ReferenceEquals(span[j].Item.Gpu, span[i].Item.Gpu)) j++;
            int n = j - i;
            var gpuMesh = span[i].Item.Gpu!;
            if (n >= InstanceThreshold)
            {
                if (_instanceBuffer.Length < n) _instanceBuffer = new Matrix4x4[Math.Max(n, _instanceBuffer.Length * 2)];
                for (int k = 0; k < n; k++) _instanceBuffer[k] = span[i + k].Item.RlWorld;
                _instanced.ApplyMaterial(span[i].Material, _gpu, _white, opaque: true);
                fixed (Matrix4x4* p = _instanceBuffer) Raylib.DrawMeshInstanced(gpuMesh.Mesh, _instanced.Material, p, n);
                DrawCalls++;
            }
            else
            {
                _lit.ApplyMaterial(span[i].Material, _gpu, _white, opaque: true);
                for (int k = i; k < j; k++) { Raylib.DrawMesh(gpuMesh.Mesh, _lit.Material, span[k].Item.RlWorld); DrawCalls++; }
            }
            i = j;
        }
    }

    void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        var span = CollectionsMarshal.AsSpan(_transparent);
        for (int i = 0; i < span.Length; i++)
        {
            _lit.ApplyMaterial(span[i].Material, _gpu, _white, opaque: false);
            Raylib.DrawMesh(span[i].Item.Gpu!.Mesh, _lit.Material, span[i].Item.RlWorld);
            DrawCalls++;
        }
        Rlgl.EnableDepthMask();
    }

    static float DistanceToBox(Vector3 p, Vector3 c, Vector3 e)
    {
        var d = Vector3.Max(Vector3.Abs(p - c) - e, Vector3.Zero);
        return d.Length();
    }

    internal static RlColor ToRl(EColor c, float alpha)
        => new((byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
               (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        _statics.Dispose();
        _lit.Dispose();
        _instanced.Dispose();
    }

    readonly record struct DrawRef(DrawItem Item, Material Material, long Key, float Distance)
    {
        public static readonly Comparison<DrawRef> ByKey = (a, b) => a.Key.CompareTo(b.Key);
        // Higher render queues draw later; within a queue the farthest first.
        public static readonly Comparison<DrawRef> BackToFront = (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : b.Distance.CompareTo(a.Distance);
    }
}
