/*
 * Covers the floor plan drawings at three levels: the PNG encoder's bytes, the waypoint marks on
 * each sheet and the label font. The encoder test parses the chunks by hand and checks them
 * against BitwiseCrc. The other two read the house that the class fixture shares between tests.
 */
using System.IO.Compression;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Tests.Scenes;

public sealed class FloorPlanTests : IClassFixture<HouseFixture>
{
    readonly HouseFixture _f;
    public FloorPlanTests(HouseFixture f) => _f = f;

    [Fact]
    public void Png_CarriesThePixelsBackThroughZlib_WithValidChunkChecksums()
    {
        const int w = 3, h = 2;
        // Two rows of three RGB pixels, 18 bytes, with every pixel different so that swapped rows,
        // columns or channels show.
        var rgb = new byte[] { 255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30, 40, 50, 60, 70, 80, 90 };
        var png = PngEncoder.Encode(w, h, rgb);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var idat = new MemoryStream();
        for (int at = 8; at < png.Length;)
        {
            int len = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            // The checksum covers the type and the data but not the length, hence 4 + len bytes
            // starting after the length field.
            var typeAndData = png.AsSpan(at + 4, 4 + len);
            uint stored = (uint)((png[at + 8 + len] << 24) | (png[at + 9 + len] << 16) | (png[at + 10 + len] << 8) | png[at + 11 + len]);
            Assert.Equal(BitwiseCrc(typeAndData), stored);
            if (System.Text.Encoding.ASCII.GetString(typeAndData[..4]) == "IDAT") idat.Write(typeAndData[4..]);
            at += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus its pixels, so 2 * (1 + 9) = 20 bytes.
        Assert.Equal(h * (1 + w * 3), rows.Length);
        for (int y = 0; y < h; y++)
        {
            // Filter 0 leaves the row unchanged, which is what lets the next line compare it
            // directly with the input.
            Assert.Equal(0, rows[y * (1 + w * 3)]);
            Assert.Equal(rgb.AsSpan(y * w * 3, w * 3).ToArray(), rows.AsSpan(y * (1 + w * 3) + 1, w * 3).ToArray());
        }
    }

    // The ground floor's waypoints and one of each other storey: each shows on its own sheet only.
    [Theory]
    [InlineData("Nav5", "plan-ground.png")] [InlineData("Nav7", "plan-ground.png")] [InlineData("Nav16", "plan-ground.png")]
    [InlineData("Nav1", "plan-cellar.png")] [InlineData("Nav10", "plan-upper.png")] [InlineData("Nav14", "plan-attic.png")]
    [InlineData("Nav15", "plan-outside.png")]
    public void Waypoint_IsMarkedWhereItStands_OnItsOwnSheetOnly(string nav, string file)
    {
        var p = _f.House.Get(nav).transform.position;
        foreach (var sheet in FloorPlan.Sheets)
        {
            var img = FloorPlan.Draw(_f.House, sheet);
            var (x, y) = sheet.ToPixel(p.X, p.Z);
            // The bounds come first because a waypoint may fall outside a sheet's picture; that
            // counts as unmarked.
            bool marked = x >= 0 && y >= 0 && x < img.Width && y < img.Height && img[x, y] == FloorPlan.WaypointColor;
            // Fails both ways: when the mark is missing from its own sheet and when it appears on
            // another.
            Assert.True(marked == (sheet.File == file), $"{nav} on {sheet.File}: marked {marked}");
        }
    }

    [Fact]
    public void Font_DrawsEveryCharacterOfTheLabels_NoneAsTheMissingBox()
    {
        var labels = _f.House.Objects.SelectMany(o => o.GetComponents<PlanMarker>()).Select(m => m.label)
            .Concat(FloorPlan.Sheets.Select(s => s.Title));
        foreach (var c in labels.SelectMany(l => l).Distinct())
        {
            // The missing-character box is recognised by its shape in the 5 by 7 cell: all four
            // edges set and the middle pixel (2, 3) clear.
            bool isBox = Enumerable.Range(0, 5).All(x => PlanFont.Pixel(c, x, 0) && PlanFont.Pixel(c, x, 6))
                && Enumerable.Range(0, 7).All(y => PlanFont.Pixel(c, 0, y) && PlanFont.Pixel(c, 4, y))
                && !PlanFont.Pixel(c, 2, 3);
            Assert.False(isBox, $"no glyph for '{c}'");
        }
    }

    /// <summary>
    /// CRC-32 worked out bit by bit without a table, lowest bit first, starting from all ones and
    /// inverted at the end. Empty input gives 0.
    /// </summary>
    static uint BitwiseCrc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
