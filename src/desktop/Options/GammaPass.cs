using System.Runtime.InteropServices;
using Raylib_cs;

namespace HouseEscape.Desktop.Options;

/// <summary>
/// The brightness option as a last pass over the finished frame, UI included: the picture is copied into a
/// texture and drawn back through a gamma curve. At a gamma of 1 nothing is done.
/// </summary>
internal sealed class GammaPass : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float invGamma;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(pow(c, vec3(invGamma)), 1.0);
        }
        """;

    const int GlTexture2D = 0x0DE1;
    Raylib_cs.Shader _shader;
    int _invGammaAt = -1;
    Raylib_cs.Texture2D _copy;
    bool _broken;

    /// <summary>Redraws the screen through the curve; <paramref name="gamma"/> above 1 brightens the dark.</summary>
    public void Apply(float gamma)
    {
        if (_broken || MathF.Abs(gamma - 1f) < 0.005f) return;
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (w <= 0 || h <= 0) return;
        try
        {
            if (_shader.Id == 0)
            {
                _shader = Raylib.LoadShaderFromMemory(null, Fragment);
                _invGammaAt = Raylib.GetShaderLocation(_shader, "invGamma");
            }
            if (_copy.Id == 0 || _copy.Width != w || _copy.Height != h)
            {
                if (_copy.Id != 0) Raylib.UnloadTexture(_copy);
                var img = Raylib.GenImageColor(w, h, Raylib_cs.Color.Black);
                _copy = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
            Rlgl.DrawRenderBatchActive();
            Gl.BindTexture(GlTexture2D, _copy.Id);
            Gl.CopyTexSubImage2D(GlTexture2D, 0, 0, 0, 0, 0, w, h);
            Gl.BindTexture(GlTexture2D, 0);
            Raylib.SetShaderValue(_shader, _invGammaAt, 1f / gamma, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(_shader);
            // The copy holds the screen bottom row first; a negative source height draws it upright.
            Raylib.DrawTexturePro(_copy, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException) { _broken = true; }
    }

    public void Dispose()
    {
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        if (_copy.Id != 0) Raylib.UnloadTexture(_copy);
        _shader = default;
        _copy = default;
    }

    /// <summary>The two OpenGL 1.1 calls raylib does not pass on, from the system's GL library.</summary>
    static class Gl
    {
        static readonly IntPtr s_lib = NativeLibrary.Load(OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1");
        static readonly unsafe delegate* unmanaged<int, uint, void> s_bind = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(s_lib, "glBindTexture");
        static readonly unsafe delegate* unmanaged<int, int, int, int, int, int, int, int, void> s_copy =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(s_lib, "glCopyTexSubImage2D");

        public static unsafe void BindTexture(int target, uint id) => s_bind(target, id);
        public static unsafe void CopyTexSubImage2D(int target, int level, int xo, int yo, int x, int y, int w, int h) => s_copy(target, level, xo, yo, x, y, w, h);
    }
}
