using System.Collections.Concurrent;

namespace HouseEscape.Scenes.Sounds;

/// <summary>Makes every clip of the catalogue from a seed value, on first use or all at once, and keeps a
/// copy on disk so that the next start loads them instead of making them again. The clips are content,
/// the same for every world, so one bank may serve them all (<see cref="Shared"/>).
/// The copy is keyed by the recipes' own source, so builds that did not touch them (another clone, Debug
/// and Release) share it; each key has its own file and the newest few are kept. Clips from the copy
/// know their length at once and read their samples only when played, so a run without sound reads none.</summary>
public sealed class SoundBank
{
    /// <summary>Bump when the cache layout changes. Recipe changes need no bump: the cache key carries a
    /// hash of the recipes' source files.</summary>
    public const int RecipeVersion = 2;
    /// <summary>Threads that make clips when there is no cache to read.</summary>
    public static int MakingThreads => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Cache files kept per seed value (one per recipe version in use).</summary>
    public const int KeptCacheFiles = 4;
    public const int DefaultSeed = 1907;

    static readonly Dictionary<string, (SoundInfo info, int take)> s_clips = IndexClips();
    static readonly Lazy<SoundBank> s_shared = new(() => new SoundBank(DefaultSeed, DefaultCacheDirectory()));

    readonly ConcurrentDictionary<string, Lazy<AudioClip>> _made = new(StringComparer.Ordinal);
    readonly string[] _loadable;
    SoundCache? _cache;
    volatile bool _cacheOpened;   // a cache left by an earlier start is used even without LoadAll

    public SoundBank(int seed = DefaultSeed, string? cacheDirectory = null)
        : this(seed, cacheDirectory, null) { }

    /// <summary>A bank whose <see cref="LoadAll"/> covers only some clips (tools and tests).</summary>
    internal SoundBank(int seed, string? cacheDirectory, IEnumerable<string>? clipNames)
    {
        Seed = seed;
        CacheDirectory = cacheDirectory;
        _loadable = (clipNames ?? s_clips.Keys).ToArray();
    }

    /// <summary>The game's bank, caching under the user's cache folder.</summary>
    public static SoundBank Shared => s_shared.Value;

    public int Seed { get; }
    /// <summary>Where <see cref="LoadAll"/> keeps its copy; null keeps everything in memory.</summary>
    public string? CacheDirectory { get; }
    /// <summary>How the last <see cref="LoadAll"/> got its clips: "cache", "made" or "" before any.</summary>
    public string LastLoad { get; private set; } = "";

    /// <summary>$XDG_CACHE_HOME/houseescape/sounds, else ~/.cache/houseescape/sounds (the local
    /// application data folder where there is no home).</summary>
    public static string DefaultCacheDirectory()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home ? Path.Combine(home, ".cache")
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(root, "houseescape", "sounds");
    }

    /// <summary>Every clip name the bank makes (takes of a name count separately).</summary>
    public static IEnumerable<string> ClipNames => s_clips.Keys;

    public static SoundInfo? Info(string name)
    {
        foreach (var i in SoundNames.All) if (i.Name == name) return i;
        return s_clips.TryGetValue(name, out var c) ? c.info : null;
    }

    public static bool IsLoop(string name) => Info(name)?.Loop ?? false;

    /// <summary>The clip of a catalogue name (its first take if it has several) or of one take ("footstepWood3").</summary>
    public AudioClip Get(string name)
    {
        if (!s_clips.ContainsKey(name))
        {
            var info = Info(name) ?? throw new ArgumentException($"no sound named \"{name}\" in the catalogue", nameof(name));
            name = info.ClipNames.First();
        }
        if (!_cacheOpened) OpenCache();
        return _made.GetOrAdd(name, n => new Lazy<AudioClip>(() => Make(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>All takes of a name, for behaviours that draw one at random.</summary>
    public AudioClip[] Takes(string name)
    {
        var info = Info(name) ?? throw new ArgumentException($"no sound named \"{name}\" in the catalogue", nameof(name));
        return info.ClipNames.Select(Get).ToArray();
    }

    /// <summary>Makes sure every clip is ready: from the cache when it matches, else made on all cores
    /// and written to the cache.</summary>
    public void LoadAll()
    {
        if (OpenCache())
        {
            LastLoad = "cache";
            // Read them all now, off the sound thread, so a first play never waits on the disk.
            Parallel.ForEach(_loadable, n => _ = Get(n).samples);
            return;
        }
        // Loops first: they are the longest, and should not all end up on the last core.
        var order = _loadable.OrderByDescending(n => s_clips[n].info.Loop).ToArray();
        // One clip at a time per core, so no core is handed a bundle of long loops; half the cores at most,
        // so a start that makes them beside its first frames keeps cores for those frames.
        var options = new ParallelOptions { MaxDegreeOfParallelism = MakingThreads };
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), options, n => Get(n));
        LastLoad = "made";
        if (CacheFile() is { } file)
        {
            try
            {
                SoundCache.Write(file, CacheKey(), _loadable.Select(Get).ToList());
                PruneCache(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a read-only cache only costs the next start time */ }
        }
    }

    /// <summary>Keeps the newest few copies of this seed value's bank (and drops copies named before the key was in the name).</summary>
    void PruneCache(string kept)
    {
        var dir = Path.GetDirectoryName(kept)!;
        var legacy = Path.Combine(dir, $"bank-v{RecipeVersion}-s{Seed}.pcm");
        if (File.Exists(legacy)) File.Delete(legacy);
        var old = new DirectoryInfo(dir).GetFiles($"bank-v*-s{Seed}-*.pcm")
            .Where(f => f.FullName != Path.GetFullPath(kept))
            .OrderByDescending(f => f.LastWriteTimeUtc)
            .Skip(KeptCacheFiles - 1);
        foreach (var f in old) f.Delete();
        // A start killed while writing leaves its half-written copy behind; 24 MB each, so sweep them.
        foreach (var f in new DirectoryInfo(dir).GetFiles("bank-v*.pcm.*.tmp"))
            if (f.LastWriteTimeUtc < DateTime.UtcNow - StaleTemporary) f.Delete();
    }

    /// <summary>A temporary copy this old is no write in progress.</summary>
    static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(10);

    /// <summary>Takes the clips a matching cache file holds (read on first use); true when it holds them all.</summary>
    bool OpenCache()
    {
        lock (_made)
        {
            _cacheOpened = true;
            string? file = CacheFile();
            if (file is null || SoundCache.TryOpen(file, CacheKey()) is not { } cache) return false;
            _cache?.Dispose();
            _cache = cache;
            foreach (var e in cache.Entries)
            {
                if (!s_clips.ContainsKey(e.Name) || e.Samples % e.Channels != 0) continue;
                var clip = new AudioClip(e.Name, e.Samples / e.Channels, e.Channels, e.Rate, () => ReadOrMake(cache, e));
                _made.TryAdd(e.Name, new Lazy<AudioClip>(clip));
            }
            return _loadable.All(_made.ContainsKey);
        }
    }

    float[] ReadOrMake(SoundCache cache, SoundCache.Entry e)
    {
        try { return cache.Read(e).samples; }
        catch (IOException) { return Make(e.Name).samples; }
    }

    string? CacheFile() => CacheDirectory is null ? null : Path.Combine(CacheDirectory, $"bank-v{RecipeVersion}-s{Seed}-{RecipeStamp.Value}.pcm");

    /// <summary>Changes when the catalogue, the random seed value or a recipe's source changes.</summary>
    string CacheKey() => $"{RecipeVersion}|{RecipeStamp.Value}|{Seed}|{Dsp.Rate}|{string.Join(",", _loadable)}";

    /// <summary>A hash of the sound code's source files, which the build stamps into the assembly; a build
    /// without the stamp keys by its own identity.</summary>
    static readonly Lazy<string> RecipeStamp = new(() =>
    {
        var asm = typeof(SoundBank).Assembly;
        string? files = asm.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "SoundRecipes")?.Value;
        string text = string.IsNullOrEmpty(files)
            ? asm.ManifestModule.ModuleVersionId.ToString("N")
            : string.Join(";", files.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal));
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..16].ToLowerInvariant();
    });

    AudioClip Make(string clipName)
    {
        var (info, take) = s_clips[clipName];
        var (peak, recipe) = SoundRecipes.Table[info.Name];
        var rng = SoundRng.For(clipName, Seed);
        var samples = recipe(ref rng, take);
        RemoveOffset(samples);
        Dsp.Normalize(samples, peak);
        if (!info.Loop) samples = Dsp.Edges(TrimSilence(samples), 0.0005f, 0.01f);
        return new AudioClip(clipName, samples, 1, Dsp.Rate);
    }

    /// <summary>Cuts the tail once it has fallen 60 dB below the peak, keeping a short fade.</summary>
    static float[] TrimSilence(float[] s)
    {
        float peak = 0f;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        float floor = peak * 0.001f;
        int last = s.Length - 1;
        while (last > 0 && MathF.Abs(s[last]) < floor) last--;
        int keep = Math.Min(s.Length, last + Dsp.N(0.05f));
        return keep >= s.Length - Dsp.N(0.01f) ? s : s[..keep];
    }

    /// <summary>Takes out any constant offset a recipe left, which would thump at start and stop.</summary>
    static void RemoveOffset(float[] s)
    {
        double sum = 0;
        foreach (var x in s) sum += x;
        float mean = (float)(sum / Math.Max(1, s.Length));
        if (MathF.Abs(mean) < 1e-4f) return;
        for (int i = 0; i < s.Length; i++) s[i] -= mean;
    }

    static Dictionary<string, (SoundInfo, int)> IndexClips()
    {
        var d = new Dictionary<string, (SoundInfo, int)>(StringComparer.Ordinal);
        foreach (var info in SoundNames.All)
        {
            int take = 0;
            foreach (var clip in info.ClipNames) d[clip] = (info, take++);
        }
        return d;
    }
}
