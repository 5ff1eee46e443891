using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace HouseEscape.Desktop.Ui;

/// <summary>GPU copies of the textures the UI draws, uploaded on first use and again after a change
/// (row 0 of the pixels is the top row, as in the 3D renderer).</summary>
internal sealed class UiTextures : IDisposable
{
    readonly Dictionary<HouseEscape.Engine.Texture2D, (RlTexture tex, int version)> _cache = new(ReferenceEqualityComparer.Instance);
    Raylib_cs.Color[] _buffer = Array.Empty<Raylib_cs.Color>();

    public unsafe RlTexture Get(HouseEscape.Engine.Texture2D t)
    {
        if (_cache.TryGetValue(t, out var e) && e.version == t.Version) return e.tex;
        if (e.tex.Id != 0) Raylib.UnloadTexture(e.tex);
        int n = t.width * t.height;
        if (_buffer.Length < n) _buffer = new Raylib_cs.Color[n];
        for (int i = 0; i < n; i++)
        {
            var c = t.pixels[i];
            _buffer[i] = new Raylib_cs.Color(UiRenderer.ToByte(c.r), UiRenderer.ToByte(c.g), UiRenderer.ToByte(c.b), UiRenderer.ToByte(c.a));
        }
        RlTexture tex;
        fixed (Raylib_cs.Color* p = _buffer)
        {
            var img = new Raylib_cs.Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        if (!t.pointFilter) Raylib.GenTextureMipmaps(&tex);
        Raylib.SetTextureFilter(tex, t.pointFilter ? TextureFilter.Point : TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _cache[t] = (tex, t.Version);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (tex, _) in _cache.Values) if (tex.Id != 0) Raylib.UnloadTexture(tex);
        _cache.Clear();
    }
}
