/*
 * Looks up finished bakes by scene hash, first in a dictionary and then in a file named after the
 * hash, and stores new ones in both. Only computed light goes to disk: vertex light per chunk,
 * atlas texels and probes. Geometry is left out, so a bake read from a file has chunks holding
 * nothing but Light, and LightBaker copies those arrays onto chunks it has just merged. Write and
 * Read must stay in step, field by field.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>
/// Finished bakes by the hash of what they were made from: kept in memory for the worlds of one process,
/// and in files under a folder so the next start of the same house skips the bake. A file that does not
/// read back whole is ignored and made again.
/// </summary>
internal sealed class LightBakeCache
{
    /// <summary>
    /// Stands at both ends of a file, so Read can reject a foreign header and, at the end, a layout
    /// out of step. A changed layout needs a new value, or older files would be read into the wrong
    /// fields.
    /// </summary>
    const int Magic = 0x4C424B32; // "LBK2"
    readonly ConcurrentDictionary<string, BakeResult> _memory = new();

    public LightBakeCache(string? directory) => Directory = directory;

    public string? Directory { get; }

    static readonly Lazy<LightBakeCache> s_shared = new(() => new LightBakeCache(DefaultDirectory()));
    /// <summary>The game's cache, under the user's cache folder.</summary>
    public static LightBakeCache Shared => s_shared.Value;

    /// <summary>$XDG_CACHE_HOME/houseescape/light, else ~/.cache/houseescape/light.</summary>
    public static string DefaultDirectory()
        => Path.Combine(Path.GetDirectoryName(HouseEscape.Scenes.Sounds.SoundBank.DefaultCacheDirectory())!, "light");

    /// <summary>
    /// Null tells the caller to bake. A bake found on disk is put in memory, so the next lookup of
    /// its hash normally opens no file.
    /// </summary>
    public BakeResult? Find(string hash)
    {
        if (_memory.TryGetValue(hash, out var r)) return r;
        if (Directory is null) return null;
        try
        {
            var path = PathOf(hash);
            if (!File.Exists(path)) return null;
            using var reader = new BinaryReader(File.OpenRead(path));
            r = Read(reader, hash);
            if (r is not null) Remember(r);
            return r;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException) { return null; }
    }

    public void Store(BakeResult r)
    {
        Remember(r);
        if (Directory is null) return;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var path = PathOf(r.Hash);
            // Written beside its target under this process's own name and moved over it once the
            // writer is closed, so a half-written bake does not sit under the name Find opens.
            var temp = path + "." + Environment.ProcessId + ".tmp";
            using (var w = new BinaryWriter(File.Create(temp))) Write(w, r);
            File.Move(temp, path, overwrite: true);
            Prune(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a read-only cache only costs the next start a bake */ }
    }

    // A house rebuilt many times in one process keeps only its latest few bakes in memory.
    void Remember(BakeResult r)
    {
        // Makes room by dropping all entries, not the oldest: with four held, a fifth hash leaves
        // just itself. Storing a held hash again clears nothing.
        if (_memory.Count >= KeepFiles && !_memory.ContainsKey(r.Hash)) _memory.Clear();
        _memory[r.Hash] = r;
    }

    // Each change of the house leaves a bake behind; keep the few newest.
    const int KeepFiles = 4;

    /// <summary>
    /// Ranks by time of writing, which Find does not renew, so a bake read often but written long
    /// ago can still go.
    /// </summary>
    void Prune(string keep)
    {
        var old = new DirectoryInfo(Directory!).GetFiles("*.bin").OrderByDescending(f => f.LastWriteTimeUtc).Skip(KeepFiles);
        foreach (var f in old) if (f.FullName != keep) f.Delete();
    }

    string PathOf(string hash) => Path.Combine(Directory!, hash + ".bin");

    static void Write(BinaryWriter w, BakeResult r)
    {
        w.Write(Magic);
        w.Write(r.Batches.Count);
        foreach (var b in r.Batches)
        {
            w.Write(b.Count);
            foreach (var c in b) { w.Write(c.Light.Length); w.Write(MemoryMarshal.AsBytes(c.Light.AsSpan())); }
        }
        w.Write(r.Atlas.Width); w.Write(r.Atlas.Height);
        w.Write(MemoryMarshal.AsBytes(r.Atlas.Texels.AsSpan()));
        var g = r.Probes;
        w.Write(g.Origin.X); w.Write(g.Origin.Y); w.Write(g.Origin.Z); w.Write(g.Spacing);
        w.Write(g.Nx); w.Write(g.Ny); w.Write(g.Nz);
        w.Write(g.Fallback.X); w.Write(g.Fallback.Y); w.Write(g.Fallback.Z);
        // Needs no length, unlike the vertex light: Read sizes both probe arrays from Nx, Ny and
        // Nz.
        w.Write(MemoryMarshal.AsBytes(g.Light.AsSpan()));
        foreach (var v in g.Valid) w.Write(v);
        w.Write(Magic);
    }

    /// <summary>
    /// Checks each count before it sizes an array or list, so a damaged count gives null instead of
    /// a huge allocation. A file cut short throws EndOfStreamException, which Find turns into null.
    /// The hash comes from the caller, as the file does not hold it.
    /// </summary>
    static BakeResult? Read(BinaryReader rd, string hash)
    {
        if (rd.ReadInt32() != Magic) return null;
        int batches = rd.ReadInt32();
        if (batches < 0 || batches > 1_000_000) return null;
        var list = new List<List<MergedChunk>>(batches);
        for (int b = 0; b < batches; b++)
        {
            int n = rd.ReadInt32();
            if (n < 0 || n > 10_000) return null;
            var chunks = new List<MergedChunk>(n);
            for (int c = 0; c < n; c++)
            {
                int vc = rd.ReadInt32();
                if (vc < 0 || vc > GpuMesh.MaxVertices) return null;
                var light = new Vector3[vc];
                rd.BaseStream.ReadExactly(MemoryMarshal.AsBytes(light.AsSpan()));
                // VertexCount is 0 on such a chunk, so LightBaker.Fits compares Light.Length with
                // the merged chunk's count.
                chunks.Add(new MergedChunk { Light = light });
            }
            list.Add(chunks);
        }
        int aw = rd.ReadInt32(), ah = rd.ReadInt32();
        if (aw <= 0 || ah <= 0 || aw > 8192 || ah > 8192) return null;
        var atlas = new LightAtlas(aw, ah);
        rd.BaseStream.ReadExactly(MemoryMarshal.AsBytes(atlas.Texels.AsSpan()));
        var origin = new Vector3(rd.ReadSingle(), rd.ReadSingle(), rd.ReadSingle());
        float spacing = rd.ReadSingle();
        int nx = rd.ReadInt32(), ny = rd.ReadInt32(), nz = rd.ReadInt32();
        if (nx <= 0 || ny <= 0 || nz <= 0 || (long)nx * ny * nz > 1_000_000) return null;
        var fallback = new Vector3(rd.ReadSingle(), rd.ReadSingle(), rd.ReadSingle());
        var grid = new LightProbeGrid(origin, spacing, nx, ny, nz, fallback);
        rd.BaseStream.ReadExactly(MemoryMarshal.AsBytes(grid.Light.AsSpan()));
        for (int i = 0; i < grid.Valid.Length; i++) grid.Valid[i] = rd.ReadBoolean();
        if (rd.ReadInt32() != Magic) return null;
        return new BakeResult { Batches = list, Atlas = atlas, Probes = grid, Hash = hash };
    }
}
