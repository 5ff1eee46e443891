namespace HouseEscape.Engine.Scripting;

/// <summary>
/// Plays an <see cref="InputScript"/> into a world's input. Call <see cref="BeforeStep"/> once before each
/// <c>world.Step</c>; the window loop and the headless runner both do. Times count from the first call.
/// In the window call it after the desktop input has been read, so that the script adds to what the
/// player does instead of being overwritten by it.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>The finger id a scripted click touches the screen with.</summary>
    public const int MouseFingerId = 0;

    readonly InputScript _script;
    int _next;
    double _start = double.NaN;
    readonly List<Key> _keysToRelease = new();
    readonly List<int> _mouseToRelease = new();
    readonly List<string> _buttonsToRelease = new();
    readonly List<Vector2> _touchesToEnd = new();
    readonly List<(Vector2 perFrame, int frames)> _looks = new();
    Vector2? _pad;      // the script's pad position, held against the desktop keys' own pad every frame

    public InputScriptPlayer(InputScript script) => _script = script;

    public InputScript Script => _script;

    /// <summary>True once every action has been played and nothing is still held over a frame.</summary>
    public bool Finished => _next >= _script.Actions.Count && _keysToRelease.Count == 0 && _mouseToRelease.Count == 0
                            && _buttonsToRelease.Count == 0 && _touchesToEnd.Count == 0 && _looks.Count == 0;

    /// <summary>Applies everything due by now, before the frame is stepped.</summary>
    public void BeforeStep(World world)
    {
        var input = world.Input;
        double clock = world.Time.unscaledTime;
        if (double.IsNaN(_start)) _start = clock;
        double now = clock - _start;

        // One-frame actions of the previous frame end first.
        foreach (var k in _keysToRelease) input.ReleaseKey(k);
        _keysToRelease.Clear();
        foreach (var b in _mouseToRelease) input.ReleaseMouse(b);
        _mouseToRelease.Clear();
        foreach (var b in _buttonsToRelease) input.ReleaseButton(b);
        _buttonsToRelease.Clear();
        if (_touchesToEnd.Count > 0)
        {
            var touches = new List<Touch>(input.touches);
            for (int i = 0; i < touches.Count; i++)
            {
                var t = touches[i];
                if (t.fingerId != MouseFingerId || !_touchesToEnd.Contains(t.position)) continue;
                t.phase = TouchPhase.Ended;
                t.deltaPosition = Vector2.Zero;
                touches[i] = t;
            }
            input.SetTouches(touches);
            _touchesToEnd.Clear();
        }

        var acts = _script.Actions;
        while (_next < acts.Count && acts[_next].Time <= now + 1e-6)
        {
            var a = acts[_next++];
            world.Trace.Write(TraceEvents.ScriptAction, ("line", a.Line), ("action", a.Text));
            Apply(world, a);
        }

        if (_pad is { } pad) input.padOverride = pad;

        for (int i = _looks.Count - 1; i >= 0; i--)
        {
            var (perFrame, frames) = _looks[i];
            input.lookDegrees += perFrame;
            if (frames <= 1) _looks.RemoveAt(i); else _looks[i] = (perFrame, frames - 1);
        }
    }

    void Apply(World world, ScriptAction a)
    {
        var input = world.Input;
        switch (a.Verb)
        {
            case ScriptVerb.KeyDown: input.PressKey(a.Key); break;
            case ScriptVerb.KeyUp: input.ReleaseKey(a.Key); break;
            case ScriptVerb.KeyPress: input.PressKey(a.Key); _keysToRelease.Add(a.Key); break;
            case ScriptVerb.MouseDown: input.PressMouse((int)a.Value.X); break;
            case ScriptVerb.MouseUp: input.ReleaseMouse((int)a.Value.X); break;
            case ScriptVerb.MousePress: input.PressMouse((int)a.Value.X); _mouseToRelease.Add((int)a.Value.X); break;
            case ScriptVerb.ButtonHold: input.HoldButton(a.Name); break;
            case ScriptVerb.ButtonRelease: input.ReleaseButton(a.Name); break;
            case ScriptVerb.ButtonPress: input.HoldButton(a.Name); _buttonsToRelease.Add(a.Name); break;
            case ScriptVerb.Pad: _pad = new Vector2(a.Value.X, a.Value.Y); break;
            case ScriptVerb.PadOff: _pad = null; input.padOverride = null; break;
            case ScriptVerb.Look:
            {
                int frames = Math.Max(1, (int)Math.Round(a.Value.Z * 60f));
                _looks.Add((new Vector2(a.Value.X, a.Value.Y) / frames, frames));
                break;
            }
            case ScriptVerb.Click:
            {
                var p = new Vector2(a.Value.X, a.Value.Y);
                input.mousePosition = p;
                input.clicks.Add(p);
                var touches = new List<Touch>(input.touches) { new() { fingerId = MouseFingerId, position = p, phase = TouchPhase.Began, tapCount = 1 } };
                input.SetTouches(touches);
                _touchesToEnd.Add(p);
                break;
            }
            case ScriptVerb.Teleport:
            {
                var who = FindAny(world, a.Name);
                if (who is null) { world.Log.Warning($"input script line {a.Line}: no object named {a.Name}"); break; }
                Vector3 to = a.Value;
                if (a.Target is not null)
                {
                    var target = FindAny(world, a.Target);
                    if (target is null) { world.Log.Warning($"input script line {a.Line}: no object named {a.Target}"); break; }
                    to = target.transform.position;
                }
                who.transform.position = to;
                break;
            }
            case ScriptVerb.LookAt:
            {
                var target = FindAny(world, a.Name);
                var cam = world.Render.ActiveCamera;
                if (target is null || cam is null)
                {
                    world.Log.Warning($"input script line {a.Line}: " + (cam is null ? "no active camera" : $"no object named {a.Name}"));
                    break;
                }
                // The middle of what the rays meet, not the object's pivot (an item's lies on the floor under it).
                var point = target.GetComponent<Collider>() is { enabled: true } c ? c.bounds.center : target.transform.position;
                _looks.Add((LookDelta(cam.transform, point), 1));
                break;
            }
            case ScriptVerb.TimeScale: world.Time.timeScale = a.Value.X; break;
            case ScriptVerb.Mark: world.Trace.Write(TraceEvents.ScriptMark, ("text", a.Name)); break;
        }
    }

    /// <summary>Degrees of yaw (right positive) and pitch (up positive) that turn a view onto a point.</summary>
    public static Vector2 LookDelta(Transform view, Vector3 point)
    {
        var f = view.forward;
        var d = point - view.position;
        if (d.LengthSquared() < 1e-10f) return Vector2.Zero;
        d = Vector3.Normalize(d);
        float yaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg, pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * Mathf.Rad2Deg;
        float yawT = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg, pitchT = MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * Mathf.Rad2Deg;
        return new Vector2(Mathf.DeltaAngle(yaw, yawT), pitchT - pitch);
    }

    static GameObject? FindAny(World world, string name) => world.Find(name) ?? world.FindIncludingInactive(name);
}
