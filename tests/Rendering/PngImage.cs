/*
 * Load walks the PNG's chunks, taking size and colour type from IHDR and joining the IDAT payloads
 * into one zlib stream. It inflates that stream, undoes each row's filter using the row above, and
 * widens the pixels to four bytes for the indexer to read. Bit depths other than 8 and colour
 * types other than 2 and 6 throw NotSupportedException.
 */
using System.IO.Compression;

namespace HouseEscape.Tests.Rendering;

/// <summary>Reads the 8-bit RGB/RGBA PNG files the game's screenshots write, enough to check pixels.</summary>
public sealed class PngImage
{
    public int Width { get; }
    public int Height { get; }
    readonly byte[] _rgba;

    PngImage(int w, int h, byte[] rgba) { Width = w; Height = h; _rgba = rgba; }

    /// <summary>The colour at a pixel, row 0 at the top, channels in 0..1.</summary>
    public Color this[int x, int y]
    {
        get
        {
            // Coordinates outside the picture clamp to the nearest edge pixel, so (-1, 0) reads
            // column 0.
            int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
            return new Color(_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f, _rgba[i + 3] / 255f);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        int w = 0, h = 0, colorType = 0;
        using var idat = new MemoryStream();
        // Chunks start after the 8-byte signature.
        int p = 8;
        while (p + 8 <= data.Length)
        {
            int len = (data[p] << 24) | (data[p + 1] << 16) | (data[p + 2] << 8) | data[p + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, p + 4, 4);
            if (type == "IHDR")
            {
                w = BigEndian(data, p + 8); h = BigEndian(data, p + 12);
                if (data[p + 16] != 8) throw new NotSupportedException("only 8-bit PNG");
                colorType = data[p + 17];
            }
            else if (type == "IDAT") idat.Write(data, p + 8, len);
            else if (type == "IEND") break;
            // Length, type and checksum take 4 bytes each around the data, so a 13-byte IHDR
            // advances p by 25.
            p += 12 + len;
        }
        int bpp = colorType switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {colorType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = w * bpp;
        // The first row has no row above it, so its filter must see zeros here.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int f = bytes[y * (stride + 1)];
            Array.Copy(bytes, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Bytes to the left in cur are already unfiltered, because the row is decoded in
                // place from left to right.
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                // The byte cast wraps the sum modulo 256, as PNG filters need: 250 + 10 gives 4.
                cur[i] = (byte)(cur[i] + f switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 });
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                rgba[o] = cur[x * bpp]; rgba[o + 1] = cur[x * bpp + 1]; rgba[o + 2] = cur[x * bpp + 2];
                rgba[o + 3] = bpp == 4 ? cur[x * bpp + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new PngImage(w, h, rgba);
    }

    static int BigEndian(byte[] d, int i) => (d[i] << 24) | (d[i + 1] << 16) | (d[i + 2] << 8) | d[i + 3];

    static int Paeth(int a, int b, int c)
    {
        // Ties go to a, then b. With a=10, b=20, c=15, p is 15 and pc is 0, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
