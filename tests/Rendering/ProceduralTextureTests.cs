/*
 * These tests generate textures directly to check their pixels, and through a world's
 * Render.Textures to check how instances are shared. The direct test runs once for each enum
 * value, comparing two 64-pixel generations and then the picture's opposite edges.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Rendering;

public sealed class ProceduralTextureTests
{
    public static TheoryData<ProceduralTextureKind> Kinds()
    {
        var d = new TheoryData<ProceduralTextureKind>();
        // Enumerating the enum means a newly added kind is tested without editing this list.
        foreach (var k in Enum.GetValues<ProceduralTextureKind>()) d.Add(k);
        return d;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Texture_IsTheSameEveryRun_Opaque_AndTilesWithoutASeam(ProceduralTextureKind kind)
    {
        var a = ProceduralTextures.Generate(kind, 64);
        var b = ProceduralTextures.Generate(kind, 64);
        Assert.Equal(a.pixels, b.pixels);
        Assert.All(a.pixels, p => Assert.Equal(1f, p.a));
        // Averages the summed RGB difference between two lines of pixels. A pair of -1 arguments
        // lets that coordinate run from 0 to 63, so Step(63, 0, -1, -1) compares the last column
        // with the first.
        float Step(int x0, int x1, int y0, int y1)
        {
            float s = 0;
            for (int i = 0; i < 64; i++)
            {
                var p = a.GetPixel(x0 == -1 ? i : x0, y0 == -1 ? i : y0);
                var q = a.GetPixel(x1 == -1 ? i : x1, y1 == -1 ? i : y1);
                s += MathF.Abs(p.r - q.r) + MathF.Abs(p.g - q.g) + MathF.Abs(p.b - q.b);
            }
            return s / 64;
        }
        // A seam shows as a wrap step bigger than every step inside the picture.
        float maxX = Enumerable.Range(0, 63).Max(x => Step(x, x + 1, -1, -1));
        float maxY = Enumerable.Range(0, 63).Max(y => Step(-1, -1, y, y + 1));
        Assert.True(Step(63, 0, -1, -1) <= maxX + 0.01f, $"{kind}: seam across x");
        Assert.True(Step(-1, -1, 63, 0) <= maxY + 0.01f, $"{kind}: seam across y");
    }

    [Fact]
    public void WorldTextures_AreMadeOncePerWorld()
    {
        var w1 = new TestWorld().World; var w2 = new TestWorld().World;
        Assert.Same(w1.Render.Textures.Planks(), w1.Render.Textures.Get(ProceduralTextureKind.Planks));
        // Reference checks, not pixel checks: the named and keyed lookups must share one object,
        // while two worlds must not.
        Assert.NotSame(w1.Render.Textures.Planks(), w2.Render.Textures.Planks());
        Assert.NotEqual(w1.Render.Textures.Planks().pixels, w1.Render.Textures.Stone().pixels);
    }
}
