namespace HouseEscape.Engine;

/// <summary>A 2D picture for the UI: a texture, optionally a region of it.</summary>
public sealed class Sprite
{
    public string name = "sprite";
    public Texture2D texture = null!;
    public System.Drawing.RectangleF rect;
    public static Sprite Create(Texture2D t, string name = "sprite")
        => new() { texture = t, name = name, rect = new System.Drawing.RectangleF(0, 0, t.width, t.height) };
}
