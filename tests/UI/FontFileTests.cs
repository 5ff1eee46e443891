/*
 * Tests pulling one face out of a TrueType collection as a font file of its own. A small
 * collection is built by hand in memory, with the table directory of each face pointing at bytes
 * elsewhere in the array, and the extracted file is read back with a separate small parser.
 * Numbers in both formats are big-endian. Offsets in a collection count from the start of the
 * whole collection, so extraction has to rewrite them as well as copy the tables. The last test
 * does the same with the system's Chinese font where it is a collection.
 */
using System.Buffers.Binary;
using HouseEscape.Desktop.Ui;

namespace HouseEscape.Tests.UI;

public class FontFileTests
{
    /// <summary>A collection of two faces; the second has tables "cmap" (5 bytes) and "glyf" (8 bytes),
    /// laid out after the first face's so every offset differs from where the extracted file puts it.</summary>
    static byte[] TwoFaceCollection()
    {
        // Fields that are not written below, such as the table checksums, stay zero.
        var d = new byte[256];
        "ttcf"u8.CopyTo(d);
        // Collection header: version at 4, number of faces at 8, then one 4-byte offset for each
        // face from 12 on.
        BinaryPrimitives.WriteUInt16BigEndian(d.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(12), 20);   // face 0
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(16), 60);   // face 1
        WriteFace(d, 20, ("head", 200, new byte[] { 9, 9, 9, 9 }));
        WriteFace(d, 60, ("cmap", 150, new byte[] { 1, 2, 3, 4, 5 }), ("glyf", 170, new byte[] { 6, 7, 8, 9, 10, 11, 12, 13 }));
        return d;
    }

    /// <summary>
    /// Writes a face's directory at the given position and its table bytes at their own offsets.
    /// The header takes 12 bytes and each record 16: tag, checksum, offset, length. For the face at
    /// 60 the records start at 72 and 88. Tables must not overlap each other or a directory, as
    /// nothing here checks for it.
    /// </summary>
    static void WriteFace(byte[] d, int at, params (string tag, int offset, byte[] data)[] tables)
    {
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(at), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(d.AsSpan(at + 4), (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            int rec = at + 12 + 16 * i;
            System.Text.Encoding.ASCII.GetBytes(tables[i].tag).CopyTo(d, rec);
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(rec + 8), (uint)tables[i].offset);
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(rec + 12), (uint)tables[i].data.Length);
            tables[i].data.CopyTo(d, tables[i].offset);
        }
    }

    /// <summary>
    /// Reads the directory of a single-face file that starts at byte 0, so it can't be used on a
    /// collection. It is lazy, and a record pointing outside the array throws when the enumeration
    /// reaches it.
    /// </summary>
    static IEnumerable<(string tag, byte[] data, int offset)> Tables(byte[] ttf)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(4));
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + 16 * i;
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(rec + 8));
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(rec + 12));
            yield return (System.Text.Encoding.ASCII.GetString(ttf, rec, 4), ttf.AsSpan(off, len).ToArray(), off);
        }
    }

    [Fact]
    public void ExtractFace_RebuildsTheDirectory_WithTablesPackedAndAligned()
    {
        var ttf = TtcReader.ExtractFace(TwoFaceCollection(), 1);
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(ttf));
        var t = Tables(ttf).ToList();
        Assert.Equal(new[] { "cmap", "glyf" }, t.Select(x => x.tag));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, t[0].data);
        Assert.Equal(new byte[] { 6, 7, 8, 9, 10, 11, 12, 13 }, t[1].data);
        // Two records make the directory 12 + 2 * 16 = 44 bytes long, so "cmap" starts at 44,
        // "glyf" at 52 and the file ends at 60.
        Assert.Equal(12 + 32, t[0].offset);
        Assert.Equal(12 + 32 + 8, t[1].offset);     // 5 bytes padded to 8
        Assert.Equal(12 + 32 + 8 + 8, ttf.Length);
    }

    /// <summary>
    /// The collection holds faces 0 and 1, so these are the nearest indexes on either side.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void ExtractFace_RefusesAFaceThatIsNotThere(int face)
        => Assert.Throws<InvalidDataException>(() => TtcReader.ExtractFace(TwoFaceCollection(), face));

    [Fact]
    public void ExtractFace_RefusesTruncatedData()
    {
        // The directories and "cmap" at 150..155 are still whole; "glyf" would need 170..178. The
        // refusal therefore has to come from checking a table's range, not from a broken header.
        var d = TwoFaceCollection()[..160];   // glyf's bytes cut off
        Assert.Throws<InvalidDataException>(() => TtcReader.ExtractFace(d, 1));
    }

    [Fact]
    public void SystemChineseFont_WhenInstalled_CopiesOutWithEveryTableIntact()
    {
        var path = FontLocator.FindChinese();
        // With no Chinese font, or one that is not a collection, the test passes without checking
        // anything.
        if (path is null || !path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) return;   // nothing to check on this machine
        var ttc = File.ReadAllBytes(path);
        var ttf = TtcReader.ExtractFace(ttc);
        // The first entry of the offset list is face 0, the one expected when no face is named in
        // the call above.
        int face = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12));
        int n = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(face + 4));
        var tables = Tables(ttf).ToList();
        Assert.Equal(n, tables.Count);
        Assert.Contains(tables, t => t.tag == "cmap");
        // Tables are paired by index, so extraction has to keep the order of the records as well
        // as their bytes.
        for (int i = 0; i < n; i++)
        {
            int rec = face + 12 + 16 * i;
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(rec + 8));
            Assert.True(ttc.AsSpan(off, tables[i].data.Length).SequenceEqual(tables[i].data), tables[i].tag);
        }
    }
}
