using System.Buffers.Binary;

namespace HouseEscape.Desktop.Ui;

/// <summary>Copies one face out of a TrueType collection (.ttc) into a standalone font file in memory,
/// since the drawing library reads single fonts only.</summary>
internal static class TtcReader
{
    /// <summary>True when the data starts like a collection.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8);

    /// <summary>The standalone font of face <paramref name="index"/>: its table directory rebuilt with the
    /// tables packed behind it (each on a 4-byte boundary), offsets pointing into the new file.</summary>
    public static byte[] ExtractFace(ReadOnlySpan<byte> ttc, int index = 0)
    {
        if (!IsCollection(ttc)) throw new InvalidDataException("not a font collection");
        uint faces = U32(ttc, 8);
        if (index < 0 || index >= faces || 12 + 4 * (index + 1) > ttc.Length) throw new InvalidDataException($"no face {index} in a collection of {faces}");
        int face = checked((int)U32(ttc, 12 + 4 * index));
        Need(ttc, face, 12);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(ttc[(face + 4)..]);
        Need(ttc, face + 12, 16 * tables);

        int headerSize = 12 + 16 * tables;
        long size = headerSize;
        for (int i = 0; i < tables; i++)
        {
            int rec = face + 12 + 16 * i;
            uint off = U32(ttc, rec + 8), len = U32(ttc, rec + 12);
            if (off + (long)len > ttc.Length) throw new InvalidDataException("a table runs past the end of the collection");
            size += (len + 3) & ~3L;
        }
        var ttf = new byte[checked((int)size)];
        ttc.Slice(face, headerSize).CopyTo(ttf);
        int at = headerSize;
        for (int i = 0; i < tables; i++)
        {
            int rec = face + 12 + 16 * i;
            int off = (int)U32(ttc, rec + 8), len = (int)U32(ttc, rec + 12);
            ttc.Slice(off, len).CopyTo(ttf.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(ttf.AsSpan(12 + 16 * i + 8), (uint)at);
            at += (len + 3) & ~3;
        }
        return ttf;
    }

    static uint U32(ReadOnlySpan<byte> d, int at)
    {
        Need(d, at, 4);
        return BinaryPrimitives.ReadUInt32BigEndian(d[at..]);
    }

    static void Need(ReadOnlySpan<byte> d, int at, int count)
    {
        if (at < 0 || count < 0 || at + (long)count > d.Length) throw new InvalidDataException("font data cut short");
    }
}
