/*
 * Checks that textures asking for the same key are painted lazily and do not share their pixels
 * afterwards.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Tests.Scenes;

public class PaintedOnceTests
{
    [Fact]
    public void APicture_IsPaintedOnceWhenFirstNeeded_AndEachTextureGetsItsOwnCopy()
    {
        // A fresh key keeps pictures painted under other keys out of the count.
        string key = "test-" + Guid.NewGuid().ToString("N");
        int painted = 0;
        Texture2D Paint(Texture2D t)
        {
            painted++;
            for (int i = 0; i < t.pixels.Length; i++) t.pixels[i] = new Color(i / 16f, 0, 0, 1);
            return t;
        }
        var a = PaintedOnce.Texture(key, 4, 4, Paint);
        var b = PaintedOnce.Texture(key, 4, 4, Paint);
        Assert.Equal(0, painted);   // nothing drew them yet
        Assert.False(a.pixelsPainted);
        // Reading a pixel triggers the painting; (1, 1) in a texture 4 wide is index 5, hence
        // 5/16.
        Assert.Equal(new Color(5 / 16f, 0, 0, 1), a.GetPixel(1, 1));
        Assert.Equal(1, painted);
        Assert.Equal(a.pixels, b.pixels);
        a.pixels[3] = new Color(0, 1, 0, 1);
        Assert.NotEqual(a.pixels[3], b.pixels[3]);
        // A texture requested after the change to a still gets the painted value.
        Assert.Equal(new Color(3 / 16f, 0, 0, 1), PaintedOnce.Texture(key, 4, 4, Paint).pixels[3]);
    }
}
