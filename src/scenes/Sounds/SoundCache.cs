using System.Text;

namespace HouseEscape.Scenes.Sounds;

/// <summary>The bank's copy on disk: a key that says which recipes made it, then every clip as 16-bit
/// samples. A file whose key or length does not match is ignored and remade.</summary>
internal static class SoundCache
{
    const uint Magic = 0x42534548;   // "HESB"

    public static bool TryRead(string path, string key, out List<AudioClip> clips)
    {
        clips = new List<AudioClip>();
        try
        {
            if (!File.Exists(path)) return false;
            var bytes = File.ReadAllBytes(path);
            using var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            if (r.ReadUInt32() != Magic || r.ReadString() != key) return false;
            int count = r.ReadInt32();
            for (int c = 0; c < count; c++)
            {
                string name = r.ReadString();
                int channels = r.ReadInt32(), rate = r.ReadInt32(), n = r.ReadInt32();
                if (channels < 1 || rate < 1 || n < 0 || (long)n * 2 > bytes.Length) return false;
                var raw = r.ReadBytes(n * 2);
                if (raw.Length != n * 2) return false;
                var s = new float[n];
                var shorts = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(raw);
                for (int i = 0; i < n; i++) s[i] = shorts[i] * (1f / 32767f);
                clips.Add(new AudioClip(name, s, channels, rate));
            }
            return true;
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException or FormatException)
        {
            clips.Clear();
            return false;
        }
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
                w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(shorts.AsSpan()));
            }
        }
        // Readers see the old file or the whole new one, never half of it.
        File.Move(tmp, path, overwrite: true);
    }
}
