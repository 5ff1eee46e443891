namespace HouseEscape.Engine;

/// <summary>
/// Lays out canvases, runs cross-fades, routes pointers (touches, clicks, buttons held by name) to the
/// controls, feeds the look touchpads and collects what the front end draws. The front end draws; this
/// class never touches the screen.
/// </summary>
public sealed partial class UISystem : IWorldSystem
{
    readonly World _world;
    readonly List<Canvas> _canvases = new();
    readonly List<Graphic> _fades = new();
    readonly List<LookTouchpad> _touchpads = new();

    internal UISystem(World world)
    {
        _world = world;
        Gui = new ImmediateGui(world);
        world.Input.BeforeFirstRead = UpdateTouchpads;
    }

    /// <summary>Immediate-mode controls for <c>OnGUI</c>.</summary>
    public ImmediateGui Gui { get; }

    /// <summary>Measures text for size fitters; the front end replaces the estimate with its font's metrics.</summary>
    public ITextMeasurer textMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>A text panel the front end shows above everything (its help page); null for none.</summary>
    public string? overlayText { get; set; }

    /// <summary>True while an enabled look touchpad is on an active object (the player can look around).</summary>
    public bool HasActiveTouchpad
    {
        get
        {
            foreach (var p in _touchpads) if (p.isActiveAndEnabled) return true;
            return false;
        }
    }

    internal void AddCanvas(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);
    internal void AddFade(Graphic g) => _fades.Add(g);
    internal void AddTouchpad(LookTouchpad p) { if (!_touchpads.Contains(p)) _touchpads.Add(p); }
    internal void RemoveTouchpad(LookTouchpad p) => _touchpads.Remove(p);

    void IWorldSystem.FrameUpdate(float dt)
    {
        StepFades(_world.Time.deltaTime, _world.Time.unscaledDeltaTime);
        BuildElements();
        _world.Input.RunBeforeFirstRead();
        RoutePointers();
        RouteHeldButtons();
    }

    // The immediate-mode pass runs right after the late frame; each pass starts from nothing.
    void IWorldSystem.LateFrame() => Gui.BeginPass();

    void StepFades(float scaledDt, float unscaledDt)
    {
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var g = _fades[i];
            // A hidden or destroyed graphic stops where it is.
            if (g._destroyed || !g.isActiveAndEnabled) { g._fading = false; _fades.RemoveAt(i); continue; }
            if (!g.StepFade(scaledDt, unscaledDt)) _fades.RemoveAt(i);
        }
    }

    /// <summary>The enabled button on the first active object with this name, or null.</summary>
    public Button? FindButton(string objectName)
    {
        var go = _world.Find(objectName);
        if (go?.GetComponent<Button>() is { } b && b.isActiveAndEnabled) return b;
        foreach (var c in _world.FindObjectsOfType<Button>())
            if (c.isActiveAndEnabled && c.gameObject.name == objectName) return c;
        return null;
    }
}
