using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace HouseEscape.Desktop.Ui;

/// <summary>GPU copies of the textures the UI draws, uploaded on first use and again after a change. The
/// engine's pictures keep row 0 at the bottom; the GPU copy has its top row first, so rows are turned over
/// on upload and a picture drawn by code stands the right way up.</summary>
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
        for (int y = 0; y < t.height; y++)
        {
            int from = y * t.width, to = (t.height - 1 - y) * t.width;
            for (int x = 0; x < t.width; x++)
            {
                var c = t.pixels[from + x];
                _buffer[to + x] = new Raylib_cs.Color(UiRenderer.ToByte(c.r), UiRenderer.ToByte(c.g), UiRenderer.ToByte(c.b), UiRenderer.ToByte(c.a));
            }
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
