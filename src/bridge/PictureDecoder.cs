using StbImageSharp;

namespace HouseEscape.Bridge;

/// <summary>
/// Turns PNG or JPEG bytes from outside the game (the native side, a download) into a texture. The bytes are
/// capped before anything is decoded, only the two formats are let in, the header's size is checked against
/// a pixel cap before the picture is allocated, and the decoder is a managed, bounds-checked one.
/// </summary>
public static class PictureDecoder
{
    /// <summary>Largest encoded picture taken (bytes).</summary>
    public const int MaxEncodedBytes = 8 << 20;
    /// <summary>Largest picture taken (pixels), whatever its shape.</summary>
    public const int MaxPixels = 2048 * 2048;
    /// <summary>Longest base64 text taken: the byte cap, encoded.</summary>
    public const int MaxBase64Chars = (MaxEncodedBytes + 2) / 3 * 4;

    /// <summary>A picture from base64 text; null with the reason when it is too big or is no picture.</summary>
    public static Texture2D? FromBase64(string text, out string? error)
    {
        if (text.Length > MaxBase64Chars) { error = $"picture text of {text.Length} characters is over the cap"; return null; }
        var buffer = new byte[text.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(text, buffer, out int written)) { error = "picture text is not base64"; return null; }
        return Decode(buffer.AsSpan(0, written).ToArray(), out error);
    }

    /// <summary>A picture from PNG or JPEG bytes; null with the reason otherwise.</summary>
    public static Texture2D? Decode(byte[] bytes, out string? error)
    {
        if (bytes.Length > MaxEncodedBytes) { error = $"picture of {bytes.Length} bytes is over the cap"; return null; }
        if (!IsPng(bytes) && !IsJpeg(bytes)) { error = "not a PNG or JPEG picture"; return null; }
        try
        {
            using (var ms = new MemoryStream(bytes, false))
            {
                var info = ImageInfo.FromStream(ms);
                if (info is not { } i || i.Width <= 0 || i.Height <= 0) { error = "picture header unreadable"; return null; }
                if ((long)i.Width * i.Height > MaxPixels) { error = $"picture of {i.Width}x{i.Height} pixels is over the cap"; return null; }
            }
            var img = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (img is null || img.Width <= 0 || img.Height <= 0 || (long)img.Width * img.Height > MaxPixels
                || img.Data is null || img.Data.Length < img.Width * img.Height * 4)
            {
                error = "picture could not be decoded";
                return null;
            }
            error = null;
            return ToTexture(img.Data, img.Width, img.Height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = "picture could not be decoded: " + e.Message;
            return null;
        }
    }

    // Decoded rows run top down; a texture's row 0 is the bottom one.
    static Texture2D ToTexture(byte[] rgba, int w, int h)
    {
        var t = new Texture2D(w, h) { name = "picture", repeat = false };
        for (int y = 0; y < h; y++)
        {
            int src = (h - 1 - y) * w * 4, dst = y * w;
            for (int x = 0; x < w; x++, src += 4)
                t.pixels[dst + x] = Color.FromBytes(rgba[src], rgba[src + 1], rgba[src + 2], rgba[src + 3]);
        }
        t.Apply();
        return t;
    }

    static bool IsPng(byte[] b) => b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G';
    static bool IsJpeg(byte[] b) => b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;
}
