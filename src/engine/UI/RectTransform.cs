namespace HouseEscape.Engine;

/// <summary>
/// A UI element's rectangle. Anchors and pivot are fractions (0..1) of the parent rectangle; size and
/// position are canvas units. With both anchors at one point the element has its own size
/// (<see cref="sizeDelta"/>); with spread anchors it stretches with its parent and sizeDelta adds to that.
/// The object's local scale (x, y) scales the element about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);
    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Stretches the element over its whole parent.</summary>
    public RectTransform Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors the element at one point of its parent with a fixed size, its pivot at that point plus <paramref name="position"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>The element's size in canvas units (for a stretched element this depends on its parent).</summary>
    public Vector2 size
    {
        get
        {
            var r = world.UI.GetScreenRect(this);
            float s = world.UI.GetPixelsPerUnit(this);
            return s <= 0 ? Vector2.Zero : r.size / s;
        }
    }
}
