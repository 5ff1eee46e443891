namespace HouseEscape.Scenes.Content.Menu;

/// <summary>The brightness test: squares of rising dark greys on black, then a mid grey and white. With the
/// gamma right the first square is only just told from the black around it.</summary>
public static class GammaTestPicture
{
    public static readonly float[] Levels = { 0.02f, 0.04f, 0.07f, 0.11f, 0.16f, 0.5f, 1f };

    public static Texture2D Paint()
    {
        const int square = 40, gap = 8;
        int w = Levels.Length * (square + gap) + gap, h = square + 2 * gap;
        var t = new Texture2D(w, h) { name = "GammaTest", repeat = false, pointFilter = true };
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = (x - gap) / (square + gap), inX = (x - gap) % (square + gap);
            bool inside = x >= gap && i < Levels.Length && inX < square && y >= gap && y < gap + square;
            float v = inside ? Levels[i] : 0f;
            t.SetPixel(x, y, new Color(v, v, v, 1f));
        }
        t.Apply();
        return t;
    }
}
