using System.Security.Cryptography;
using System.Runtime.InteropServices;

namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>Everything a bake reads, taken on the main thread: the static batches' members, the baked lamps,
/// the moon and the ambient light. Its <see cref="Hash"/> names the result in the cache.</summary>
internal sealed class BakeScene
{
    public readonly List<List<BakeMember>> Batches = new();
    public readonly List<BakeLamp> Lamps = new();
    /// <summary>The direction the moon shines (unit), and its colour times intensity; zero colour: no moon.</summary>
    public Vector3 MoonDirection = -Vector3.UnitY;
    public Vector3 MoonColor;
    public Vector3 Ambient;

    /// <summary>A hash of every input, so the same house with the same lamps finds its bake again.</summary>
    public string Hash()
    {
        using var h = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Add(h, LightBaker.Version);
        Add(h, MoonDirection); Add(h, MoonColor); Add(h, Ambient);
        foreach (var l in Lamps) { Add(h, l.Position); Add(h, l.Color); Add(h, l.Range); }
        foreach (var batch in Batches)
        {
            Add(h, batch.Count);
            foreach (var m in batch)
            {
                h.AppendData(MemoryMarshal.AsBytes(m.Vertices.AsSpan()));
                h.AppendData(MemoryMarshal.AsBytes(m.Normals.AsSpan()));
                h.AppendData(MemoryMarshal.AsBytes(m.Uv.AsSpan()));
                h.AppendData(MemoryMarshal.AsBytes(m.Triangles.AsSpan()));
                if (m.Colors is { } c) h.AppendData(MemoryMarshal.AsBytes(c.AsSpan()));
                var w = m.World;
                h.AppendData(MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref w, 1)));
            }
        }
        return Convert.ToHexString(h.GetHashAndReset(), 0, 16).ToLowerInvariant();
    }

    static void Add<T>(IncrementalHash h, T v) where T : unmanaged => h.AppendData(MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref v, 1)));
}
