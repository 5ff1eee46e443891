/*
 * Finds the control under a point and turns touches, scripted clicks, the wheel and named buttons
 * into pointer calls on it. Hit tests walk the laid-out elements from the topmost down, then climb
 * to the nearest control. RoutePointers keeps one Capture per finger from press to release, so
 * later events go to the control first pressed unless a scroll area takes over. RouteHeldButtons
 * does the same by button name. UpdateTouchpads tracks fingers on the pads themselves and does not
 * use the captures.
 */
namespace HouseEscape.Engine;

public sealed partial class UISystem
{
    /// <summary>What a finger pressed when it came down.</summary>
    sealed class Capture
    {
        public Component? handler;      // null: it came down on nothing, or on a plain blocking graphic
        public Vector2 start, last;
        public int dropdownItem = -1;   // a row of an open drop-down list
    }

    readonly Dictionary<int, Capture> _captures = new();
    readonly List<int> _gone = new();
    readonly List<string> _names = new();
    /// <summary>
    /// Keeps the Button found at press time, so the release reaches that one even if the name would
    /// by then match another.
    /// </summary>
    readonly Dictionary<string, Button> _heldButtons = new(StringComparer.Ordinal);
    const float DragToScrollPixels = 10f;
    /// <summary>
    /// Scripted click i uses id -1000 - i, for example -1002 for i = 2, which keeps it apart from
    /// non-negative finger ids.
    /// </summary>
    const int ClickFingerBase = -1000;

    // ---- hit tests -----------------------------------------------------------------------------

    /// <summary>The topmost object under a screen point (pixels from the bottom left) that takes pointer
    /// input: an enabled graphic marked as a raycast target, or a control with no graphic of its own.</summary>
    public GameObject? RaycastTopmost(Vector2 p)
    {
        // Forces a new layout so the caller sees changes made earlier in this frame; Raycast alone
        // reuses the frame's layout.
        BuildElements();
        return Raycast(p);
    }

    GameObject? Raycast(Vector2 p)
    {
        EnsureElements();
        for (int i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (!e.rect.Contains(p) || (e.clipped && !e.clip.Contains(p))) continue;
            if (IsTarget(e.go)) return e.go;
        }
        return null;
    }

    static bool IsTarget(GameObject go)
    {
        bool anyGraphic = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g)
            {
                anyGraphic = true;
                if (g.enabled && g.raycastTarget) return true;
            }
        }
        // Once an object has graphics, they alone decide: a button whose graphics all have
        // raycastTarget off is not hit, and the search goes on to what lies beneath.
        if (anyGraphic) return false;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Selectable { enabled: true } or LookTouchpad { enabled: true }) return true;
        return false;
    }

    /// <summary>The control that a press at a screen point goes to: the nearest enabled control
    /// (button, slider, toggle, drop-down, scroll area, look touchpad) on or above the topmost target.</summary>
    public Component? ControlAt(Vector2 p)
    {
        BuildElements();
        return ControlAtCached(p);
    }

    Component? ControlAtCached(Vector2 p)
    {
        var hit = Raycast(p);
        // Pads without a rectangle get only points where nothing was hit. A blocking graphic with
        // no control on or above it gives null, not the pad.
        if (hit is null) return ZoneTouchpadAt(p);
        return HandlerOf(hit);
    }

    /// <summary>True when a press at this point would reach a button, slider, toggle, drop-down or scroll area.</summary>
    public bool IsOverControl(Vector2 p) => ControlAt(p) is Selectable or ScrollRect || OpenDropdownAt(p).d is not null;

    static Component? HandlerOf(GameObject hit)
    {
        for (var t = hit.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable { enabled: true } or ScrollRect { enabled: true } or LookTouchpad { enabled: true }) return comps[i];
        }
        return null;
    }

    LookTouchpad? ZoneTouchpadAt(Vector2 p)
    {
        // Pads with a RectTransform are left to Raycast, so only those placed by screenZone alone
        // are tested here; the last in the list wins an overlap.
        for (int i = _touchpads.Count - 1; i >= 0; i--)
        {
            var pad = _touchpads[i];
            if (pad.isActiveAndEnabled && pad.GetComponent<RectTransform>() is null && pad.screenZone.Contains(p)) return pad;
        }
        return null;
    }

    // ---- open drop-down lists -------------------------------------------------------------------

    /// <summary>The rows of an open drop-down list: under the control, or above it when there is no room below.</summary>
    public ScreenRect DropdownItemRect(Dropdown d, int index)
    {
        var r = GetScreenRect(d.GetComponent<RectTransform>());
        float ppu = GetPixelsPerUnit(d.GetComponent<RectTransform>()!);
        float rowH = d.itemHeight > 0 ? d.itemHeight * ppu : r.height;
        // Y grows upwards. For a control from y 100 to 130 with three 30-pixel rows, the list fits
        // below: row 0 starts at 70, row 2 at 10. For one from 50 to 80 on a screen 600 high it
        // goes above: row 0 starts at 140, row 2 at 80. Row 0 is uppermost either way, and a list
        // that fits on neither side goes below.
        bool below = r.yMin - rowH * d.options.Count >= 0 || r.yMax + rowH * d.options.Count > _world.Screen.height;
        return below
            ? new ScreenRect(r.x, r.yMin - rowH * (index + 1), r.width, rowH)
            : new ScreenRect(r.x, r.yMax + rowH * (d.options.Count - 1 - index), r.width, rowH);
    }

    Dropdown? OpenDropdown()
    {
        EnsureElements();
        for (int i = _elements.Count - 1; i >= 0; i--)
            if (_elements[i].go.GetComponent<Dropdown>() is { expanded: true } d && d.isActiveAndEnabled) return d;
        return null;
    }

    (Dropdown? d, int row) OpenDropdownAt(Vector2 p)
    {
        var d = OpenDropdown();
        if (d is null) return (null, -1);
        for (int i = 0; i < d.options.Count; i++) if (DropdownItemRect(d, i).Contains(p)) return (d, i);
        return (null, -1);
    }

    // ---- routing -----------------------------------------------------------------------------------

    void RoutePointers()
    {
        var input = _world.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            switch (t.phase)
            {
                case TouchPhase.Began:
                    // A new press under an id that is still captured cancels the old press first,
                    // so the earlier control is released without a click.
                    if (_captures.ContainsKey(t.fingerId)) EndPointer(t.fingerId, t.position, true);
                    BeginPointer(t.fingerId, t.position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (_captures.ContainsKey(t.fingerId)) DragPointer(t.fingerId, t.position);
                    break;
                case TouchPhase.Ended:
                    EndPointer(t.fingerId, t.position, false);
                    break;
                case TouchPhase.Canceled:
                    EndPointer(t.fingerId, t.position, true);
                    break;
            }
        }
        // A finger that vanished without lifting is cancelled.
        _gone.Clear();
        // Ids are gathered first because EndPointer removes entries from _captures, which is being
        // walked here.
        foreach (var id in _captures.Keys)
        {
            bool present = false;
            for (int i = 0; i < input.touchCount && !present; i++) present = input.GetTouch(i).fingerId == id;
            if (!present) _gone.Add(id);
        }
        foreach (var id in _gone) EndPointer(id, _captures[id].last, true);

        // A scripted click is a tap: down and up at one point in this frame.
        for (int i = 0; i < input.clicks.Count; i++)
        {
            int id = ClickFingerBase - i;
            BeginPointer(id, input.clicks[i]);
            EndPointer(id, input.clicks[i], false);
        }

        // The sign is reversed and the step scaled to pixels: a step of 1 with sensitivity 20 at 2
        // pixels per unit moves the content down by 40, bringing what is above into view.
        if (input.mouseScroll != 0f && !input.mouseCaptured && ControlAtCached(input.mousePosition) is { } c && FindScroll(c) is { } scroll)
            Scroll(scroll, new Vector2(0, -input.mouseScroll * scroll.scrollSensitivity * GetPixelsPerUnit(scroll.content ?? scroll.GetComponent<RectTransform>()!)));
    }

    static ScrollRect? FindScroll(Component c)
    {
        if (c is ScrollRect s) return s;
        for (var t = c.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { enabled: true } sr) return sr;
        return null;
    }

    void BeginPointer(int id, Vector2 p)
    {
        var cap = new Capture { start = p, last = p };
        _captures[id] = cap;
        var open = OpenDropdown();
        if (open is not null)
        {
            var (d, row) = OpenDropdownAt(p);
            // The row is only remembered here; EndPointer selects it if the finger lifts over the
            // same row.
            if (d is not null) { cap.handler = d; cap.dropdownItem = row; return; }
            if (ControlAtCached(p) != open)
            {
                // A press beside an open list closes it and goes nowhere else.
                open.expanded = false;
                return;
            }
        }
        cap.handler = ControlAtCached(p);
        // A control that is not interactable stays captured but is not marked pressed here, and
        // EndPointer skips controls that are not pressed.
        if (cap.handler is Selectable s && s.IsInteractable())
        {
            s.isPressed = true;
            Call(s, p, PointerCall.Down);
        }
    }

    void DragPointer(int id, Vector2 p)
    {
        var cap = _captures[id];
        if (cap.handler is { } h && h._destroyed) cap.handler = null;
        var delta = p - cap.last;
        cap.last = p;
        if (cap.dropdownItem >= 0) return;
        switch (cap.handler)
        {
            case ScrollRect scroll:
                Scroll(scroll, delta);
                break;
            // Sliders keep their drags. For other controls the distance counts from the press:
            // moving from y 100 to y 112 is 12 pixels, over the limit of 10, so the scroll area
            // takes the finger.
            case Selectable s when s is not Slider && Vector2.Distance(p, cap.start) > DragToScrollPixels && FindScroll(s) is { } sr:
                // A drag that starts on a control inside a scroll area scrolls instead of pressing.
                s.isPressed = false;
                Call(s, p, PointerCall.Up);
                cap.handler = sr;
                // Scrolls by the whole distance since the press, so the content catches up with
                // the finger. As the handler is now the scroll area, lifting the finger cannot
                // click the control.
                Scroll(sr, p - cap.start);
                break;
            case Selectable s:
                if (s.isPressed) Call(s, p, PointerCall.Drag);
                break;
        }
    }

    void EndPointer(int id, Vector2 p, bool cancelled)
    {
        if (!_captures.Remove(id, out var cap)) return;
        // A control destroyed under the finger (a scene change) hears nothing more.
        if (cap.handler is { } h && h._destroyed) return;
        if (cap.dropdownItem >= 0 && cap.handler is Dropdown dd)
        {
            // A row is chosen only if the finger lifts over the one it pressed; otherwise the list
            // stays open and the value is unchanged.
            if (!cancelled && OpenDropdownAt(p) is { d: { } d2, row: var row } && d2 == dd && row == cap.dropdownItem)
            {
                // Closed before the value is set, so a listener to the change already finds the
                // list closed.
                dd.expanded = false;
                try { dd.value = row; }
                catch (Exception e) { _world.Lifecycle.Report(dd, "onValueChanged", e); }
            }
            return;
        }
        if (!cancelled && cap.handler is ScrollRect scroll) Scroll(scroll, p - cap.last);
        if (cap.handler is not Selectable s || !s.isPressed) return;
        // The order is last movement, up, then click. A click also needs the finger to lift over
        // the same control while it is still interactable; a cancelled press gets up alone.
        if (!cancelled && p != cap.last) Call(s, p, PointerCall.Drag);
        s.isPressed = false;
        Call(s, p, PointerCall.Up);
        if (!cancelled && s.IsInteractable() && ControlAtCached(p) == s) Call(s, p, PointerCall.Click);
    }

    /// <summary>
    /// Presses are handled before releases, so a button pressed and released within one frame still
    /// gets down, up and click. There is no pointer here, so the calls carry a default position.
    /// </summary>
    void RouteHeldButtons()
    {
        var input = _world.Input;
        _names.Clear();
        _names.AddRange(input.ButtonsPressedThisFrame);
        foreach (var name in _names)
        {
            if (_heldButtons.ContainsKey(name)) continue;
            var b = FindButton(name);
            // A name with no interactable button is not recorded, so its release does nothing.
            if (b is null || !b.IsInteractable()) continue;
            _heldButtons[name] = b;
            b.isPressed = true;
            Call(b, default, PointerCall.Down);
        }
        _names.Clear();
        _names.AddRange(input.ButtonsReleasedThisFrame);
        foreach (var name in _names)
        {
            if (!_heldButtons.Remove(name, out var b) || b._destroyed) continue;
            b.isPressed = false;
            Call(b, default, PointerCall.Up);
            if (b.IsInteractable()) Call(b, default, PointerCall.Click);
        }
    }

    enum PointerCall { Down, Drag, Up, Click }

    /// <summary>Runs a control's pointer handling; a listener that throws is reported like a behaviour's
    /// callback and does not stop the frame.</summary>
    void Call(Selectable s, Vector2 p, PointerCall kind)
    {
        try
        {
            switch (kind)
            {
                case PointerCall.Down: s.PointerDown(p); break;
                case PointerCall.Drag: s.PointerDrag(p); break;
                case PointerCall.Up: s.PointerUp(p); break;
                case PointerCall.Click: s.PointerClick(p); break;
            }
        }
        catch (Exception e) { _world.Lifecycle.Report(s, "pointer " + kind, e); }
    }

    void Scroll(ScrollRect s, Vector2 pixels)
    {
        // ScrollBy raises onValueChanged when the content moves, so an exception from a listener
        // ends here and pointer routing goes on.
        try { ScrollBy(s, pixels); }
        catch (Exception e) { _world.Lifecycle.Report(s, "onValueChanged", e); }
    }

    // ---- look touchpads -------------------------------------------------------------------------

    /// <summary>Runs once per frame, on the first axis read or at the latest in the UI's frame update,
    /// so look code in Update sees this frame's drag.</summary>
    void UpdateTouchpads()
    {
        if (_touchpads.Count == 0) return;
        var input = _world.Input;
        for (int k = 0; k < _touchpads.Count; k++)
        {
            var pad = _touchpads[k];
            if (!pad.isActiveAndEnabled) continue;
            if (pad._finger >= 0)
            {
                int i = TouchIndex(pad._finger);
                if (i < 0 || input.GetTouch(i).phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    pad._finger = -1;
                }
                else
                {
                    var pos = input.GetTouch(i).position;
                    var delta = pos - pad._lastPosition;
                    pad._lastPosition = pos;
                    // Reports movement since the stored position: a finger going from x 300 to x
                    // 312 gives a delta of 12.
                    pad.Report(pad.AxesFor(delta));
                    continue;
                }
            }
            for (int i = 0; i < input.touchCount; i++)
            {
                var t = input.GetTouch(i);
                if (t.phase != TouchPhase.Began || FingerOnPad(t.fingerId) || !pad.screenZone.Contains(t.position)) continue;
                // Being inside the zone is not enough: where another control lies over the pad,
                // that control takes the touch.
                if (ControlAtCached(t.position) != pad) continue;
                pad._finger = t.fingerId;
                pad._lastPosition = t.position;
                break;
            }
            // Reached when no drag was measured this frame. A finger that has just landed has no
            // earlier position to compare with, so the pad reports zero.
            if (pad._finger >= 0 || pad._reported) pad.Report(Vector2.Zero);
        }
    }

    int TouchIndex(int finger)
    {
        var input = _world.Input;
        for (int i = 0; i < input.touchCount; i++) if (input.GetTouch(i).fingerId == finger) return i;
        return -1;
    }

    /// <summary>
    /// Keeps one finger from driving two pads whose zones overlap.
    /// </summary>
    bool FingerOnPad(int finger)
    {
        foreach (var p in _touchpads) if (p._finger == finger) return true;
        return false;
    }
}
