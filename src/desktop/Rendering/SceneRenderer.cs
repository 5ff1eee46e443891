using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HouseEscape.Desktop.Rendering.Baking;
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
    const int PruneEveryFrames = 600;
    // Draws between flushes on a software renderer: fewer leave its shading threads idle for longer, more
    // cost each flush its tile loads and stores (20–32 measured best on the house).
    const int SoftwareFlushEvery = 24;
    // The first flush comes early, so the shading threads start on the nearest surfaces while the main
    // thread is still binning the rest.
    const int SoftwareFirstFlush = 3;

    readonly World _world;
    readonly GpuResources _gpu;
    readonly StaticBatcher _statics = new();
    readonly LightSelection _lights = new();
    readonly OcclusionBuffer _occlusion = new();
    readonly OccluderSet _occluders = new();
    // One compiled program per base-light source, draw path, lamp count and fog mode, made on first use.
    readonly ShaderProgram?[] _programs = new ShaderProgram?[2 * 3 * 2 * (LitShaderSource.MaxLights + 1) * LitShaderSource.FogModes];
    ShaderProgram? _depth, _flat, _flatInstanced;
    readonly Func<Renderer, DrawItem> _itemOf;
    readonly LightBakeCache _bakeCache;
    // The bake in flight: the batches it was taken from, their versions then, and the inputs' signature.
    Task<BakeResult>? _bakeTask;
    readonly List<StaticBatch> _bakeBatches = new();
    readonly List<int> _bakeVersions = new();
    int _bakeStartedSignature, _bakeAppliedSignature;
    bool _bakeFailed;
    LightProbeGrid? _probes;
    RlTexture _atlas;
    readonly List<DrawRef> _opaque = new(1024), _transparent = new(128);
    readonly List<OpaqueDraw> _draws = new(1024);
    Matrix4x4[] _instanceBuffer = new Matrix4x4[256];
    readonly Material _defaultMaterial = new() { name = "default" };
    readonly RlTexture _white;
    readonly int _flushEvery;
    int _nextItemId = 1;
    int _frame;
    int _fog;
    bool _detail;
    Vector3 _eye;

    public SceneRenderer(World world, GpuResources gpu, LightBakeCache? bakeCache = null)
    {
        _bakeCache = bakeCache ?? LightBakeCache.Shared;
        _world = world;
        _gpu = gpu;
        _itemOf = ItemOf;
        _flushEvery = GlDriver.IsSoftware ? SoftwareFlushEvery : 0;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public bool ShadersValid => Lit(0).Valid && Instanced(0).Valid && Depth.Valid;

    // The depth-only program of the first opaque pass.
    ShaderProgram Depth => _depth ??= new ShaderProgram(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment, instanced: false);

    ShaderProgram Flat(bool instanced) => instanced
        ? _flatInstanced ??= new ShaderProgram(LitShaderSource.VertexSource(true), LitShaderSource.FlatFragment, instanced: true)
        : _flat ??= new ShaderProgram(LitShaderSource.VertexSource(false), LitShaderSource.FlatFragment, instanced: false);

    ShaderProgram Program(VertexLight light, bool instanced, int lights)
        => _programs[((((_detail ? 1 : 0) * 3 + (int)light) * 2 + (instanced ? 1 : 0)) * (LitShaderSource.MaxLights + 1) + lights) * LitShaderSource.FogModes + _fog]
            ??= new ShaderProgram(LitShaderSource.VertexSource(light, instanced), LitShaderSource.FragmentFor(lights, _fog, light == VertexLight.Baked, _detail), instanced);
    ShaderProgram Lit(int lights) => Program(VertexLight.Live, false, lights);
    ShaderProgram Instanced(int lights) => Program(VertexLight.Live, true, lights);

    /// <summary>Draw calls and triangles of the last frame, for the debug overlay and benchmarks.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int BatchCount => _statics.Batches.Count;
    /// <summary>Draws left out last frame because walls or floors hid them.</summary>
    public int Occluded { get; private set; }
    /// <summary>Whether boxes hidden behind the big opaque surfaces are left out (on unless a test or a
    /// developer compares).</summary>
    public bool OcclusionCulling { get; set; } = true;
    /// <summary>Draws the same triangles and calls with one flat colour and no light (the benchmark's
    /// measure of what the lit shading costs).</summary>
    public bool FlatFill { get; set; }
    public int StaticRebuilds => _statics.Rebuilds;
    /// <summary>Milliseconds the last bake of the static light took on its worker threads (0: none yet).</summary>
    public double BakeMs { get; private set; }
    /// <summary>Whether the last bake came from the cache.</summary>
    public bool BakeFromCache { get; private set; }
    /// <summary>Whether the static house is drawn with baked light (a bake has been put on it).</summary>
    public bool LightBaked => _probes is not null;
    /// <summary>Whether the static light is baked and drawn baked (off: every lamp lights every frame, as a
    /// comparison and a way out should a bake fail).</summary>
    public bool BakeLight { get; set; } = true;

    bool UseBake => BakeLight && _probes is not null;

    /// <summary>Whether the merged static geometry goes to depth first while it is lit per frame (see
    /// <see cref="DrawOpaque"/>).</summary>
    public bool DepthPrepass { get; set; } = true;
    public int Uploads => _gpu.Uploads;

    /// <summary>Clears and draws the 3D scene into the current target of <paramref name="width"/>×<paramref name="height"/>.
    /// Debug lines, when given, are drawn over the scene with depth testing.</summary>
    public void Draw(in ViewSetup view, int width, int height, List<(Vector3 a, Vector3 b)>? debugLines = null)
    {
        var rs = _world.Render;
        var quality = rs.Quality;
        Raylib.ClearBackground(ToRl(view.Background, 1f));
        DrawCalls = 0;
        Triangles = 0;
        float aspect = height > 0 ? width / (float)height : 1f;
        float far = MathF.Max(0.01f, MathF.Min(view.Far, quality.DrawDistance));
        // Past a linear fog's end everything is fog colour; when that is also the clear colour, nothing
        // there can show, so it need not be drawn at all.
        if (rs.fog && rs.fogMode == FogMode.Linear && SameColour(rs.fogColor, view.Background))
            far = MathF.Max(0.01f, MathF.Min(far, rs.fogEndDistance));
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

        _frame++;
        _eye = eye;
        _fog = ShaderProgram.FogVariant(rs);
        _detail = quality.Detail;
        _gpu.Filtering = quality.Filtering;

        var renderers = rs.Renderers;
        if (_frame % PruneEveryFrames == 0) _gpu.Prune(renderers);
        _statics.Update(renderers, rs.RenderersVersion, _itemOf, _gpu);
        UpdateBake(rs);
        Occluded = 0;
        bool occlude = OcclusionCulling;
        Collect(renderers, frustum, eye, far);
        // The picture of what hides what also picks the lamps, with culling off too, so that switching it
        // off shows only what culling leaves out.
        _occluders.Update(renderers, rs.RenderersVersion, _statics.Rebuilds, _itemOf);
        _occlusion.Begin(vp, aspect);
        _occluders.Draw(_occlusion, frustum, eye, far);
        if (occlude) Occluded += RemoveOccluded(_opaque) + RemoveOccluded(_transparent);
        _lights.Select(rs.Lights, eye, quality.MaxLights, far, frustum, _occlusion, skipBaked: UseBake);
        _opaque.Sort(DrawRef.ByKey);
        _transparent.Sort(DrawRef.BackToFront);

        // Opaque: no blending, which is also cheaper to fill.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        PlanOpaque(frustum, eye, occlude);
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
                _opaque.Add(new DrawRef(it, mat, ((long)RuntimeHelpers.GetHashCode(mat) << 32) | (uint)it.Gpu!.Id, dist));
        }
    }

    int RemoveOccluded(List<DrawRef> list)
    {
        int w = 0;
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
        {
            if (_occlusion.Occluded(span[i].Item.Center, span[i].Item.Extents)) continue;
            span[w++] = span[i];
        }
        int removed = span.Length - w;
        list.RemoveRange(w, removed);
        return removed;
    }

    /// <summary>Turns visible batches and the sorted dynamic list into draws, nearest first, so the depth
    /// test rejects hidden surfaces before they are shaded (fill rate is what a software renderer lacks).</summary>
    void PlanOpaque(Frustum frustum, Vector3 eye, bool occlude)
    {
        _draws.Clear();
        var batches = _statics.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Chunks.Count == 0 || !frustum.Intersects(b.Center, b.Extents)) continue;
            if (occlude && _occlusion.Occluded(b.Center, b.Extents)) { Occluded++; continue; }
            // Ordered by the distance to the centre: most boxes around the eye touch it, and a box distance
            // of 0 says nothing of which hides which (a third fewer hidden pixels shaded on the house's views).
            float d = Vector3.Distance(eye, b.Center);
            if (b.BakedChunks.Count > 0 && UseBake)
                for (int c = 0; c < b.BakedChunks.Count; c++) _draws.Add(new OpaqueDraw(b.BakedChunks[c], b.Material, -1, 1, d, false, b.Center, b.Extents, VertexLight.Baked));
            else
                for (int c = 0; c < b.Chunks.Count; c++) _draws.Add(new OpaqueDraw(b.Chunks[c], b.Material, -1, 1, d, false, b.Center, b.Extents, MovingLight));
        }
        var span = CollectionsMarshal.AsSpan(_opaque);
        int s = 0;
        while (s < span.Length)
        {
            int j = s + 1;
            while (j < span.Length && ReferenceEquals(span[j].Material, span[s].Material) && ReferenceEquals(span[j].Item.Gpu, span[s].Item.Gpu)) j++;
            if (j - s >= InstanceThreshold)
            {
                var mn = new Vector3(float.MaxValue); var mx = new Vector3(float.MinValue);
                for (int k = s; k < j; k++)
                {
                    var it = span[k].Item;
                    mn = Vector3.Min(mn, it.Center - it.Extents); mx = Vector3.Max(mx, it.Center + it.Extents);
                }
                var c = (mn + mx) * 0.5f;
                _draws.Add(new OpaqueDraw(span[s].Item.Gpu!, span[s].Material, s, j - s, Vector3.Distance(eye, c), true, c, (mx - mn) * 0.5f, MovingLight));
            }
            else
                for (int k = s; k < j; k++)
                {
                    var it = span[k].Item;
                    _draws.Add(new OpaqueDraw(it.Gpu!, span[k].Material, k, 1, Vector3.Distance(eye, it.Center), false, it.Center, it.Extents, MovingLight));
                }
            s = j;
        }
        _draws.Sort(OpaqueDraw.NearFirst);
    }

    /// <summary>The program for a draw over a box: only the frame's lamps that reach it are evaluated.</summary>
    ShaderProgram Use(bool instanced, VertexLight light, Vector3 center, Vector3 extents)
    {
        if (FlatFill) return Flat(instanced);
        int mask = _lights.MaskFor(center, extents);
        int n = System.Numerics.BitOperations.PopCount((uint)mask);
        var p = Program(light, instanced, n);
        p.BeginFrame(_frame, _world.Render, _eye, _lights, _world.Time.time);
        p.SetLights(_lights, mask);
        if (light == VertexLight.Baked) p.Material.Maps[(int)MaterialMapIndex.Metalness].Texture = _atlas;
        if (light == VertexLight.Probe && UseBake)
        {
            p.SetProbe(_probes!.Average(center));
        }
        return p;
    }

    // What moves takes its light from the probes once the house is baked.
    VertexLight MovingLight => UseBake ? VertexLight.Probe : VertexLight.Live;

    /// <summary>The merged static geometry goes to depth first, so that the lit pass shades each of its
    /// pixels once: a software renderer's time goes into shading, and front-to-back order by box is rough.</summary>
    void DrawOpaque()
    {
        // Only where it pays: with baked light the static surfaces are cheap to shade, and drawing them
        // twice costs more than shading a few pixels twice (measured on the house).
        if (_draws.Count > 1 && DepthPrepass && !UseBake)
        {
            // Raylib tests depth less-or-equal, which the lit pass then passes only on the nearest surface.
            Rlgl.ColorMask(false, false, false, false);
            DrawOpaquePass(depthOnly: true);
            Rlgl.ColorMask(true, true, true, true);
        }
        DrawOpaquePass(depthOnly: false);
    }

    void DrawOpaquePass(bool depthOnly)
    {
        var refs = CollectionsMarshal.AsSpan(_opaque);
        var draws = CollectionsMarshal.AsSpan(_draws);
        for (int i = 0; i < draws.Length; i++)
        {
            ref readonly var d = ref draws[i];
            if (depthOnly)
            {
                // Only the merged static geometry (walls, floors, furniture), which covers most pixels; a
                // small loose object is cheaper to shade twice than to draw twice.
                if (d.Start >= 0) continue;
                Raylib.DrawMesh(d.Mesh.Mesh, Depth.Material, Matrix4x4.Identity);
                Triangles += d.Mesh.Mesh.TriangleCount;
            }
            else if (d.Instanced)
            {
                int n = d.Count;
                if (_instanceBuffer.Length < n) _instanceBuffer = new Matrix4x4[Math.Max(n, _instanceBuffer.Length * 2)];
                if (d.Light == VertexLight.Probe && UseBake)
                    for (int k = 0; k < n; k++)
                    {
                        var it = refs[d.Start + k].Item;
                        _instanceBuffer[k] = LitShaderSource.InstanceProbe(it.RlWorld, _probes!.Average(it.Center));
                    }
                else
                    for (int k = 0; k < n; k++) _instanceBuffer[k] = refs[d.Start + k].Item.RlWorld;
                var prog = Use(true, d.Light, d.Center, d.Extents);
                prog.ApplyMaterial(d.Material, _gpu, _white, opaque: true);
                fixed (Matrix4x4* p = _instanceBuffer) Raylib.DrawMeshInstanced(d.Mesh.Mesh, prog.Material, p, n);
                Triangles += d.Mesh.Mesh.TriangleCount * n;
            }
            else
            {
                var prog = Use(false, d.Light, d.Center, d.Extents);
                prog.ApplyMaterial(d.Material, _gpu, _white, opaque: true);
                Raylib.DrawMesh(d.Mesh.Mesh, prog.Material, d.Start < 0 ? Matrix4x4.Identity : refs[d.Start].Item.RlWorld);
                Triangles += d.Mesh.Mesh.TriangleCount;
            }
            DrawCalls++;
            if (_flushEvery > 0 && (DrawCalls % _flushEvery == 0 || DrawCalls == SoftwareFirstFlush)) GlDriver.Flush();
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
            var it = span[i].Item;
            var prog = Use(false, MovingLight, it.Center, it.Extents);
            prog.ApplyMaterial(span[i].Material, _gpu, _white, opaque: false);
            Raylib.DrawMesh(it.Gpu!.Mesh, prog.Material, it.RlWorld);
            DrawCalls++;
            Triangles += span[i].Item.Gpu!.Mesh.TriangleCount;
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>Starts a bake on worker threads when the static house or its baked lamps changed, and puts
    /// a finished one on the batches it was made for. Until the first is ready every lamp lights per frame.</summary>
    void UpdateBake(RenderState rs)
    {
        if (!BakeLight || _bakeFailed) return;
        int sig = BakeSignature(rs);
        if (_bakeTask is { IsCompleted: true } done)
        {
            _bakeTask = null;
            if (!done.IsCompletedSuccessfully)
            {
                _bakeFailed = true;
                _world.Log.Warning("the light bake failed; lamps light every frame: " + done.Exception?.GetBaseException().Message);
                return;
            }
            if (_bakeStartedSignature == sig) Apply(done.Result, sig);
        }
        if (_bakeTask is null && sig != _bakeAppliedSignature && _statics.Batches.Count > 0) StartBake(rs, sig);
    }

    /// <summary>Waits for a bake in flight, so that the next frame is drawn with it (pictures, tests).</summary>
    public void FinishBake(TimeSpan timeout)
    {
        try { _bakeTask?.Wait(timeout); }
        catch (AggregateException) { /* reported by the next frame */ }
    }

    int BakeSignature(RenderState rs)
    {
        var h = new HashCode();
        h.Add(_statics.Rebuilds);
        h.Add(_statics.Batches.Count);
        h.Add(rs.ambientLight);
        var lights = rs.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (!l.baked) continue;
            h.Add(l.type); h.Add(l.color); h.Add(l.intensity); h.Add(l.range);
            h.Add(l.type == LightType.Directional ? l.transform.forward : l.transform.position);
        }
        return h.ToHashCode();
    }

    void StartBake(RenderState rs, int sig)
    {
        var scene = new BakeScene { Ambient = new Vector3(rs.ambientLight.r, rs.ambientLight.g, rs.ambientLight.b) };
        _bakeBatches.Clear();
        _bakeVersions.Clear();
        foreach (var b in _statics.Batches)
        {
            if (b.Members.Count == 0) continue;
            var members = new List<BakeMember>(b.Members.Count);
            foreach (var m in b.Members) if (m.Mesh is not null) members.Add(BakeMember.Of(m));
            scene.Batches.Add(members);
            _bakeBatches.Add(b);
            _bakeVersions.Add(b.Version);
        }
        bool moon = false;
        foreach (var l in rs.Lights)
        {
            if (!l.baked || l.intensity <= 0f) continue;
            var c = new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
            if (l.type == LightType.Directional)
            {
                if (moon) continue;
                moon = true;
                scene.MoonDirection = Vector3.Normalize(l.transform.forward);
                scene.MoonColor = c;
            }
            else scene.Lamps.Add(new BakeLamp(l.transform.position, c, MathF.Max(l.range, 0.01f)));
        }
        var cache = _bakeCache;
        _bakeStartedSignature = sig;
        _bakeTask = Task.Run(() =>
        {
            var r = LightBaker.Bake(scene, cache.Find);
            if (!r.FromCache) cache.Store(r);
            return r;
        });
    }

    void Apply(BakeResult r, int sig)
    {
        for (int i = 0; i < _bakeBatches.Count && i < r.Batches.Count; i++)
        {
            var b = _bakeBatches[i];
            if (b.Version != _bakeVersions[i] || b.Chunks.Count == 0) continue;
            b.ApplyBaked(r.Batches[i], _gpu);
        }
        UploadAtlas(r.Atlas);
        _probes = r.Probes;
        BakeMs = r.Milliseconds;
        BakeFromCache = r.FromCache;
        _bakeAppliedSignature = sig;
    }

    void UploadAtlas(LightAtlas atlas)
    {
        if (_atlas.Id != 0) Raylib.UnloadTexture(_atlas);
        // Eight bits a channel hold the square root of light / LitShaderSource.AtlasRange: fine steps in the
        // dark where the house mostly is, and a software sampler reads bytes far faster than floats.
        var bytes = new byte[atlas.Texels.Length * 4];
        for (int i = 0; i < atlas.Texels.Length; i++)
        {
            var l = Vector3.Max(atlas.Texels[i], Vector3.Zero) / LitShaderSource.AtlasRange;
            bytes[i * 4] = Encode(l.X); bytes[i * 4 + 1] = Encode(l.Y); bytes[i * 4 + 2] = Encode(l.Z); bytes[i * 4 + 3] = 255;
        }
        fixed (byte* p = bytes)
        {
            var img = new Raylib_cs.Image { Data = p, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _atlas = Raylib.LoadTextureFromImage(img);
        }
        // Bilinear between texel centres that lie on each face's grid; no mipmaps, which would mix charts.
        Raylib.SetTextureFilter(_atlas, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_atlas, TextureWrap.Clamp);
        static byte Encode(float v) => (byte)Math.Clamp((int)MathF.Round(MathF.Sqrt(MathF.Min(v, 1f)) * 255f), 0, 255);
    }

    static bool SameColour(EColor a, EColor b)
        => MathF.Abs(a.r - b.r) < 0.5f / 255f && MathF.Abs(a.g - b.g) < 0.5f / 255f && MathF.Abs(a.b - b.b) < 0.5f / 255f;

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
        foreach (var p in _programs) p?.Dispose();
        if (_atlas.Id != 0) Raylib.UnloadTexture(_atlas);
        _atlas = default;
        _depth?.Dispose();
        _flat?.Dispose();
        _flatInstanced?.Dispose();
    }

    /// <summary>One opaque draw: a batch chunk (Start −1), one renderer, or an instanced run of the sorted list.</summary>
    readonly record struct OpaqueDraw(GpuMesh Mesh, Material Material, int Start, int Count, float Distance, bool Instanced, Vector3 Center, Vector3 Extents, VertexLight Light)
    {
        public static readonly Comparison<OpaqueDraw> NearFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    }

    readonly record struct DrawRef(DrawItem Item, Material Material, long Key, float Distance)
    {
        public static readonly Comparison<DrawRef> ByKey = (a, b) => a.Key.CompareTo(b.Key);
        // Higher render queues draw later; within a queue the farthest first.
        public static readonly Comparison<DrawRef> BackToFront = (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : b.Distance.CompareTo(a.Distance);
    }
}
