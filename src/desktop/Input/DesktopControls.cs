using HouseEscape.Game.Shared;

namespace HouseEscape.Desktop.Input;

/// <summary>
/// Maps keys and mouse onto the game's own inputs, so desktop and touch players go through one code path:
/// movement keys set the movement pad's position, the captured mouse feeds the look axes, and action keys
/// hold the on-screen button they stand for.
/// </summary>
internal sealed class DesktopControls
{
    readonly World _world;
    readonly HashSet<string> _held = new(StringComparer.Ordinal), _pressed = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _heldButton = new(StringComparer.Ordinal);
    bool _lookWritten, _padWritten;

    /// <summary>Degrees the view turns per pixel of mouse movement at the default sensitivity (150); the
    /// game's look code scales it by the stored sensitivity.</summary>
    public const float DegreesPerPixel = 0.12f;
    const float DefaultSensitivity = 150f;
    // The look code turns dt × axis × sensitivity × 5 degrees of yaw, half that of pitch.
    const float YawFactor = 5f, PitchFactor = 2.5f;

    /// <summary>How far the walk key holds the pad: inside its slowest band (forward below 0.4).</summary>
    public const float WalkShare = 0.35f;

    readonly KeyHints _hints;

    public DesktopControls(World world, KeyBindings bindings, bool firstRun = false)
    {
        _world = world;
        Bindings = bindings;
        _hints = new KeyHints(world, bindings, firstRun);
    }

    public KeyBindings Bindings { get; }
    public bool HelpVisible { get; private set; }

    /// <summary>The mouse never captures: it drags the on-screen pads and touchpad like a finger.</summary>
    public bool TouchMouse { get; private set; }

    /// <summary>True in the frame an action's first key went down.</summary>
    public bool Pressed(string action) => _pressed.Contains(action);

    /// <summary>While true (the keys page listens for a new key) keys and mouse drive nothing.</summary>
    public bool Suspended { get; set; }

    /// <summary>The bindings changed: the buttons' key captions are made again.</summary>
    public void BindingsChanged()
    {
        _hints.Refresh();
        if (HelpVisible) _world.UI.overlayText = Bindings.HelpText();
    }

    public void Apply(in DesktopFrame f)
    {
        _pressed.Clear();
        if (Suspended)
        {
            ReleaseAll();
            return;
        }
        var all = DesktopAction.All;
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            var keys = Bindings[a.Name];
            bool down = false;
            for (int k = 0; k < keys.Count && !down; k++) down = (!keys[k].IsMouse || f.Captured) && f.Held(keys[k]);
            if (!down && f.PadActions is { } padHeld) down = padHeld.Contains(a.Name);
            if (down && _held.Add(a.Name)) { _pressed.Add(a.Name); OnPress(a); }
            else if (!down && _held.Remove(a.Name)) OnRelease(a);
        }
        // Keys write the pad while held and clear it once on release, leaving other writers (scripts) alone.
        var pad = PadFromKeys() ?? PadFromStick(f.PadMove);
        if (pad is not null || _padWritten) _world.Input.padOverride = pad;
        _padWritten = pad is not null;
        ApplyLook(f);
        _hints.Update(keyboardAndMouse: !TouchMouse);
    }

    /// <summary>Lets go of everything (focus lost).</summary>
    public void ReleaseAll()
    {
        foreach (var a in DesktopAction.All) if (_held.Remove(a.Name)) OnRelease(a);
        if (_padWritten) _world.Input.padOverride = null;
        _padWritten = false;
        if (_lookWritten) WriteLook(Vector2.Zero);
    }

    void OnPress(DesktopAction a)
    {
        if (a.Name == DesktopAction.Help)
        {
            HelpVisible = !HelpVisible;
            _world.UI.overlayText = HelpVisible ? Bindings.HelpText() : null;
            return;
        }
        if (a.Name == DesktopAction.Jump)
        {
            _world.Input.jumpRequested = true;
            return;
        }
        if (a.Name == DesktopAction.TouchMouse)
        {
            TouchMouse = !TouchMouse;
            _world.Log.Info(TouchMouse ? "the mouse now acts as a finger" : "a click in the view captures the mouse for looking");
            return;
        }
        if ((a.Name == DesktopAction.FreeMouse || a.Name == "options") && CloseShownAdvert()) return;
        foreach (var name in a.Buttons)
        {
            if (_world.UI.FindButton(name) is not { } b || !IsShown(b)) continue;
            _heldButton[a.Name] = name;
            _world.Input.HoldButton(name);
            return;
        }
    }

    /// <summary>The back keys take down an advert that is up, as its cross does, before anything else: it
    /// covers the options panel, and resuming under it would leave it over the game.</summary>
    bool CloseShownAdvert()
    {
        foreach (var view in _world.FindObjectsOfType<HouseEscape.Bridge.NativeAdView>())
            if (view.IsShowing) { view.onNativeClose(); return true; }
        return false;
    }

    /// <summary>A key presses only what the player can see: an interactable button whose picture is drawn (the
    /// bear-trap button waits active with its picture off until the trap is in view).</summary>
    internal static bool IsShown(Button b)
    {
        if (!b.IsInteractable()) return false;
        var img = b.GetComponent<Image>();
        return img is null || (img.enabled && img.drawColor.a > 0.01f);
    }

    void OnRelease(DesktopAction a)
    {
        if (_heldButton.Remove(a.Name, out var name)) _world.Input.ReleaseButton(name);
    }

    /// <summary>The movement pad's position from the movement keys, or null when none is held.</summary>
    Vector2? PadFromKeys()
    {
        float x = (_held.Contains(DesktopAction.Right) ? 1 : 0) - (_held.Contains(DesktopAction.Left) ? 1 : 0);
        float y = (_held.Contains(DesktopAction.Forward) ? 1 : 0) - (_held.Contains(DesktopAction.Back) ? 1 : 0);
        if (x == 0 && y == 0)
        {
            bool any = _held.Contains(DesktopAction.Right) || _held.Contains(DesktopAction.Left)
                || _held.Contains(DesktopAction.Forward) || _held.Contains(DesktopAction.Back);
            return any ? Vector2.Zero : null;
        }
        // The pad's speed bands treat an exact diagonal as a slow shuffle, so the forward or back part leads a little.
        var p = x != 0 && y != 0 ? new Vector2(0.70f * x, 0.72f * y) : new Vector2(x, y);
        return _held.Contains(DesktopAction.Walk) ? p * WalkShare : p;
    }

    /// <summary>The movement pad from the gamepad's stick, or null at rest; the walk action keeps it in the slow band.</summary>
    Vector2? PadFromStick(Vector2 stick)
    {
        if (stick == Vector2.Zero) return null;
        return _held.Contains(DesktopAction.Walk) ? stick * WalkShare : stick;
    }

    void ApplyLook(in DesktopFrame f)
    {
        bool stick = f.LookAllowed && f.PadLook != Vector2.Zero;
        if (!f.Captured && !stick)
        {
            if (_lookWritten) WriteLook(Vector2.Zero);
            return;
        }
        var time = _world.Time;
        float dt = MathF.Min(f.FrameSeconds, time.maximumDeltaTime) * time.timeScale;
        if (dt <= 0f) { WriteLook(Vector2.Zero); return; }
        // The mouse's own sensitivity scales the turn per pixel and the stick's speed; the stored touch
        // sensitivity ("slideData") is applied by the look code as for a finger.
        var settings = _world.Settings;
        float share = DesktopSettingsKeys.Read(settings, DesktopSettingsKeys.MouseSensitivity) / 100f;
        var axes = Vector2.Zero;
        if (f.Captured)
        {
            float deg = DegreesPerPixel / DefaultSensitivity * share;
            float y = DesktopSettingsKeys.IsOn(settings, DesktopSettingsKeys.InvertY) ? -f.MouseDelta.Y : f.MouseDelta.Y;
            // Not clamped to the touchpad's −1..1: a fast flick of the mouse turns as far as the hand moved.
            axes = new Vector2(f.MouseDelta.X * deg / (YawFactor * dt), y * deg / (PitchFactor * dt));
        }
        // The stick turns at a steady speed whatever the frame time: the look code multiplies by it.
        if (stick)
            axes += new Vector2(f.PadLook.X * GamepadMapping.YawPerSecond / (DefaultSensitivity * YawFactor),
                                f.PadLook.Y * GamepadMapping.PitchPerSecond / (DefaultSensitivity * PitchFactor)) * share;
        WriteLook(axes);
    }

    void WriteLook(Vector2 axes)
    {
        _world.Input.SetAxis("Horizontal", axes.X);
        _world.Input.SetAxis("Vertical", axes.Y);
        _lookWritten = axes != Vector2.Zero;
    }
}
