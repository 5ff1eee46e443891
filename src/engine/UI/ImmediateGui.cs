namespace HouseEscape.Engine;

/// <summary>
/// Immediate-mode controls for behaviours that draw in <c>OnGUI</c>. Rectangles are screen pixels from the
/// TOP left. Each call records draw commands for this frame and answers from this frame's pointers
/// (touches, the mouse as finger 0, scripted clicks). Controls are told apart by their call order within
/// the pass, so a control keeps its press across frames as long as the pass calls the same controls.
/// </summary>
public sealed class ImmediateGui
{
    readonly World _world;
    readonly List<UIDrawCommand> _commands = new();
    int _nextId, _activeId = -1, _activeFinger = int.MinValue;

    /// <summary>Tints everything drawn after it is set (reset each pass).</summary>
    public Color color = Color.white;
    public int defaultFontSize = 20;
    public GuiStyle label = new() { backgroundColor = Color.clear, alignment = TextAnchor.UpperLeft, wordWrap = true };
    public GuiStyle box = new() { backgroundColor = new Color(0.08f, 0.08f, 0.08f, 0.7f), alignment = TextAnchor.UpperCenter, border = 1 };
    public GuiStyle button = new() { backgroundColor = new Color(0.22f, 0.22f, 0.22f, 0.9f), border = 1 };
    public GuiStyle sliderTrack = new() { backgroundColor = new Color(0.15f, 0.15f, 0.15f, 0.85f), border = 1 };
    public GuiStyle sliderThumb = new() { backgroundColor = new Color(0.85f, 0.85f, 0.85f, 1f) };

    internal ImmediateGui(World world) => _world = world;

    /// <summary>This frame's drawing, screen pixels from the bottom left.</summary>
    public IReadOnlyList<UIDrawCommand> Commands => _commands;

    internal void BeginPass()
    {
        _commands.Clear();
        _nextId = 0;
        color = Color.white;
    }

    public void Label(ScreenRect r, string text, GuiStyle? style = null) => DrawStyled(r, text, style ?? label);

    public void Box(ScreenRect r, string? text = null, GuiStyle? style = null) => DrawStyled(r, text, style ?? box);

    public void DrawTexture(ScreenRect r, Texture2D texture)
        => _commands.Add(new UIDrawCommand { kind = UIDrawKind.Quad, rect = ToScreen(r), color = color, texture = texture, fillAmount = 1f });

    /// <summary>Draws a button; true in the frame a press that began on it is released on it.</summary>
    public bool Button(ScreenRect r, string text, GuiStyle? style = null)
    {
        int id = _nextId++;
        bool clicked = false;
        var input = _world.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            var p = ToGui(t.position);
            if (t.phase == TouchPhase.Began && r.Contains(p) && _activeId < 0) { _activeId = id; _activeFinger = t.fingerId; }
            else if (_activeId == id && t.fingerId == _activeFinger && t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                clicked = t.phase == TouchPhase.Ended && r.Contains(p);
                Release();
            }
        }
        if (_activeId == id && !FingerPresent(_activeFinger)) Release();
        foreach (var c in input.clicks) if (r.Contains(ToGui(c))) clicked = true;

        var s = style ?? button;
        bool pressed = _activeId == id;
        var look = pressed ? new GuiStyle(s) { backgroundColor = s.backgroundColor * new Color(0.7f, 0.7f, 0.7f, 1f) } : s;
        DrawStyled(r, text, look);
        return clicked;
    }

    /// <summary>Draws a horizontal slider and returns its value, moved by a press on it and dragged while held.
    /// The thumb's centre runs from half a thumb inside the left end to half a thumb inside the right end.</summary>
    public float HorizontalSlider(ScreenRect r, float value, float min, float max, GuiStyle? trackStyle = null, GuiStyle? thumbStyle = null, float thumbWidth = 0f)
    {
        int id = _nextId++;
        if (thumbWidth <= 0f) thumbWidth = MathF.Max(r.height, 1f);
        thumbWidth = MathF.Min(thumbWidth, r.width);
        var input = _world.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            var p = ToGui(t.position);
            if (t.phase == TouchPhase.Began && r.Contains(p) && _activeId < 0) { _activeId = id; _activeFinger = t.fingerId; }
            if (_activeId == id && t.fingerId == _activeFinger)
            {
                value = ValueAt(r, p.X, min, max, thumbWidth);
                if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) Release();
            }
        }
        if (_activeId == id && !FingerPresent(_activeFinger)) Release();
        foreach (var c in input.clicks) { var p = ToGui(c); if (r.Contains(p)) value = ValueAt(r, p.X, min, max, thumbWidth); }

        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        value = Mathf.Clamp(value, lo, hi);
        DrawStyled(r, null, trackStyle ?? sliderTrack);
        float t01 = max == min ? 0f : (value - min) / (max - min);
        var thumb = new ScreenRect(r.x + t01 * (r.width - thumbWidth), r.y, thumbWidth, r.height);
        DrawStyled(thumb, null, thumbStyle ?? sliderThumb);
        return value;
    }

    static float ValueAt(ScreenRect r, float px, float min, float max, float thumbWidth)
    {
        float travel = r.width - thumbWidth;
        float t = travel <= 0f ? 0f : Mathf.Clamp01((px - r.x - thumbWidth * 0.5f) / travel);
        return min + (max - min) * t;
    }

    void Release() { _activeId = -1; _activeFinger = int.MinValue; }

    bool FingerPresent(int finger)
    {
        var input = _world.Input;
        for (int i = 0; i < input.touchCount; i++) if (input.GetTouch(i).fingerId == finger) return true;
        return false;
    }

    void DrawStyled(ScreenRect r, string? text, GuiStyle s)
    {
        var sr = ToScreen(r);
        if (s.backgroundColor.a > 0f || s.background is not null)
            _commands.Add(new UIDrawCommand { kind = UIDrawKind.Quad, rect = sr, color = s.backgroundColor * color, texture = s.background, fillAmount = 1f });
        if (s.border > 0f)
            _commands.Add(new UIDrawCommand { kind = UIDrawKind.Outline, rect = sr, color = s.borderColor * color, lineWidth = s.border });
        if (!string.IsNullOrEmpty(text))
            _commands.Add(new UIDrawCommand
            {
                kind = UIDrawKind.Text, rect = Inset(sr, 4f), color = s.textColor * color, text = text,
                fontSize = s.fontSize > 0 ? s.fontSize : defaultFontSize, alignment = s.alignment, wrap = s.wordWrap, lineSpacing = 1f,
            });
    }

    static ScreenRect Inset(ScreenRect r, float d) => r.width > 2 * d && r.height > 2 * d ? new ScreenRect(r.x + d, r.y + d, r.width - 2 * d, r.height - 2 * d) : r;

    /// <summary>A GUI rectangle (top-left origin) in screen pixels from the bottom left.</summary>
    public ScreenRect ToScreen(ScreenRect r) => new(r.x, _world.Screen.height - r.y - r.height, r.width, r.height);

    /// <summary>A screen point (bottom-left origin) in GUI coordinates (top-left origin).</summary>
    public Vector2 ToGui(Vector2 screen) => new(screen.X, _world.Screen.height - screen.Y);
}
