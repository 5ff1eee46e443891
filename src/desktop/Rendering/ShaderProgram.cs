using Raylib_cs;
using Material = HouseEscape.Engine.Material;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;

namespace HouseEscape.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader with its uniform locations and the raylib material
/// that carries it into draw calls. Per-draw values are only sent when they change.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public RlShader Shader;
    public RlMaterial Material;
    readonly int _uvTransform, _emission, _unlit, _ambient, _viewPos, _viewerLight, _lightPos, _lightColor, _dirCount, _dirDir, _dirColor, _fogColor, _fogParams, _probe, _time;
    Material? _lastMaterial;
    Vector4 _lastUv = new(float.NaN);
    Vector3 _lastEmission = new(float.NaN);
    float _lastUnlit = float.NaN;
    int _frame = -1, _lightMask = -1;
    readonly Vector4[] _pos = new Vector4[LightSelection.Capacity], _col = new Vector4[LightSelection.Capacity];

    public ShaderProgram(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        _uvTransform = Loc("uvTransform"); _emission = Loc("emission"); _unlit = Loc("unlit");
        _ambient = Loc("ambient"); _viewPos = Loc("viewPos"); _viewerLight = Loc("viewerLight");
        _lightPos = Loc("lightPos"); _lightColor = Loc("lightColor");
        _dirCount = Loc("dirCount"); _dirDir = Loc("dirDir"); _dirColor = Loc("dirColor");
        _fogColor = Loc("fogColor"); _fogParams = Loc("fogParams");
        _probe = Loc("probe"); _time = Loc("time");
    }

    Vector3 _lastProbe = new(float.NaN);

    /// <summary>Sends the probe light of a draw lit from the probe grid, when it differs from the last.</summary>
    public void SetProbe(Vector3 light)
    {
        if (_probe < 0 || light == _lastProbe) return;
        _lastProbe = light;
        SetVec3(_probe, light);
    }

    public bool Valid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>The fog variant a frame of <paramref name="rs"/> draws with: 0 off, 1 linear, 2 exponential, 3 squared.</summary>
    public static int FogVariant(RenderState rs) => !rs.fog ? 0 : rs.fogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };

    /// <summary>Sends what every draw of the frame shares (ambient light, eye, fog), once per frame.</summary>
    public void BeginFrame(int frame, RenderState rs, Vector3 eye, LightSelection lights, float time = 0f)
    {
        if (frame == _frame) return;
        _frame = frame;
        _lastMaterial = null;
        _lightMask = -1;
        var amb = new Vector3(rs.ambientLight.r, rs.ambientLight.g, rs.ambientLight.b);
        SetVec3(_ambient, amb);
        SetVec3(_viewPos, eye);
        float vr = rs.viewerLightRange;
        SetVec4(_viewerLight, vr > 0f ? new Vector4(rs.viewerLight.r, rs.viewerLight.g, rs.viewerLight.b, 1f / (vr * vr)) : new Vector4(0, 0, 0, 1f));
        int dirs = lights.DirCount;
        Raylib.SetShaderValue(Shader, _dirCount, &dirs, ShaderUniformDataType.Int);
        if (dirs > 0)
        {
            fixed (Vector4* p = lights.DirDirection) Raylib.SetShaderValueV(Shader, _dirDir, p, ShaderUniformDataType.Vec4, dirs);
            fixed (Vector4* p = lights.DirColor) Raylib.SetShaderValueV(Shader, _dirColor, p, ShaderUniformDataType.Vec4, dirs);
        }
        SetVec3(_fogColor, new Vector3(rs.fogColor.r, rs.fogColor.g, rs.fogColor.b));
        float span = MathF.Max(rs.fogEndDistance - rs.fogStartDistance, 0.0001f);
        SetVec3(_fogParams, new Vector3(rs.fogEndDistance, 1f / span, rs.fogDensity));
        if (_time >= 0)
        {
            Raylib.SetShaderValue(Shader, _time, &time, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Sends the frame's lamps picked by <paramref name="mask"/> (bit i = lamp i), packed in order;
    /// the program's lamp count must equal the number of bits.</summary>
    public void SetLights(LightSelection lights, int mask)
    {
        if (mask == _lightMask) return;
        _lightMask = mask;
        int n = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _pos[n] = lights.Position[i]; _col[n] = lights.Color[i];
            n++;
        }
        if (n == 0) return;
        fixed (Vector4* p = _pos) Raylib.SetShaderValueV(Shader, _lightPos, p, ShaderUniformDataType.Vec4, n);
        fixed (Vector4* p = _col) Raylib.SetShaderValueV(Shader, _lightColor, p, ShaderUniformDataType.Vec4, n);
    }

    /// <summary>Puts a material's texture, colour, tiling, emission and lighting mode on this program.
    /// Opaque draws ignore the colour's alpha.</summary>
    public void ApplyMaterial(Material m, GpuResources gpu, RlTexture white, bool opaque)
    {
        var map = &Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = m.mainTexture is { } t ? gpu.Get(t) : white;
        map->Color = SceneRenderer.ToRl(m.color, opaque ? 1f : m.color.a);
        if (ReferenceEquals(m, _lastMaterial)) return;
        _lastMaterial = m;
        var uv = new Vector4(m.mainTextureScale.X, m.mainTextureScale.Y, m.mainTextureOffset.X, m.mainTextureOffset.Y);
        if (uv != _lastUv) { _lastUv = uv; SetVec4(_uvTransform, uv); }
        var e = new Vector3(m.emission.r, m.emission.g, m.emission.b);
        if (e != _lastEmission) { _lastEmission = e; SetVec3(_emission, e); }
        float unlit = m.shader.IsUnlit ? 1f : 0f;
        if (unlit != _lastUnlit) { _lastUnlit = unlit; Raylib.SetShaderValue(Shader, _unlit, &unlit, ShaderUniformDataType.Float); }
    }

    void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    void SetVec4(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        // The material's maps are freed with it; the shader separately, as raylib does not own it here.
        if (Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(Shader);
        Material.Shader = default;
        Raylib.MemFree(Material.Maps);
        Material = default;
    }
}
