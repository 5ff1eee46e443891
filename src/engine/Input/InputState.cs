namespace HouseEscape.Engine;

/// <summary>
/// What the player does this frame, as the behaviours read it. Filled by the desktop front end or by a
/// script player before each frame; the per-frame edges (down, up, began) clear at the end of the frame.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> _held = new(), _down = new(), _up = new();
    readonly bool[] _mouseHeld = new bool[3], _mouseDown = new bool[3], _mouseUp = new bool[3];
    readonly List<Touch> _touches = new();
    readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    readonly HashSet<string> _buttonsHeld = new(StringComparer.Ordinal), _buttonsDown = new(StringComparer.Ordinal), _buttonsUp = new(StringComparer.Ordinal);

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);
    public bool GetKeyUp(Key k) => _up.Contains(k);
    public bool anyKeyDown => _down.Count > 0 || _mouseDown[0] || _mouseDown[1];

    public void PressKey(Key k) { if (_held.Add(k)) _down.Add(k); }
    public void ReleaseKey(Key k) { if (_held.Remove(k)) _up.Add(k); }

    /// <summary>Mouse position in pixels from the bottom left.</summary>
    public Vector2 mousePosition { get; set; }
    /// <summary>Mouse motion this frame in pixels (x right, y up).</summary>
    public Vector2 mouseDelta { get; set; }
    public float mouseScroll { get; set; }
    /// <summary>True while the mouse is captured for looking (desktop).</summary>
    public bool mouseCaptured { get; set; }

    public bool GetMouseButton(int b) => (uint)b < 3 && _mouseHeld[b];
    public bool GetMouseButtonDown(int b) => (uint)b < 3 && _mouseDown[b];
    public bool GetMouseButtonUp(int b) => (uint)b < 3 && _mouseUp[b];
    public void PressMouse(int b) { if ((uint)b < 3 && !_mouseHeld[b]) { _mouseHeld[b] = true; _mouseDown[b] = true; } }
    public void ReleaseMouse(int b) { if ((uint)b < 3 && _mouseHeld[b]) { _mouseHeld[b] = false; _mouseUp[b] = true; } }

    public IReadOnlyList<Touch> touches => _touches;

    /// <summary>Adds or replaces the touch of one finger (by <see cref="Touch.fingerId"/>).</summary>
    public void SetTouch(Touch t)
    {
        _readFrame = -1;
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].fingerId == t.fingerId) { _touches[i] = t; return; }
        _touches.Add(t);
    }

    /// <summary>The touch of a finger, if it is on the screen this frame.</summary>
    public Touch? FindTouch(int fingerId)
    {
        for (int i = 0; i < _touches.Count; i++) if (_touches[i].fingerId == fingerId) return _touches[i];
        return null;
    }
    public int touchCount => _touches.Count;
    public Touch GetTouch(int i) => _touches[i];
    public void SetTouches(IEnumerable<Touch> touches) { _touches.Clear(); _touches.AddRange(touches); _readFrame = -1; }
    public void ClearTouches() { _touches.Clear(); _readFrame = -1; }

    /// <summary>Named axes in −1..1 (the look touchpad reports "Horizontal" and "Vertical").</summary>
    public float GetAxis(string name)
    {
        RunBeforeFirstRead();
        return _axes.TryGetValue(name, out var v) ? v : 0f;
    }
    public void SetAxis(string name, float value) => _axes[name] = value;

    /// <summary>The movement pad's position from keys or a script (x right, y forward, each −1..1);
    /// null when nothing but the touch pad drives it.</summary>
    public Vector2? padOverride { get; set; }

    /// <summary>A jump asked for by a key (Space on the desktop); the player's body takes it at its next physics
    /// step, and drops it if he is in the air then. Keys never jump by double-tapping the movement pad.</summary>
    public bool jumpRequested { get; set; }

    /// <summary>Look input in degrees this frame from the mouse or a script, added to the touchpad's.</summary>
    public Vector2 lookDegrees { get; set; }

    /// <summary>False while the window has lost the keyboard focus (the player went to another program).</summary>
    public bool focused { get; set; } = true;

    /// <summary>Device tilt; always zero on the desktop.</summary>
    public Vector3 acceleration { get; set; }

    /// <summary>On-screen buttons held by a key or a script, by the button object's name.</summary>
    public bool IsButtonHeld(string name) => _buttonsHeld.Contains(name);
    public bool WasButtonPressed(string name) => _buttonsDown.Contains(name);
    public bool WasButtonReleased(string name) => _buttonsUp.Contains(name);
    public IReadOnlyCollection<string> ButtonsPressedThisFrame => _buttonsDown;
    public IReadOnlyCollection<string> ButtonsReleasedThisFrame => _buttonsUp;
    public void HoldButton(string name) { if (_buttonsHeld.Add(name)) _buttonsDown.Add(name); }
    public void ReleaseButton(string name) { if (_buttonsHeld.Remove(name)) _buttonsUp.Add(name); }

    /// <summary>A click at a screen point (pixels from the bottom left) queued for the UI this frame.</summary>
    public List<Vector2> clicks { get; } = new();

    // The UI feeds the look touchpads from this frame's touches on the first axis read of the frame, and again
    // when the touches change after that (a read between frames must not use up the next frame's drag).
    internal Action? BeforeFirstRead;
    int _frame, _readFrame = -1;

    internal void RunBeforeFirstRead()
    {
        if (_readFrame == _frame) return;
        _readFrame = _frame;
        BeforeFirstRead?.Invoke();
    }

    /// <summary>Releases every held key, mouse button and named button (focus lost).</summary>
    public void ReleaseAll()
    {
        foreach (var k in _held.ToArray()) ReleaseKey(k);
        for (int b = 0; b < 3; b++) ReleaseMouse(b);
        foreach (var n in _buttonsHeld.ToArray()) ReleaseButton(n);
    }

    internal void EndFrame()
    {
        _frame++;
        _down.Clear(); _up.Clear();
        Array.Clear(_mouseDown); Array.Clear(_mouseUp);
        _buttonsDown.Clear(); _buttonsUp.Clear();
        clicks.Clear();
        mouseDelta = Vector2.Zero;
        mouseScroll = 0f;
        lookDegrees = Vector2.Zero;
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) { _touches.RemoveAt(i); continue; }
            if (t.phase is TouchPhase.Began or TouchPhase.Moved) { t.phase = TouchPhase.Stationary; t.deltaPosition = Vector2.Zero; _touches[i] = t; }
        }
    }
}
