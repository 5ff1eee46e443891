using System.Collections.Concurrent;

namespace HouseEscape.Scenes.Builder;

/// <summary>Pictures painted by code that are the same for every house: painted once per process, when first
/// drawn, and copied into each world's own texture, so a build (and every new game) does not paint them again
/// and a run that draws nothing never paints them.</summary>
internal static class PaintedOnce
{
    static readonly ConcurrentDictionary<string, Lazy<Color[]>> s_pixels = new(StringComparer.Ordinal);

    /// <summary>A new texture holding the picture <paramref name="key"/> names; <paramref name="paint"/> fills a
    /// fresh texture the first time and must depend on nothing but the key.</summary>
    public static Texture2D Texture(string key, int width, int height, Func<Texture2D, Texture2D> paint)
    {
        var painted = s_pixels.GetOrAdd(key, _ => new Lazy<Color[]>(() => paint(new Texture2D(width, height)).pixels));
        return new Texture2D(width, height, () =>
        {
            var own = new Color[width * height];
            var p = painted.Value;
            Array.Copy(p, own, Math.Min(p.Length, own.Length));
            return own;
        });
    }
}
