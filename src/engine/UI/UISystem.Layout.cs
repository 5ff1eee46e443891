namespace HouseEscape.Engine;

public sealed partial class UISystem
{
    /// <summary>A laid-out element of this frame, in drawing order.</summary>
    internal struct Element
    {
        public GameObject go;
        public ScreenRect rect;
        public float scale;     // pixels per unit of the element's own offsets and sizes
        public bool clipped;
        public ScreenRect clip;
    }

    readonly List<Element> _elements = new();
    readonly List<Canvas> _sortedCanvases = new();
    readonly List<GameObject> _chain = new();
    int _elementsFrame = -1;

    /// <summary>An element's rectangle in screen pixels from the bottom left, laid out from its canvas
    /// (or from the whole screen at one pixel per unit when it is on no canvas).</summary>
    public ScreenRect GetScreenRect(RectTransform? rt)
    {
        if (rt is null || !rt.IsAttached) return default;
        Resolve(rt.gameObject, out var rect, out _);
        return rect;
    }

    /// <summary>Whether a screen point (pixels from the bottom left) lies in an element's rectangle: lower and left
    /// edges inside, upper and right edges outside.</summary>
    public bool RectContainsScreenPoint(RectTransform? rt, Vector2 screenPoint)
        => rt is not null && rt.IsAttached && GetScreenRect(rt).Contains(screenPoint);

    /// <summary>Screen pixels per unit of the element's position and size (the canvas scale times the parents' scales).</summary>
    public float GetPixelsPerUnit(RectTransform rt)
    {
        Resolve(rt.gameObject, out _, out var scale);
        return scale.X;
    }

    /// <summary>The outermost enabled canvas above or on an object, or null.</summary>
    public static Canvas? RootCanvasOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { enabled: true } c) found = c;
        return found;
    }

    void Resolve(GameObject target, out ScreenRect rect, out Vector2 scale)
    {
        _chain.Clear();
        var root = RootCanvasOf(target);
        for (var t = target.transform; t is not null; t = t.parent)
        {
            if (root is not null && t.gameObject == root.gameObject) break;
            _chain.Add(t.gameObject);
        }
        float w = _world.Screen.width, h = _world.Screen.height;
        rect = new ScreenRect(0, 0, w, h);
        float s = root?.ScaleFor(w, h) ?? 1f;
        scale = new Vector2(s, s);
        for (int i = _chain.Count - 1; i >= 0; i--)
        {
            var rt = _chain[i].GetComponent<RectTransform>();
            if (rt is null) continue;
            var (r, childScale) = LayoutFitted(rt, rect, scale);
            rect = r;
            // The target's own offsets and size use its parent's scale; only its children see its own.
            if (i > 0) scale = childScale;
        }
        _chain.Clear();
    }

    /// <summary>Places a rectangle in its parent's screen rectangle. <paramref name="scale"/> is pixels per
    /// unit for the element's offsets and size; the result's scale is that for its children.</summary>
    internal static (ScreenRect rect, Vector2 childScale) Layout(RectTransform rt, ScreenRect parent, Vector2 scale)
    {
        var aMin = parent.min + rt.anchorMin * parent.size;
        var aMax = parent.min + rt.anchorMax * parent.size;
        var size = aMax - aMin + rt.sizeDelta * scale;
        var pivotAt = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition * scale;
        var ls = rt.transform.localScale;
        var k = new Vector2(ls.X, ls.Y);
        size *= k;
        var min = pivotAt - size * rt.pivot;
        return (new ScreenRect(min.X, min.Y, size.X, size.Y), scale * k);
    }

    /// <summary>Lays out an element, first sizing it to its text when it has an enabled size fitter.</summary>
    (ScreenRect rect, Vector2 childScale) LayoutFitted(RectTransform rt, ScreenRect parent, Vector2 scale)
    {
        var laid = Layout(rt, parent, scale);
        if (rt.gameObject.GetComponent<ContentSizeFitter>() is not { enabled: true } fit || rt.gameObject.GetComponent<Text>() is not { } text) return laid;
        bool fitW = fit.horizontalFit && rt.anchorMin.X == rt.anchorMax.X, fitH = fit.verticalFit && rt.anchorMin.Y == rt.anchorMax.Y;
        if (!fitW && !fitH) return laid;
        if (scale.X == 0 || scale.Y == 0) return laid;
        var size = textMeasurer.Measure(text.text ?? "", text.fontSize * scale.Y, fitW ? float.MaxValue : laid.rect.width, text.wrap && !fitW, text.lineSpacing);
        var sd = rt.sizeDelta;
        if (fitW) sd.X = MathF.Ceiling(size.X) / scale.X;
        if (fitH) sd.Y = MathF.Ceiling(size.Y) / scale.Y;
        if (sd == rt.sizeDelta) return laid;
        rt.sizeDelta = sd;
        return Layout(rt, parent, scale);
    }

    internal IReadOnlyList<Element> Elements { get { EnsureElements(); return _elements; } }

    void EnsureElements()
    {
        if (_elementsFrame != _world.Time.frameCount) BuildElements();
    }

    /// <summary>Lays out every active canvas in drawing order: canvases by sorting order, then creation order;
    /// inside a canvas, parents before children and children in sibling order.</summary>
    void BuildElements()
    {
        _elementsFrame = _world.Time.frameCount;
        _elements.Clear();
        _sortedCanvases.Clear();
        foreach (var c in _canvases)
            if (!c._destroyed && c.isActiveAndEnabled && RootCanvasOf(c.gameObject) == c) _sortedCanvases.Add(c);
        // Insertion sort: stable, no allocation, and the list is short.
        for (int i = 1; i < _sortedCanvases.Count; i++)
        {
            var c = _sortedCanvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _sortedCanvases[j])) { _sortedCanvases[j + 1] = _sortedCanvases[j]; j--; }
            _sortedCanvases[j + 1] = c;
        }
        float w = _world.Screen.width, h = _world.Screen.height;
        foreach (var c in _sortedCanvases)
        {
            float s = c.ScaleFor(w, h);
            Visit(c.gameObject, new ScreenRect(0, 0, w, h), new Vector2(s, s), false, default, null, true);
        }
    }

    static bool Before(Canvas a, Canvas b)
        => a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.gameObject.Id < b.gameObject.Id;

    void Visit(GameObject go, ScreenRect parentRect, Vector2 scale, bool clipped, ScreenRect clip, RectTransform? viewport, bool isRoot)
    {
        if (!go.activeInHierarchy || go._destroyed) return;
        var rect = parentRect;
        var childScale = scale;
        var rt = go.GetComponent<RectTransform>();
        if (!isRoot && rt is not null) (rect, childScale) = LayoutFitted(rt, parentRect, scale);
        _elements.Add(new Element { go = go, rect = rect, scale = scale.Y, clipped = clipped, clip = clip });

        if (go.GetComponent<Slider>() is { } slider) slider.UpdateVisuals();
        bool clipChildren = false;
        if (go.GetComponent<ScrollRect>() is { enabled: true } scroll)
        {
            if (scroll.viewport is null) clipChildren = true;
            else viewport = scroll.viewport;
        }
        if (viewport is not null && rt == viewport) { clipChildren = true; viewport = null; }
        if (clipChildren)
        {
            clip = clipped ? ScreenRect.Intersect(clip, rect) : rect;
            clipped = true;
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].gameObject, rect, childScale, clipped, clip, viewport, false);
    }

    int IndexOfElement(GameObject go)
    {
        for (int i = 0; i < _elements.Count; i++) if (_elements[i].go == go) return i;
        return -1;
    }

    // ---- scroll areas ------------------------------------------------------------------------

    ScreenRect ViewportRect(ScrollRect s) => GetScreenRect(s.viewport ?? s.GetComponent<RectTransform>());

    internal Vector2 GetScrollPosition(ScrollRect s)
    {
        if (s.content is null) return Vector2.Zero;
        var v = ViewportRect(s);
        var c = GetScreenRect(s.content);
        float hx = c.width - v.width, hy = c.height - v.height;
        return new Vector2(hx <= 0 ? 0 : Mathf.Clamp01((v.xMin - c.xMin) / hx), hy <= 0 ? 0 : Mathf.Clamp01((v.yMin - c.yMin) / hy));
    }

    internal void SetScrollPosition(ScrollRect s, Vector2 n)
    {
        if (s.content is null) return;
        var v = ViewportRect(s);
        var c = GetScreenRect(s.content);
        float hx = MathF.Max(0, c.width - v.width), hy = MathF.Max(0, c.height - v.height);
        // Content minimum that shows position n.
        float wantX = v.xMin - Mathf.Clamp01(n.X) * hx, wantY = v.yMin - Mathf.Clamp01(n.Y) * hy;
        MoveContent(s, new Vector2(s.horizontal ? wantX - c.xMin : 0, s.vertical ? wantY - c.yMin : 0));
    }

    /// <summary>Moves the content by a screen-pixel offset, kept so the content never leaves a gap in the viewport.</summary>
    internal void ScrollBy(ScrollRect s, Vector2 pixels)
    {
        if (s.content is null) return;
        if (!s.horizontal) pixels.X = 0;
        if (!s.vertical) pixels.Y = 0;
        var v = ViewportRect(s);
        var c = GetScreenRect(s.content);
        float minX = MathF.Min(v.xMin, v.xMax - c.width), minY = MathF.Min(v.yMin, v.yMax - c.height);
        float x = Mathf.Clamp(c.xMin + pixels.X, minX, MathF.Max(minX, v.xMin));
        float y = Mathf.Clamp(c.yMin + pixels.Y, minY, MathF.Max(minY, v.yMin));
        if (c.width <= v.width) x = c.xMin;
        if (c.height <= v.height) y = c.yMin;
        MoveContent(s, new Vector2(x - c.xMin, y - c.yMin));
    }

    void MoveContent(ScrollRect s, Vector2 pixels)
    {
        if (pixels == Vector2.Zero || s.content is null) return;
        float ppu = GetPixelsPerUnit(s.content);
        if (ppu == 0) return;
        s.content.anchoredPosition += pixels / ppu;
        s.onValueChanged.Invoke(GetScrollPosition(s));
    }
}
