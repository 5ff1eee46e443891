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
    readonly int _uvTransform, _emission, _unlit, _ambient, _viewPos, _viewerLight, _lightPos, _lightColor, _lightDir, _fogMode, _fogColor, _fogParams, _useTexture;
    Material? _lastMaterial;
    Vector4 _lastUv = new(float.NaN);
    Vector3 _lastEmission = new(float.NaN);
    float _lastUnlit = float.NaN;
    int _lastUseTexture = -1;

    public ShaderProgram(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        _uvTransform = Loc("uvTransform"); _emission = Loc("emission"); _unlit = Loc("unlit");
        _ambient = Loc("ambient"); _viewPos = Loc("viewPos"); _viewerLight = Loc("viewerLight");
        _lightPos = Loc("lightPos"); _lightColor = Loc("lightColor"); _lightDir = Loc("lightDir");
        _fogMode = Loc("fogMode"); _useTexture = Loc("useTexture"); _fogColor = Loc("fogColor"); _fogParams = Loc("fogParams");
    }

    public bool Valid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sends what every draw of the frame shares: ambient light, eye, lamps and fog.</summary>
    public void SetFrame(RenderState rs, Vector3 eye, LightSelection lights)
    {
        _lastMaterial = null;
        var amb = new Vector3(rs.ambientLight.r, rs.ambientLight.g, rs.ambientLight.b);
        SetVec3(_ambient, amb);
        SetVec3(_viewPos, eye);
        SetVec4(_viewerLight, new Vector4(rs.viewerLight.r, rs.viewerLight.g, rs.viewerLight.b, MathF.Max(0f, rs.viewerLightRange)));
        int count = lights.Count;
        if (count > 0)
        {
            fixed (Vector4* p = lights.Position) Raylib.SetShaderValueV(Shader, _lightPos, p, ShaderUniformDataType.Vec4, count);
            fixed (Vector4* p = lights.Color) Raylib.SetShaderValueV(Shader, _lightColor, p, ShaderUniformDataType.Vec4, count);
            fixed (Vector4* p = lights.Direction) Raylib.SetShaderValueV(Shader, _lightDir, p, ShaderUniformDataType.Vec4, count);
        }
        int mode = !rs.fog ? 0 : rs.fogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
        Raylib.SetShaderValue(Shader, _fogMode, &mode, ShaderUniformDataType.Int);
        SetVec3(_fogColor, new Vector3(rs.fogColor.r, rs.fogColor.g, rs.fogColor.b));
        SetVec3(_fogParams, new Vector3(rs.fogStartDistance, rs.fogEndDistance, rs.fogDensity));
    }

    /// <summary>Puts a material's texture, colour, tiling, emission and lighting mode on this program.
    /// Opaque draws ignore the colour's alpha.</summary>
    public void ApplyMaterial(Material m, GpuResources gpu, RlTexture white, bool opaque)
    {
        var map = &Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = m.mainTexture is { } t ? gpu.Get(t) : white;
        int useTexture = m.mainTexture is null ? 0 : 1;
        if (useTexture != _lastUseTexture) { _lastUseTexture = useTexture; Raylib.SetShaderValue(Shader, _useTexture, &useTexture, ShaderUniformDataType.Int); }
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
