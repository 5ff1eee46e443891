namespace HouseEscape.Engine;

/// <summary>The window's size in pixels; the front end keeps it current.</summary>
public sealed class ScreenState
{
    public ScreenState(int width, int height) { this.width = width; this.height = height; }
    public int width { get; set; }
    public int height { get; set; }
    public bool fullScreen { get; set; }
    public float dpi { get; set; } = 96f;
}
