namespace HouseEscape.Game.Player;

/// <summary>
/// The movement pad. In touch-pad mode a finger that comes down in <see cref="touchZone"/> steers by how far
/// it has moved from where it landed; taps are counted for the double-tap jump. On the desktop the movement
/// keys (or a script) set <see cref="InputState.padOverride"/>, which the pad treats as one more finger, so
/// keys and touches reach the body through the same position, taps and footstep calls.
/// </summary>
public class Joystick : Behaviour
{
    /// <summary>Every pad of the current scene, shared by all pads of the world; rebuilt when a scene's pads
    /// wake, so pads of a scene that has gone are never kept.</summary>
    public List<Joystick> joysticks => world.ClassState<PadList>().pads;
    public bool enumeratedJoysticks { get => world.ClassState<PadList>().enumerated; set => world.ClassState<PadList>().enumerated = value; }
    public const float tapTimeDelta = 0.3f;

    sealed class PadList
    {
        public readonly List<Joystick> pads = new();
        public bool enumerated;
    }

    public bool touchPad;
    public ScreenRect touchZone;
    public Vector2 deadZone = Vector2.Zero;
    public bool normalize;
    public Vector2 position;
    public int tapCount;
    public int lastFingerId = -1;
    public float tapTimeWindow;
    public Vector2 fingerDownPos;
    public float fingerDownTime;
    public float firstDeltaTime = 0.5f;
    public Image? gui;
    public ScreenRect defaultRect;
    public Boundary guiBoundary;
    public Vector2 guiTouchOffset;
    public Vector2 guiCenter;
    public bool havestopped;
    public Image? joystickRing;
    public GameObject? footstepScriptHolder;
    public GameObject? JoystickBase;
    /// <summary>The knob, moved with the finger so the pad shows where it steers.</summary>
    public GameObject? joystickCircle;

    /// <summary>The finger id the movement keys latch with (touch ids are small).</summary>
    public const int KeysFingerId = 1000;
    public const float IdleAlpha = 0.025f, TouchedAlpha = 0.15f;
    const float KnobShare = 0.4f;

    Vector2 _laidOutFor;

    protected override void Awake()
    {
        // A new scene's pads: the list is gathered again on their first frame.
        enumeratedJoysticks = false;
        footstepScriptHolder = Find("Main Camera") ?? footstepScriptHolder;
        gui ??= GetComponent<Image>();
        Layout();
    }

    /// <summary>Places the pad from the screen size alone, whatever the scene's layout says.</summary>
    void Layout()
    {
        float w = world.Screen.width, h = world.Screen.height;
        _laidOutFor = new Vector2(w, h);
        float side = 0.13f * w;
        defaultRect = new ScreenRect(0.09f * w, 0.13f * h, side, side);
        SizeImage(gui, defaultRect, true);
        SizeImage(joystickRing, defaultRect, false);
        if (joystickCircle?.GetComponent<RectTransform>() is { } knob && joystickRing?.rectTransform is { } ring) knob.sizeDelta = ring.sizeDelta * KnobShare;
        if (touchPad)
        {
            if (gui is not null) touchZone = defaultRect;
        }
        else
        {
            guiTouchOffset = defaultRect.size * 0.5f;
            guiCenter = defaultRect.position + guiTouchOffset;
            guiBoundary = new Boundary { min = defaultRect.position - guiTouchOffset, max = defaultRect.position + guiTouchOffset };
        }
    }

    void SizeImage(Image? image, ScreenRect r, bool place)
    {
        var rt = image?.rectTransform;
        if (rt is null) return;
        float scale = rt.transform.parent is { } parent && parent.gameObject.GetComponent<RectTransform>() is { } prt
            ? world.UI.GetPixelsPerUnit(prt)
            : Canvas(rt)?.scale ?? 1f;
        if (scale <= 0f) scale = 1f;
        rt.sizeDelta = r.size / scale;
        if (!place) return;
        var parentRect = rt.transform.parent?.gameObject.GetComponent<RectTransform>() is { } p ? world.UI.GetScreenRect(p) : new ScreenRect(0, 0, world.Screen.width, world.Screen.height);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = (r.position - parentRect.position) / scale;
    }

    static Canvas? Canvas(RectTransform rt) => UISystem.RootCanvasOf(rt.gameObject);

    protected override void Update()
    {
        if (_laidOutFor.X != world.Screen.width || _laidOutFor.Y != world.Screen.height) Layout();
        if (!enumeratedJoysticks || NeedsGathering()) Gather();

        if (tapTimeWindow > 0f)
        {
            tapTimeWindow -= Time.deltaTime;
            Steps?.walk();
            havestopped = false;
        }
        else tapCount = 0;

        var keys = Input.padOverride;
        if (keys is not null) SteerByKeys(keys.Value);
        else
        {
            if (lastFingerId == KeysFingerId) ResetJoystick();
            SteerByTouches();
        }

        position = new Vector2(DeadZone(position.X, deadZone.X, normalize), DeadZone(position.Y, deadZone.Y, normalize));
        ShowKnob();
    }

    bool NeedsGathering()
    {
        foreach (var j in joysticks) if (j is null || !j || j.world != world) return true;
        return false;
    }

    void Gather()
    {
        joysticks.Clear();
        joysticks.AddRange(world.FindObjectsOfType<Joystick>());
        enumeratedJoysticks = true;
    }

    void SteerByKeys(Vector2 keys)
    {
        if (lastFingerId != KeysFingerId) FingerDown(KeysFingerId, Vector2.Zero, countsAsTap: false);
        position = new Vector2(Mathf.Clamp(keys.X, -1f, 1f), Mathf.Clamp(keys.Y, -1f, 1f));
    }

    void SteerByTouches()
    {
        var touches = Input.touches;
        if (touches.Count == 0) { ResetJoystick(); return; }
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            bool inside = touchPad ? touchZone.Contains(t.position) : gui is not null && IsPointInRectTransform(t.position, gui.rectTransform, null);
            if (inside && (lastFingerId == -1 || lastFingerId != t.fingerId))
                FingerDown(t.fingerId, t.position);
            if (lastFingerId != t.fingerId) continue;

            if (t.tapCount > tapCount) tapCount = t.tapCount;
            if (touchPad)
            {
                position.X = Mathf.Clamp((t.position.X - fingerDownPos.X) / (touchZone.width / 2f), -1f, 1f);
                position.Y = Mathf.Clamp((t.position.Y - fingerDownPos.Y) / (touchZone.height / 2f), -1f, 1f);
            }
            else
            {
                // A working stick: the knob follows the finger inside the pad's boundary.
                var knob = new Vector2(
                    Mathf.Clamp(t.position.X - guiTouchOffset.X, guiBoundary.min.X * 1.09f, guiBoundary.max.X * 1.09f),
                    Mathf.Clamp(t.position.Y - guiTouchOffset.Y, guiBoundary.min.Y, guiBoundary.max.Y * 1.09f));
                Steps?.walk();
                position = guiTouchOffset.X <= 0f ? Vector2.Zero : (knob + guiTouchOffset - guiCenter) / guiTouchOffset;
                position = new Vector2(Mathf.Clamp(position.X, -1f, 1f), Mathf.Clamp(position.Y, -1f, 1f));
            }
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) ResetJoystick();
        }
    }

    /// <summary>A finger lands. Keys land too but are no taps: letting go of W and pressing it again is not a
    /// double tap (the jump has its own key).</summary>
    void FingerDown(int fingerId, Vector2 at, bool countsAsTap = true)
    {
        if (touchPad)
        {
            SetAlpha(TouchedAlpha);
            fingerDownPos = at;
            fingerDownTime = Time.time;
        }
        lastFingerId = fingerId;
        if (tapTimeWindow > 0f) { if (countsAsTap) tapCount++; }
        else
        {
            tapCount = 1;
            tapTimeWindow = tapTimeDelta;
        }
        foreach (var j in joysticks)
            if (j is not null && j && j != this && j.world == world) j.LatchedFinger(fingerId);
    }

    static float DeadZone(float v, float dead, bool normalize)
    {
        float a = MathF.Abs(v);
        if (a < dead) return 0f;
        return normalize && dead < 1f ? MathF.Sign(v) * (a - dead) / (1f - dead) : v;
    }

    void ShowKnob()
    {
        var rt = joystickCircle?.GetComponent<RectTransform>();
        var ring = joystickRing?.rectTransform;
        if (rt is null || ring is null) return;
        rt.anchoredPosition = position * (ring.sizeDelta * (1f - KnobShare) * 0.5f);
    }

    void SetAlpha(float a)
    {
        if (gui is not null) gui.color = gui.color.WithAlpha(a);
    }

    // The camera may still be hidden with the body when the pad wakes; it is looked up again once shown.
    Footsteps? Steps => (footstepScriptHolder ??= Find("Main Camera"))?.GetComponent<Footsteps>();

    public virtual void Disable()
    {
        gameObject.SetActive(false);
        enumeratedJoysticks = false;
    }

    public virtual void ResetJoystick()
    {
        if (!havestopped)
        {
            havestopped = true;
            Steps?.stopwalk();
        }
        SizeImage(gui, defaultRect, true);
        lastFingerId = -1;
        position = Vector2.Zero;
        fingerDownPos = Vector2.Zero;
        if (touchPad) SetAlpha(IdleAlpha);
    }

    public virtual bool IsFingerDown() => lastFingerId != -1;

    public virtual void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    public virtual bool IsPointInRectTransform(Vector2 screenPoint, RectTransform? rect, Camera? camera)
        => world.UI.IsPointInRectTransform(screenPoint, rect, camera);
}
