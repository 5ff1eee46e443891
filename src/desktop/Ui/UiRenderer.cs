/*
 * Turns the UI's draw list into Raylib calls and measures text with the same font and line breaks,
 * so measured sizes agree with what is drawn. Draw first registers the characters of the listed
 * texts, then fetches the font, then runs the commands in list order, so later ones cover earlier
 * ones. Measure and DrawText share a cache of broken lines, which holds only for one font version
 * and is cleared when the version moves on. Draw list rectangles count upwards from the bottom,
 * while Raylib counts downwards from the top, so the vertical axis is flipped just before drawing.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlRect = Raylib_cs.Rectangle;

namespace HouseEscape.Desktop.Ui;

/// <summary>Draws the world's canvases, open drop-down lists, immediate-mode controls and the help overlay
/// over the 3D frame, from the UI's draw list (screen pixels from the bottom left).</summary>
internal sealed class UiRenderer : IDisposable, ITextMeasurer
{
    readonly World _world;
    readonly List<UIDrawCommand> _commands = new();
    readonly UiTextures _textures = new();
    readonly UiFont _font;
    /// <summary>
    /// Broken lines by text, size in quarter pixels, width in whole pixels and wrapping. The
    /// entries hold measured widths, so they must go when the font is rebuilt.
    /// </summary>
    readonly Dictionary<(string text, int size, int width, bool wrap), CachedText> _layouts = new();
    readonly List<TextLayout.Line> _lineBuffer = new();
    readonly Func<int, float> _advance;
    /// <summary>
    /// Rim points of a pie. Twelve is enough: two ends plus at most the eight corners DrawRadial
    /// can collect.
    /// </summary>
    readonly Vector2[] _fan = new Vector2[12];
    RlFont _current;
    /// <summary>
    /// Target size over the font's base size. Layout sets it before breaking lines, because Advance
    /// takes only a character.
    /// </summary>
    float _advanceScale;
    int _fontVersion = -1;
    bool _scissor;
    ScreenRect _scissorRect;

    sealed class CachedText
    {
        /// <summary>
        /// Line starts and lengths index this array, not the string, where one character may take
        /// two chars.
        /// </summary>
        public int[] codepoints = Array.Empty<int>();
        public TextLayout.Line[] lines = Array.Empty<TextLayout.Line>();
        public int lastUsed;
    }

    public UiRenderer(World world)
    {
        _world = world;
        _font = new UiFont(world.Log);
        _advance = Advance;
        world.UI.textMeasurer = this;
    }

    /// <summary>Text size with the real font, for size fitters (scroll areas of long texts).</summary>
    public Vector2 Measure(string text, float fontSize, float maxWidth, bool wrap, float lineSpacing)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        _font.Require(text);
        var font = _font.Get();
        // A rebuild unloads the old font and can bring different advances, so the font in hand is
        // replaced and the old layouts dropped before anything is measured.
        if (font.Texture.Id != _current.Texture.Id || _font.Version != _fontVersion) { _current = font; _fontVersion = _font.Version; _layouts.Clear(); }
        // The cap keeps an unlimited width small enough to round to an int in the cache key.
        var layout = Layout(text, fontSize, MathF.Min(maxWidth, 1e6f), wrap);
        float widest = 0f;
        foreach (var l in layout.lines) widest = MathF.Max(widest, l.Width);
        return new Vector2(widest, LineHeight(fontSize, lineSpacing) * layout.lines.Length);
    }

    static float LineHeight(float size, float spacing) => size * EstimatedTextMeasurer.LineHeight * (spacing <= 0 ? 1f : spacing);

    /// <summary>The UI font (for tools and tests that check Chinese support).</summary>
    internal UiFont Font => _font;

    /// <summary>Called once a frame inside the window's drawing, after the 3D pass.</summary>
    public void Draw()
    {
        _world.UI.BuildDrawList(_commands);
        if (_commands.Count == 0) return;
        // All texts are registered before Get, so the atlas is rebuilt at most once here, and not
        // while commands are using the font.
        foreach (var c in _commands) if (c.kind == UIDrawKind.Text && c.text is not null) _font.Require(c.text);
        _current = _font.Get();
        if (_font.Version != _fontVersion)
        {
            _fontVersion = _font.Version;
            _layouts.Clear();
        }
        float h = _world.Screen.height;
        foreach (var c in _commands)
        {
            SetClip(c, h);
            switch (c.kind)
            {
                case UIDrawKind.Quad: DrawQuad(c, h); break;
                case UIDrawKind.Outline:
                    if (c.color.a > 0f) Raylib.DrawRectangleLinesEx(ToTopLeft(c.rect, h), MathF.Max(1f, c.lineWidth), ToRl(c.color));
                    break;
                case UIDrawKind.Text: DrawText(c, h); break;
            }
        }
        // A clip left open would also cut whatever is drawn after the UI.
        if (_scissor) { Raylib.EndScissorMode(); _scissor = false; }
        if (_layouts.Count > 1024) TrimLayouts();
    }

    void SetClip(in UIDrawCommand c, float h)
    {
        // Consecutive commands with the same clip share one scissor mode. When neither is clipped,
        // the rectangles don't matter.
        if (c.clipped == _scissor && (!c.clipped || c.clip == _scissorRect)) return;
        if (_scissor) Raylib.EndScissorMode();
        _scissor = c.clipped;
        _scissorRect = c.clip;
        if (c.clipped)
        {
            var r = ToTopLeft(c.clip, h);
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }

    // ---- pictures --------------------------------------------------------------------------------

    void DrawQuad(in UIDrawCommand c, float h)
    {
        // An empty rectangle has no aspect ratio, so it leaves before the divisions further down.
        if (c.color.a <= 0f || c.rect.width == 0 || c.rect.height == 0) return;
        var tex = c.sprite?.texture ?? c.texture;
        var dest = c.rect;
        RlRect src = default;
        Raylib_cs.Texture2D rtex = default;
        if (tex is not null)
        {
            rtex = _textures.Get(tex);
            // A sprite's rectangle counts from the bottom row, as the pixels do; the GPU copy is top first.
            src = c.sprite is { } s ? new RlRect(s.rect.X, tex.height - s.rect.Y - s.rect.Height, s.rect.Width, s.rect.Height) : new RlRect(0, 0, tex.width, tex.height);
            if (c.preserveAspect && src.Height > 0 && dest.height > 0) dest = FitAspect(dest, src.Width / src.Height);
        }
        var color = ToRl(c.color);
        float f = c.filled ? c.fillAmount : 1f;
        if (f <= 0f) return;
        if (c.filled && c.fillMethod == FillMethod.Radial360 && f < 1f)
        {
            DrawRadial(dest, src, rtex, tex is not null, f, c.fillOrigin, c.fillClockwise, color, h);
            return;
        }
        // A partial fill crops the target and the source by the same fraction, so the picture is
        // uncovered rather than squeezed. With width 200, fill 0.25 and origin 1, the target moves
        // right by 150 and keeps 50, showing the last quarter of the source.
        if (f < 1f)
        {
            bool fromEnd = c.fillOrigin == 1;
            if (c.fillMethod == FillMethod.Horizontal)
            {
                float w = dest.width * f, sw = src.Width * f;
                if (fromEnd) { dest.x += dest.width - w; src.X += src.Width - sw; }
                dest.width = w; src.Width = sw;
            }
            else
            {
                // Source rows run top down; the fill grows from the bottom (origin 0) or the top (origin 1).
                float hh = dest.height * f, sh = src.Height * f;
                // Filling from the top raises the target's lower edge and keeps the first source
                // rows; filling from the bottom leaves the target's y alone and skips the upper
                // source rows.
                if (fromEnd) dest.y += dest.height - hh;
                else src.Y += src.Height - sh;
                dest.height = hh; src.Height = sh;
            }
        }
        var d = ToTopLeft(dest, h);
        if (tex is null) Raylib.DrawRectangleRec(d, color);
        else Raylib.DrawTexturePro(rtex, src, d, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// The largest rectangle of the given aspect, centred in r: 200 by 100 with aspect 1 becomes
    /// 100 by 100, moved right by 50.
    /// </summary>
    static ScreenRect FitAspect(ScreenRect r, float aspect)
    {
        if (r.width / r.height > aspect) { float w = r.height * aspect; return new ScreenRect(r.x + (r.width - w) / 2, r.y, w, r.height); }
        float hh = r.width / aspect;
        return new ScreenRect(r.x, r.y + (r.height - hh) / 2, r.width, hh);
    }

    /// <summary>A pie of the rectangle: from the origin edge's middle, swept round the centre by f of a turn.
    /// The outline follows the rectangle's edges exactly, corners included.</summary>
    void DrawRadial(ScreenRect r, RlRect src, Raylib_cs.Texture2D tex, bool textured, float f, int origin, bool clockwise, RlColor color, float h)
    {
        // Angles run counter-clockwise from the right with y up: 0 is the right edge, 90 the top,
        // 180 the left and 270 the bottom.
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = 360f * f * (clockwise ? -1f : 1f);
        var center = r.center;
        // Angles from the start along the sweep: the ends plus every corner passed on the way.
        int n = 0;
        _fan[n++] = OnRect(r, start);
        float cornerBase = MathF.Atan2(r.height, r.width) * Mathf.Rad2Deg;
        Span<float> corners = stackalloc float[] { cornerBase, 180f - cornerBase, 180f + cornerBase, 360f - cornerBase };
        Span<float> passed = stackalloc float[8];
        int np = 0;
        foreach (var k in corners)
        {
            // The sweep may run below 0 or past 360 degrees, so each corner is also tried one turn
            // earlier and later.
            for (int turn = -1; turn <= 1; turn++)
            {
                float a = k + 360f * turn;
                // Fraction of the sweep at which the corner is met; the signs cancel for clockwise
                // sweeps. In a square, from 270 over half a turn counter-clockwise, the corner at
                // 315 gives 0.25 and the one at 45, tried as 405, gives 0.75.
                float along = (a - start) / sweep;
                if (along > 0f && along < 1f && np < passed.Length) passed[np++] = along;
            }
        }
        // Corners were gathered by angle, but the fan needs them in sweep order or its triangles
        // would overlap.
        passed[..np].Sort();
        for (int i = 0; i < np; i++) _fan[n++] = OnRect(r, start + sweep * passed[i]);
        _fan[n++] = OnRect(r, start + sweep);

        // Begin first: a change of draw mode resets the batch's texture.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textured ? tex.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Triangles must wind counter-clockwise on screen (y down) or the batch culls them.
        bool flip = clockwise;
        for (int i = 0; i + 1 < n; i++)
        {
            Vertex(center, r, src, tex, textured, h);
            Vertex(_fan[flip ? i + 1 : i], r, src, tex, textured, h);
            Vertex(_fan[flip ? i : i + 1], r, src, tex, textured, h);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, ScreenRect r, RlRect src, Raylib_cs.Texture2D tex, bool textured, float h)
    {
        if (textured && tex.Width > 0 && tex.Height > 0)
        {
            var n = r.NormalizedPoint(p);
            Rlgl.TexCoord2f((src.X + n.X * src.Width) / tex.Width, (src.Y + (1f - n.Y) * src.Height) / tex.Height);
        }
        else Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(p.X, h - p.Y);
    }

    static Vector2 OnRect(ScreenRect r, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        // The ray stops at whichever edge it meets first; a direction almost parallel to an edge
        // pair ignores that pair, which avoids dividing by zero. For 200 by 100 at 45 degrees the
        // distances are about 141 and 71, so the point lies on the top edge.
        float t = MathF.Min(MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X), MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y));
        return r.center + d * t;
    }

    // ---- text ---------------------------------------------------------------------------------------

    float Advance(int cp)
    {
        int i = Raylib.GetGlyphIndex(_current, cp);
        unsafe
        {
            var g = _current.Glyphs[i];
            // A glyph without an advance of its own counts as wide as its atlas rectangle.
            float a = g.AdvanceX != 0 ? g.AdvanceX : _current.Recs[i].Width;
            return a * _advanceScale;
        }
    }

    CachedText Layout(string text, float size, float width, bool wrap)
    {
        // Rounding lets nearly equal requests share an entry: sizes 16 and 16.1 both give 64.
        var key = (text, (int)MathF.Round(size * 4f), (int)MathF.Round(width), wrap);
        if (!_layouts.TryGetValue(key, out var ct))
        {
            ct = new CachedText();
            var cps = new List<int>(text.Length);
            // Carriage returns are dropped, so a Windows line ending breaks once and leaves no
            // stray glyph.
            foreach (var r in text.EnumerateRunes()) if (r.Value != '\r') cps.Add(r.Value);
            ct.codepoints = cps.ToArray();
            _advanceScale = size / _current.BaseSize;
            TextLayout.Break(ct.codepoints, _advance, width, wrap, _lineBuffer);
            // Copied, because the next layout reuses the buffer.
            ct.lines = _lineBuffer.ToArray();
            _layouts[key] = ct;
        }
        ct.lastUsed = _world.Time.frameCount;
        return ct;
    }

    unsafe void DrawText(in UIDrawCommand c, float h)
    {
        if (c.text is null || c.color.a <= 0f || c.fontSize <= 0f) return;
        float size = c.fontSize;
        var layout = Layout(c.text, size, c.rect.width, c.wrap);
        float lineH = LineHeight(size, c.lineSpacing);
        float total = lineH * layout.lines.Length;
        var top = ToTopLeft(c.rect, h);
        // Alignments are numbered row by row, three to a row: 5 gives row 1, column 2, which is
        // middle right.
        int row = (int)c.alignment / 3, col = (int)c.alignment % 3;
        float y = row switch { 0 => top.Y, 1 => top.Y + (top.Height - total) / 2f, _ => top.Y + top.Height - total };
        var color = ToRl(c.color);
        // Bold is the same line drawn twice, the second shifted right by at least one pixel: 2
        // pixels at size 56.
        float boldShift = c.fontStyle == FontStyle.Bold ? MathF.Max(1f, size / 28f) : 0f;
        fixed (int* cps = layout.codepoints)
        {
            foreach (var line in layout.lines)
            {
                float x = col switch { 0 => top.X, 1 => top.X + (top.Width - line.Width) / 2f, _ => top.X + top.Width - line.Width };
                // Snap to whole pixels so small text stays crisp.
                var at = new Vector2(MathF.Round(x), MathF.Round(y + (lineH - size) / 2f));
                // Empty lines draw nothing but still move y down.
                if (line.Length > 0)
                {
                    Raylib.DrawTextCodepoints(_current, cps + line.Start, line.Length, at, size, 0f, color);
                    if (boldShift > 0) Raylib.DrawTextCodepoints(_current, cps + line.Start, line.Length, at + new Vector2(boldShift, 0), size, 0f, color);
                }
                y += lineH;
            }
        }
    }

    void TrimLayouts()
    {
        int now = _world.Time.frameCount;
        // Entries unused for more than 60 frames go; recent ones stay, even if over 1024 remain.
        var stale = _layouts.Where(kv => now - kv.Value.lastUsed > 60).Select(kv => kv.Key).ToList();
        foreach (var k in stale) _layouts.Remove(k);
    }

    // ---- helpers ----------------------------------------------------------------------------------

    static RlRect ToTopLeft(ScreenRect r, float h) => new(r.x, h - r.y - r.height, r.width, r.height);

    /// <summary>
    /// Out-of-range colour values are clamped instead of wrapping round: 1.2 gives 255, not 50.
    /// </summary>
    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static RlColor ToRl(HouseEscape.Engine.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public void Dispose()
    {
        // Hands measuring back to the estimate only if this renderer still holds the post, so a
        // later measurer is not displaced.
        if (_world.UI.textMeasurer == this) _world.UI.textMeasurer = new EstimatedTextMeasurer();
        _textures.Dispose();
        _font.Dispose();
    }
}
