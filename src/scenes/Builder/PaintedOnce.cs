using System.Collections.Concurrent;

namespace HouseEscape.Scenes.Builder;

/// <summary>Pictures painted by code that are the same for every house: painted once per process and copied
/// into each world's own texture, so a build (and every new game) does not paint them again.</summary>
internal static class PaintedOnce
{
    static readonly ConcurrentDictionary<string, Lazy<Color[]>> s_pixels = new(StringComparer.Ordinal);

    /// <summary>A new texture holding the picture <paramref name="key"/> names; <paramref name="paint"/> fills a
    /// fresh texture the first time and must depend on nothing but the key.</summary>
    public static Texture2D Texture(string key, int width, int height, Func<Texture2D, Texture2D> paint)
    {
        var pixels = s_pixels.GetOrAdd(key, _ => new Lazy<Color[]>(() => paint(new Texture2D(width, height)).pixels)).Value;
        var tex = new Texture2D(width, height);
        Array.Copy(pixels, tex.pixels, Math.Min(pixels.Length, tex.pixels.Length));
        return tex;
    }
}
