using System.Runtime.InteropServices;
using System.Text;

namespace HouseEscape.Scenes.Sounds;

/// <summary>The bank's copy on disk: a key that says which recipes made it, then every clip as 16-bit
/// samples. Opening it reads only the index; each clip's samples are read when it is first asked for,
/// so a warm start costs next to nothing. A file whose key or layout does not match is ignored and remade.</summary>
internal sealed class SoundCache : IDisposable
{
    const uint Magic = 0x42534548;   // "HESB"

    public readonly record struct Entry(string Name, int Channels, int Rate, int Samples, long Offset);

    readonly FileStream _stream;   // held open: a newer file moved over this one cannot change what we read
    public IReadOnlyList<Entry> Entries { get; }

    SoundCache(FileStream stream, List<Entry> entries)
    {
        _stream = stream;
        Entries = entries;
    }

    public static SoundCache? TryOpen(string path, string key)
    {
        FileStream? s = null;
        try
        {
            if (!File.Exists(path)) return null;
            s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 4096);
            long length = s.Length;
            using var r = new BinaryReader(s, Encoding.UTF8, leaveOpen: true);
            if (r.ReadUInt32() != Magic || r.ReadString() != key) { s.Dispose(); return null; }
            int count = r.ReadInt32();
            var entries = new List<Entry>(count);
            for (int c = 0; c < count; c++)
            {
                string name = r.ReadString();
                int channels = r.ReadInt32(), rate = r.ReadInt32(), n = r.ReadInt32();
                long offset = s.Position;
                if (channels < 1 || rate < 1 || n < 0 || offset + (long)n * 2 > length) { s.Dispose(); return null; }
                entries.Add(new Entry(name, channels, rate, n, offset));
                s.Position = offset + (long)n * 2;
            }
            return new SoundCache(s, entries);
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException or FormatException)
        {
            s?.Dispose();
            return null;
        }
    }

    public AudioClip Read(Entry e)
    {
        var raw = new byte[e.Samples * 2];
        if (RandomAccess.Read(_stream.SafeFileHandle, raw, e.Offset) != raw.Length) throw new IOException($"the sound cache ends inside {e.Name}");
        var shorts = MemoryMarshal.Cast<byte, short>(raw);
        var s = new float[e.Samples];
        for (int i = 0; i < s.Length; i++) s[i] = shorts[i] * (1f / 32767f);
        return new AudioClip(e.Name, s, e.Channels, e.Rate);
    }

    public static void Write(string path, string key, IReadOnlyList<AudioClip> clips)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string tmp = path + "." + Environment.ProcessId + ".tmp";
        using (var w = new BinaryWriter(File.Create(tmp), Encoding.UTF8))
        {
            w.Write(Magic);
            w.Write(key);
            w.Write(clips.Count);
            foreach (var c in clips)
            {
                w.Write(c.name);
                w.Write(c.channels);
                w.Write(c.frequency);
                w.Write(c.samples.Length);
                var shorts = new short[c.samples.Length];
                for (int i = 0; i < shorts.Length; i++) shorts[i] = (short)Math.Clamp(c.samples[i] * 32767f, -32767f, 32767f);
                w.Write(MemoryMarshal.AsBytes(shorts.AsSpan()));
            }
        }
        // Readers see the old file or the whole new one, never half of it.
        File.Move(tmp, path, overwrite: true);
    }

    public void Dispose() => _stream.Dispose();
}
