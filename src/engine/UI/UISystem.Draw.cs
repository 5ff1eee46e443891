/*
 * Turns the laid-out elements into one flat list of draw commands per frame, where later commands
 * cover earlier ones. BuildDrawList lays out afresh, walks the elements once to learn which
 * control tints or hides which graphic, then walks them again to emit commands. Objects with no
 * Image or Text get simple shapes from AddDefaultVisuals. The tint and hidden-check tables are
 * refilled on each call, so Tinted depends on the first walk having finished.
 */
namespace HouseEscape.Engine;

public sealed partial class UISystem
{
    /// <summary>
    /// Graphic to the enabled control that tints it, matched by identity; if two controls target
    /// one graphic, the later in drawing order wins.
    /// </summary>
    readonly Dictionary<Graphic, Selectable> _tintOwners = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Graphic> _hiddenChecks = new(ReferenceEqualityComparer.Instance);

    static readonly Color TrackColor = new(0.12f, 0.12f, 0.12f, 0.85f);
    static readonly Color FillColor = new(0.75f, 0.75f, 0.75f, 1f);
    static readonly Color FrameColor = new(1f, 1f, 1f, 0.7f);

    /// <summary>Everything the UI draws this frame, bottom first: canvases, open drop-down lists, the
    /// immediate-mode pass, then the overlay. Fills <paramref name="into"/> (cleared first).</summary>
    public void BuildDrawList(List<UIDrawCommand> into)
    {
        into.Clear();
        // Rebuilds even when this frame already has a layout, because EnsureElements would keep
        // one that predates later changes in the same frame.
        BuildElements();
        _tintOwners.Clear();
        _hiddenChecks.Clear();
        // Needs a walk of its own, since a control can tint or hide a graphic on another object
        // that is drawn before it. Disabled controls are ignored, so their graphics keep their own
        // colour.
        foreach (var e in _elements)
        {
            var comps = e.go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Selectable s || !s.enabled) continue;
                if (s.TintTarget is { } g) _tintOwners[g] = s;
                if (s is Toggle { isOn: false, graphic: { } check }) _hiddenChecks.Add(check);
            }
        }

        foreach (var e in _elements)
        {
            var comps = e.go.Components;
            bool anyGraphic = false;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Image img:
                        // Set for disabled graphics too, so switching off a control's image does
                        // not bring up the default visuals.
                        anyGraphic = true;
                        if (img.enabled && !_hiddenChecks.Contains(img)) into.Add(ImageCommand(img, e));
                        break;
                    case Text txt:
                        anyGraphic = true;
                        if (txt.enabled && !_hiddenChecks.Contains(txt) && txt.text is { Length: > 0 }) into.Add(TextCommand(txt, e));
                        break;
                }
            }
            if (!anyGraphic) AddDefaultVisuals(e, into);
        }

        var open = OpenDropdown();
        if (open is not null) AddDropdownList(open, into);
        into.AddRange(Gui.Commands);
        if (!string.IsNullOrEmpty(overlayText)) AddOverlay(overlayText, into);
    }

    Color Tinted(Graphic g)
    {
        var c = g.drawColor;
        return _tintOwners.TryGetValue(g, out var s) ? c * s.stateTint : c;
    }

    /// <summary>
    /// A sprite takes precedence, and texture is passed on only when sprite is null. With fill off
    /// the amount is 1, whatever fillAmount holds.
    /// </summary>
    UIDrawCommand ImageCommand(Image img, in Element e) => new()
    {
        kind = UIDrawKind.Quad, rect = e.rect, color = Tinted(img), sprite = img.sprite, texture = img.sprite is null ? img.texture : null,
        filled = img.fillEnabled, fillMethod = img.fillMethod, fillAmount = img.fillEnabled ? img.fillAmount : 1f,
        fillOrigin = img.fillOrigin, fillClockwise = img.fillClockwise, preserveAspect = img.preserveAspect,
        clipped = e.clipped, clip = e.clip, source = e.go,
    };

    UIDrawCommand TextCommand(Text t, in Element e) => new()
    {
        kind = UIDrawKind.Text, rect = e.rect, color = Tinted(t), text = t.text, fontSize = t.fontSize * e.scale,
        alignment = t.alignment, wrap = t.wrap, lineSpacing = t.lineSpacing, fontStyle = t.fontStyle,
        clipped = e.clipped, clip = e.clip, source = e.go,
    };

    /// <summary>Controls built without graphics of their own still show: a frame, a track, a check box, a caption.</summary>
    void AddDefaultVisuals(Element e, List<UIDrawCommand> into)
    {
        var go = e.go;
        var r = e.rect;
        UIDrawCommand Quad(ScreenRect rr, Color c) => new() { kind = UIDrawKind.Quad, rect = rr, color = c, fillAmount = 1f, clipped = e.clipped, clip = e.clip, source = go };
        UIDrawCommand Frame(ScreenRect rr) => new() { kind = UIDrawKind.Outline, rect = rr, color = FrameColor, lineWidth = 1f, clipped = e.clipped, clip = e.clip, source = go };
        // The first matching branch draws, so an object gets the default visuals of one control at
        // most.
        if (go.GetComponent<Slider>() is { enabled: true } slider && slider.fillRect is null && slider.handleRect is null)
        {
            var tint = slider.stateTint;
            into.Add(Quad(r, TrackColor * tint));
            bool vertical = slider.direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
            bool reversed = slider.direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
            float n = slider.normalizedValue;
            // The fill grows from the low-value end. With x 100, width 200 and n 0.25, left to
            // right covers 100 to 150 and right to left covers 250 to 300.
            ScreenRect fill = vertical
                ? (reversed ? new ScreenRect(r.x, r.yMax - r.height * n, r.width, r.height * n) : new ScreenRect(r.x, r.y, r.width, r.height * n))
                : (reversed ? new ScreenRect(r.xMax - r.width * n, r.y, r.width * n, r.height) : new ScreenRect(r.x, r.y, r.width * n, r.height));
            into.Add(Quad(fill, FillColor * tint));
            into.Add(Frame(r));
        }
        else if (go.GetComponent<Toggle>() is { enabled: true } toggle && toggle.graphic is null)
        {
            // The box is the largest square that fits, at the left and centred vertically: in a
            // rectangle 20 wide and 60 high at y 100, it starts at y 120 and its mark is 10 pixels
            // wide, inset by 5.
            float side = MathF.Min(r.width, r.height);
            var box = new ScreenRect(r.x, r.y + (r.height - side) * 0.5f, side, side);
            into.Add(Quad(box, TrackColor * toggle.stateTint));
            into.Add(Frame(box));
            if (toggle.isOn) into.Add(Quad(new ScreenRect(box.x + side * 0.25f, box.y + side * 0.25f, side * 0.5f, side * 0.5f), FillColor * toggle.stateTint));
        }
        else if (go.GetComponent<Dropdown>() is { enabled: true } dd)
        {
            into.Add(Quad(r, TrackColor * dd.stateTint));
            into.Add(Frame(r));
            if (dd.captionText is null) into.Add(CaptionCommand(dd.shownText, r, e.clipped, e.clip, go));
        }
        else if (go.GetComponent<Button>() is { enabled: true } button)
        {
            into.Add(Quad(r, TrackColor * button.stateTint));
            into.Add(Frame(r));
        }
    }

    /// <summary>
    /// Insets the text 6 pixels on each side, with the width held at zero in rectangles narrower
    /// than 12. The font follows the height down to a floor of 10: height 40 gives 22, height 16
    /// gives 10 instead of 8.8.
    /// </summary>
    UIDrawCommand CaptionCommand(string text, ScreenRect r, bool clipped, ScreenRect clip, GameObject? go) => new()
    {
        kind = UIDrawKind.Text, rect = new ScreenRect(r.x + 6, r.y, MathF.Max(0, r.width - 12), r.height), color = Color.white, text = text,
        fontSize = MathF.Max(10f, r.height * 0.55f), alignment = TextAnchor.MiddleLeft, wrap = false, lineSpacing = 1f,
        clipped = clipped, clip = clip, source = go,
    };

    /// <summary>
    /// Takes its rows from DropdownItemRect, which the pointer code also tests, so drawn and
    /// pressed rows match. Rows are not clipped, so a list can reach beyond a scroll area that
    /// holds its control.
    /// </summary>
    void AddDropdownList(Dropdown d, List<UIDrawCommand> into)
    {
        for (int i = 0; i < d.options.Count; i++)
        {
            var r = DropdownItemRect(d, i);
            var bg = i == d.value ? new Color(0.3f, 0.3f, 0.3f, 0.97f) : new Color(0.16f, 0.16f, 0.16f, 0.97f);
            into.Add(new UIDrawCommand { kind = UIDrawKind.Quad, rect = r, color = bg, fillAmount = 1f, source = d.gameObject });
            into.Add(new UIDrawCommand { kind = UIDrawKind.Outline, rect = r, color = FrameColor, lineWidth = 1f, source = d.gameObject });
            into.Add(CaptionCommand(d.options[i], r, false, default, d.gameObject));
        }
    }

    /// <summary>
    /// The panel is centred: on a 1000 by 500 screen it is 700 by 420 at (150, 40). Text is a
    /// fortieth of the screen height but at least 14, so height 1080 gives 27.
    /// </summary>
    void AddOverlay(string text, List<UIDrawCommand> into)
    {
        float w = _world.Screen.width, h = _world.Screen.height;
        var panel = new ScreenRect(w * 0.15f, h * 0.08f, w * 0.7f, h * 0.84f);
        into.Add(new UIDrawCommand { kind = UIDrawKind.Quad, rect = panel, color = new Color(0f, 0f, 0f, 0.82f), fillAmount = 1f });
        into.Add(new UIDrawCommand { kind = UIDrawKind.Outline, rect = panel, color = FrameColor, lineWidth = 2f });
        into.Add(new UIDrawCommand
        {
            kind = UIDrawKind.Text, rect = new ScreenRect(panel.x + 24, panel.y + 16, panel.width - 48, panel.height - 32), color = Color.white,
            text = text, fontSize = MathF.Max(14f, h / 40f), alignment = TextAnchor.UpperLeft, wrap = true, lineSpacing = 1.15f,
        });
    }
}
