using HouseEscape.Game.Shared;
using Raylib_cs;

namespace HouseEscape.Desktop.Input;

/// <summary>Reads the keyboard, mouse and window focus each frame and writes them into the world's input.
/// The mouse is finger 0 until a click in the view captures it for looking; Esc, focus loss, a pause
/// (time scale 0) or a scene without a look touchpad frees it again.</summary>
internal sealed class DesktopInput
{
    readonly World _world;
    readonly HashSet<Key> _keys = new();
    readonly HashSet<Key> _pressedKeys = new();
    readonly bool[] _pressedMouse = new bool[3];
    DesktopControls? _controls;
    bool _captured, _rawCapture, _swallowLeft, _fingerDown, _endNextFrame, _wasFocused = true;
    int _settleFrames;
    Vector2 _fingerPos, _lastTapPos;
    double _lastTapTime = -10;
    int _tapCount;
    const double TapSeconds = 0.3;
    const float TapPixels = 24f;

    readonly IGamepad _gamepad;
    readonly HashSet<string> _padActions = new(StringComparer.Ordinal);
    bool _padClickHeld;
    const float PointerPixelsPerSecond = 700f;

    public DesktopInput(World world, IGamepad? gamepad = null)
    {
        _world = world;
        _gamepad = gamepad ?? new RaylibGamepad();
    }

    /// <summary>The key bindings and help page; loaded from the keys file on first use.</summary>
    public DesktopControls Controls => _controls ??= Load();

    DesktopControls Load()
    {
        var keys = KeyBindings.Load(KeyBindings.DefaultPath(), w => _world.Log.Warning(w));
        return new DesktopControls(_world, keys, keys.FirstRun);
    }

    public bool MouseCaptured => _captured;

    /// <summary>Called once a frame before the world steps.</summary>
    public void Poll()
    {
        var input = _world.Input;
        var controls = Controls;
        _world.Screen.width = Raylib.GetScreenWidth();
        _world.Screen.height = Raylib.GetScreenHeight();
        _world.Screen.fullScreen = Raylib.IsWindowFullscreen();
        input.acceleration = Vector3.Zero;

        bool focused = Raylib.IsWindowFocused();
        input.focused = focused;
        if (!focused)
        {
            if (_wasFocused) LoseFocus();
            _wasFocused = false;
            return;
        }
        _wasFocused = true;

        _keys.Clear();
        foreach (var (rl, key) in KeyMap)
        {
            if (Raylib.IsKeyDown(rl))
            {
                _keys.Add(key);
                if (_pressedKeys.Add(key)) input.PressKey(key);
            }
            // Release only what the keyboard itself pressed, so keys held by an input script survive.
            else if (_pressedKeys.Remove(key)) input.ReleaseKey(key);
            // A key held by an input script drives the bindings like a real one.
            else if (input.GetKey(key)) _keys.Add(key);
        }

        float h = _world.Screen.height;
        var m = Raylib.GetMousePosition();
        var mouse = new Vector2(m.X, h - m.Y);
        var d = Raylib.GetMouseDelta();
        input.mousePosition = mouse;
        input.mouseDelta = new Vector2(d.X, -d.Y);
        input.mouseScroll = Raylib.GetMouseWheelMove();
        for (int b = 0; b < 3; b++)
        {
            if (Raylib.IsMouseButtonDown((MouseButton)b))
            {
                if (!_pressedMouse[b]) { _pressedMouse[b] = true; input.PressMouse(b); }
            }
            else if (_pressedMouse[b]) { _pressedMouse[b] = false; input.ReleaseMouse(b); }
        }

        bool leftPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool leftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool canLook = CanLook();

        _gamepad.Poll();
        _world.ClassState<HouseEscape.UI.DesktopServices>().GamepadName = _gamepad.Name;
        GamepadMapping.Read(_gamepad, _padActions, out var padMove, out var padLook);
        bool padPointer = !canLook && _gamepad.Name is not null;
        if (padPointer)
        {
            // Where nothing is to be looked at (menus, the paused panel) the stick moves the pointer and A clicks.
            bool a = _gamepad.Held(PadButton.A);
            leftPressed |= a && !_padClickHeld;
            leftDown |= a;
            _padClickHeld = a;
            if (padMove != Vector2.Zero)
            {
                float step = PointerPixelsPerSecond * Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f) * _world.Screen.height / 720f;
                Raylib.SetMousePosition((int)Math.Clamp(m.X + padMove.X * step, 0, _world.Screen.width - 1), (int)Math.Clamp(m.Y - padMove.Y * step, 0, h - 1));
            }
            padMove = Vector2.Zero;
        }
        else _padClickHeld = false;
        if (_captured && (!canLook || controls.TouchMouse || _keys.Contains(Key.Escape) || FreeMouseHeld(controls))) Release();
        if (!_captured && canLook && !controls.TouchMouse && leftPressed && !_fingerDown && OnView(mouse))
        {
            _captured = true;
            _swallowLeft = true;
            // Raw motion: the window library locks the pointer and reads the mouse itself. Without it the
            // pointer is hidden and brought back to the middle every frame, so the desktop's acceleration applies.
            _rawCapture = DesktopSettingsKeys.IsOn(_world.Settings, DesktopSettingsKeys.RawMouse);
            if (_rawCapture) Raylib.DisableCursor();
            else Raylib.HideCursor();
            // Locking the pointer recentres it; that jump is not a look.
            _settleFrames = 2;
        }
        if (_swallowLeft && !leftDown) _swallowLeft = false;

        if (!_captured) MouseAsFinger(mouse, leftPressed, leftDown);
        input.mouseCaptured = _captured;

        controls.Apply(new DesktopFrame
        {
            Keys = _keys,
            MouseLeft = leftDown && !_swallowLeft,
            MouseRight = Raylib.IsMouseButtonDown(MouseButton.Right),
            MouseMiddle = Raylib.IsMouseButtonDown(MouseButton.Middle),
            Captured = _captured,
            MouseDelta = _captured && _settleFrames == 0 ? input.mouseDelta : Vector2.Zero,
            // The window steps the world by the last frame's time, clamped as here.
            FrameSeconds = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f),
            PadActions = _padActions,
            PadMove = padMove,
            PadLook = padLook,
            LookAllowed = canLook,
        });
        if (_settleFrames > 0) _settleFrames--;
        if (_captured && !_rawCapture) Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
    }

    /// <summary>A click here captures: the look touchpad or bare 3D view. On a control, or on a picture that reads
    /// touches itself (the movement pad), the mouse stays a finger.</summary>
    bool OnView(Vector2 p)
    {
        var ui = _world.UI;
        if (ui.IsOverControl(p)) return false;
        return ui.ControlAt(p) is LookTouchpad || ui.RaycastTopmost(p) is null;
    }

    /// <summary>Looking needs a look touchpad in the scene and a running clock (a paused options panel wants the pointer).</summary>
    bool CanLook() => _world.Time.timeScale > 0f && _world.UI.HasActiveTouchpad;

    bool FreeMouseHeld(DesktopControls controls)
    {
        var keys = controls.Bindings[DesktopAction.FreeMouse];
        for (int i = 0; i < keys.Count; i++) if (!keys[i].IsMouse && _keys.Contains(keys[i].Key)) return true;
        return false;
    }

    void MouseAsFinger(Vector2 mouse, bool pressed, bool down)
    {
        var input = _world.Input;
        if (_endNextFrame)
        {
            _endNextFrame = false;
            EndFinger(TouchPhase.Ended);
            if (!pressed) return;
        }
        if (pressed && !_fingerDown)
        {
            double now = Raylib.GetTime();
            _tapCount = now - _lastTapTime <= TapSeconds && Vector2.Distance(mouse, _lastTapPos) <= TapPixels ? _tapCount + 1 : 1;
            _fingerDown = true;
            _fingerPos = mouse;
            input.SetTouch(new Touch { fingerId = 0, position = mouse, phase = TouchPhase.Began, tapCount = _tapCount });
            // Pressed and let go inside one frame: the lift shows next frame, so every reader sees the press.
            if (!down) _endNextFrame = true;
            return;
        }
        if (!_fingerDown) return;
        if (!down) { _fingerPos = mouse; EndFinger(TouchPhase.Ended); return; }
        var delta = mouse - _fingerPos;
        _fingerPos = mouse;
        input.SetTouch(new Touch
        {
            fingerId = 0, position = mouse, deltaPosition = delta, tapCount = _tapCount,
            phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        });
    }

    void EndFinger(TouchPhase phase)
    {
        if (!_fingerDown) return;
        _fingerDown = false;
        _lastTapTime = Raylib.GetTime();
        _lastTapPos = _fingerPos;
        _world.Input.SetTouch(new Touch { fingerId = 0, position = _fingerPos, phase = phase, tapCount = _tapCount });
    }

    void Release()
    {
        _captured = false;
        _swallowLeft = false;
        Raylib.EnableCursor();
    }

    void LoseFocus()
    {
        if (_captured) Release();
        _endNextFrame = false;
        EndFinger(TouchPhase.Canceled);
        Controls.ReleaseAll();
        _world.Input.ReleaseAll();
        _pressedKeys.Clear();
        Array.Clear(_pressedMouse);
        _world.Input.mouseCaptured = false;
    }

    static readonly (KeyboardKey, Key)[] KeyMap = BuildKeyMap();

    static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var list = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Kp0 + i, Key.Keypad0 + i));
        list.AddRange(new (KeyboardKey, Key)[]
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl), (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.RightAlt, Key.RightAlt), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Quote), (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
            (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.BackQuote), (KeyboardKey.Insert, Key.Insert),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.KpEnter, Key.KeypadEnter),
        });
        return list.ToArray();
    }
}
