using System.Collections.Concurrent;

namespace HouseEscape.Scenes.Sounds;

/// <summary>Makes every clip of the catalogue from a seed value, on first use or all at once, and keeps a
/// copy on disk so that the next start loads them instead of making them again. The clips are content,
/// the same for every world, so one bank may serve them all (<see cref="Shared"/>).</summary>
public sealed class SoundBank
{
    /// <summary>Bump when the cache layout changes. Recipe changes need no bump: the cache key carries the
    /// build of the game that made it.</summary>
    public const int RecipeVersion = 2;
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
        if (OpenCache()) { LastLoad = "cache"; return; }
        // Loops first: they are the longest, and should not all end up on the last core.
        var order = _loadable.OrderByDescending(n => s_clips[n].info.Loop).ToArray();
        // One clip at a time per core, so no core is handed a bundle of long loops.
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), n => Get(n));
        LastLoad = "made";
        if (CacheFile() is { } file)
        {
            try { SoundCache.Write(file, CacheKey(), _loadable.Select(Get).ToList()); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a read-only cache only costs the next start time */ }
        }
    }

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
                _made.TryAdd(e.Name, new Lazy<AudioClip>(() => ReadOrMake(cache, e), LazyThreadSafetyMode.ExecutionAndPublication));
            return _loadable.All(_made.ContainsKey);
        }
    }

    AudioClip ReadOrMake(SoundCache cache, SoundCache.Entry e)
    {
        try { return cache.Read(e); }
        catch (IOException) { return Make(e.Name); }
    }

    string? CacheFile() => CacheDirectory is null ? null : Path.Combine(CacheDirectory, $"bank-v{RecipeVersion}-s{Seed}.pcm");

    /// <summary>Changes when the catalogue, the random seed value or the game's code (and so any recipe) changes.</summary>
    string CacheKey() => $"{RecipeVersion}|{typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId}|{Seed}|{Dsp.Rate}|{string.Join(",", _loadable)}";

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
