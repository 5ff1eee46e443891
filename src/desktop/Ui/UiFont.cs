using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace HouseEscape.Desktop.Ui;

/// <summary>
/// The UI's font: a system font with Chinese glyphs when there is one, holding only the characters the texts
/// have used so far. A text with a character not yet in the atlas marks it stale; the atlas is rebuilt once
/// before the next draw, not every frame.
/// </summary>
internal sealed class UiFont : IDisposable
{
    readonly GameLog _log;
    readonly SortedSet<int> _codepoints = new();
    byte[]? _fontFile;
    bool _chinese, _dirty = true, _located, _warned, _custom;
    RlFont _font;

    /// <summary>Glyphs are rasterised at this size and scaled (with mipmaps) to the size asked for.</summary>
    public const int BaseSize = 64;

    public UiFont(GameLog log)
    {
        _log = log;
        for (int c = 32; c < 127; c++) _codepoints.Add(c);
        foreach (var c in "…“”‘’·—，。：；？！、（）《》【】") _codepoints.Add(c);
    }

    /// <summary>True when a font with Chinese glyphs was found and loads.</summary>
    public bool HasChinese => _chinese && _custom;
    public int GlyphCount => _font.GlyphCount;
    public int Version { get; private set; }

    /// <summary>Notes the characters of a text; new ones rebuild the atlas before the next draw.</summary>
    public void Require(string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            int c = r.Value;
            if (c < 32 || c == 0x7F) continue;
            if (_codepoints.Add(c)) _dirty = true;
        }
    }

    /// <summary>The font to draw with, rebuilt first when texts brought new characters.</summary>
    public RlFont Get()
    {
        if (_dirty) Reload();
        return _font;
    }

    void Locate()
    {
        _located = true;
        string? path = FontLocator.FindChinese();
        _chinese = path is not null;
        path ??= FontLocator.FindLatin();
        if (path is null) return;
        try { _fontFile = FontLocator.ReadFontFile(path); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Warning($"font {path} unreadable: {e.Message}");
            _fontFile = null;
            _chinese = false;
        }
    }

    unsafe void Reload()
    {
        _dirty = false;
        if (!_located) Locate();
        if (_custom) Raylib.UnloadFont(_font);
        _custom = false;
        Version++;
        if (_fontFile is not null)
        {
            var cps = _codepoints.ToArray();
            var f = Raylib.LoadFontFromMemory(".ttf", _fontFile, BaseSize, cps, cps.Length);
            // A font that fails to load comes back as the built-in one and still passes the validity check.
            if (f.GlyphCount == cps.Length && f.Texture.Id != 0 && f.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(&f.Texture);
                Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                _font = f;
                _custom = true;
            }
            else
            {
                if (f.Texture.Id != 0 && f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
                _log.Warning($"the UI font did not load ({f.GlyphCount} of {cps.Length} glyphs); using the built-in font");
                _fontFile = null;
                _chinese = false;
            }
        }
        if (!_custom) _font = Raylib.GetFontDefault();
        if (!_chinese && !_warned)
        {
            _warned = true;
            _log.Warning("no font with Chinese characters found (install fonts-wqy-microhei); Chinese text will not show");
        }
    }

    public void Dispose()
    {
        if (_custom) Raylib.UnloadFont(_font);
        _custom = false;
    }
}
