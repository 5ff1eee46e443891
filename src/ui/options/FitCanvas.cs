namespace HouseEscape.UI;

/// <summary>Scales its canvas so the whole reference area fits the window whatever its shape (4:3 to 21:9),
/// for a page that must show every row.</summary>
public class FitCanvas : Behaviour
{
    public Canvas? canvas;

    protected override void Awake() => Fit();
    protected override void Update() => Fit();

    void Fit()
    {
        if (canvas is null) return;
        var r = canvas.referenceResolution;
        float w = world.Screen.width, h = world.Screen.height;
        if (w <= 0 || h <= 0 || r.X <= 0 || r.Y <= 0) return;
        // Match the side that is shorter for its share of the reference.
        canvas.matchWidthOrHeight = w / r.X < h / r.Y ? 0f : 1f;
    }
}
