using HouseEscape.Game.Player;

namespace HouseEscape.Desktop.Input;

/// <summary>
/// What the HUD shows a keyboard-and-mouse player: the touch pads' pictures are hidden (they still steer from
/// the keys underneath) and each context button's caption carries its key ("E Take", "F Open"). The mouse as a
/// finger (F2) brings the touch HUD back at once. On the first run of an install a short hint points to the
/// help page when the player first gets control.
/// </summary>
internal sealed class KeyHints
{
    public const string FirstRunText = "F1: keys";
    public const float FirstRunSeconds = 10f;

    readonly World _world;
    readonly KeyBindings _bindings;
    readonly List<Image> _padPictures = new();
    readonly List<(Text text, string caption, string key)> _captions = new();
    // Key labels added to buttons that carry a picture and no caption (the crouch button).
    readonly List<(GameObject label, Button button)> _labels = new();
    readonly List<Joystick> _pads = new();
    bool _firstRunPending;
    // The scene load the hints were gathered for: a house loaded again under the same index is new objects.
    int _gatheredLoad = int.MinValue;
    bool? _shownAsKeys;

    public KeyHints(World world, KeyBindings bindings, bool firstRun)
    {
        _world = world;
        _bindings = bindings;
        _firstRunPending = firstRun;
    }

    /// <summary>Gathers the buttons again at the next update (the keys changed).</summary>
    public void Refresh() => _gatheredLoad = int.MinValue;

    public void Update(bool keyboardAndMouse)
    {
        if (_gatheredLoad != _world.Scenes.LoadCount) Gather();
        if (_shownAsKeys != keyboardAndMouse)
        {
            _shownAsKeys = keyboardAndMouse;
            foreach (var img in _padPictures) if (img) img.enabled = !keyboardAndMouse;
            foreach (var (text, caption, key) in _captions) if (text) text.text = keyboardAndMouse ? $"{key} {caption}" : caption;
        }
        // A label shows only while its button's own picture does (the bear-trap button waits with it off).
        foreach (var (label, button) in _labels)
            if (label && button)
            {
                bool show = keyboardAndMouse && DesktopControls.IsShown(button);
                if (label.activeSelf != show) label.SetActive(show);
            }
        if (_firstRunPending && _pads.Exists(p => p && p.isActiveAndEnabled))
        {
            _firstRunPending = false;
            ShowFirstRunHint();
        }
    }

    void Gather()
    {
        // A pad's pictures are given back before the scene that owns them goes, in case it is kept.
        if (_shownAsKeys == true) foreach (var img in _padPictures) if (img) img.enabled = true;
        _gatheredLoad = _world.Scenes.LoadCount;
        _shownAsKeys = null;
        _padPictures.Clear();
        _captions.Clear();
        _labels.Clear();
        _pads.Clear();
        var all = _world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.GetComponent<Joystick>() is { } pad)
            {
                _pads.Add(pad);
                foreach (var img in new[] { pad.gui, pad.joystickRing, pad.joystickCircle?.GetComponent<Image>() })
                    if (img is not null && img.enabled && !_padPictures.Contains(img)) _padPictures.Add(img);
            }
            if (go.GetComponent<LookTouchpad>() is not null && go.GetComponent<Image>() is { enabled: true } swipe && !_padPictures.Contains(swipe))
                _padPictures.Add(swipe);
        }
        foreach (var (button, key) in ButtonKeys())
        {
            if (_world.FindIncludingInactive(button + "Caption")?.GetComponent<Text>() is { } t && t.text.Length > 0)
                _captions.Add((t, t.text, key));
            else if (_world.FindIncludingInactive(button) is { } go && go.GetComponent<Button>() is { } b && go.GetComponent<RectTransform>() is not null)
                _labels.Add((KeyLabel(go, key), b));
        }
    }

    /// <summary>Each button with the key of the action that names it first (the door button is F's first
    /// button and E's last, so it reads "F Open").</summary>
    IEnumerable<(string button, string key)> ButtonKeys()
    {
        var best = new Dictionary<string, (int rank, string key)>(StringComparer.Ordinal);
        foreach (var a in DesktopAction.All)
        {
            var keys = _bindings[a.Name];
            if (keys.Count == 0) continue;
            for (int i = 0; i < a.Buttons.Length; i++)
                if (!best.TryGetValue(a.Buttons[i], out var b) || i < b.rank) best[a.Buttons[i]] = (i, Label(keys[0]));
        }
        foreach (var (button, (_, key)) in best) yield return (button, key);
    }

    /// <summary>A key as short as the button's caption allows.</summary>
    public static string Label(InputBinding b) => b.Mouse switch
    {
        0 => "LMB",
        1 => "RMB",
        2 => "MMB",
        _ => b.Key switch
        {
            Key.LeftShift or Key.RightShift => "Shift",
            Key.LeftControl or Key.RightControl => "Ctrl",
            Key.LeftAlt or Key.RightAlt => "Alt",
            Key.Escape => "Esc",
            _ => b.ToString(),
        },
    };

    /// <summary>A small key name in the button's lower right corner.</summary>
    GameObject KeyLabel(GameObject button, string key)
    {
        var go = _world.FindIncludingInactive(button.name + "KeyHint") ?? _world.CreateObject(button.name + "KeyHint", button.transform);
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.Place(new Vector2(1f, 0f), new Vector2(-6f, 4f), new Vector2(60f, 30f), new Vector2(1f, 0f));
        var t = go.GetComponent<Text>() ?? go.AddComponent<Text>();
        t.text = key;
        t.fontSize = 22;
        t.alignment = TextAnchor.LowerRight;
        t.color = new Color(0.95f, 0.92f, 0.85f, 0.9f);
        go.SetActive(false);
        return go;
    }

    void ShowFirstRunHint()
    {
        var canvasGo = _world.CreateObject("KeysHintCanvas");
        canvasGo.AddComponent<Canvas>().sortingOrder = 40;
        var go = _world.CreateObject("KeysHint", canvasGo.transform);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(400, 50));
        var t = go.AddComponent<Text>();
        t.text = FirstRunText;
        t.fontSize = 30;
        t.color = new Color(0.95f, 0.92f, 0.85f, 0.9f);
        _world.Destroy(canvasGo, FirstRunSeconds);
    }
}
