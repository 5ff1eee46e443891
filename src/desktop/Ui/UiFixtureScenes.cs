using EColor = HouseEscape.Engine.Color;

namespace HouseEscape.Desktop.Ui;

/// <summary>A scene whose screenshot shows which way up the UI draws a picture made by code: a picture red in
/// its bottom rows and blue in its top rows, and a sprite cut from the bottom-left corner of a picture.
/// Registered in the game's scene list under a "Fixture." name so the executable can draw it.</summary>
internal static class UiFixtureScenes
{
    public const string Picture = "Fixture.UiPicture";
    public static readonly EColor Bottom = new(1, 0, 0, 1), Top = new(0, 0, 1, 1), Corner = new(0, 1, 0, 1);

    public static void Register(World world) => world.Scenes.Register(920, Picture, BuildPicture);

    static void BuildPicture(World w)
    {
        var cam = w.CreateObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = EColor.black;
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(1280, 720);

        const int n = 64;
        var halves = new Texture2D(n, n) { name = "Halves", repeat = false, pointFilter = true };
        var corner = new Texture2D(n, n) { name = "Corner", repeat = false, pointFilter = true };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                halves.SetPixel(x, y, y < n / 2 ? Bottom : Top);
                corner.SetPixel(x, y, x < n / 2 && y < n / 2 ? Corner : EColor.black);
            }
        halves.Apply();
        corner.Apply();

        var left = w.CreateObject("Halves", canvas.transform);
        left.AddComponent<RectTransform>().Place(new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(400, 400), new Vector2(0.5f, 0.5f));
        left.AddComponent<Image>().texture = halves;
        var right = w.CreateObject("Corner", canvas.transform);
        right.AddComponent<RectTransform>().Place(new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(400, 400), new Vector2(0.5f, 0.5f));
        var sprite = Sprite.Create(corner, "CornerSprite");
        sprite.rect = new System.Drawing.RectangleF(0, 0, n / 2, n / 2);
        right.AddComponent<Image>().sprite = sprite;
    }
}
