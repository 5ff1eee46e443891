using System.Text;
using System.Text.Json;

namespace HouseEscape.Engine;

/// <summary>One traced event: when it happened and its fields.</summary>
public sealed record TraceEvent(double T, int Frame, string Name, IReadOnlyDictionary<string, object?> Fields)
{
    public object? this[string key] => Fields.TryGetValue(key, out var v) ? v : null;
    public string? Str(string key) => this[key]?.ToString();
}

/// <summary>
/// The structured event trace: one JSON object a line, <c>{"t": game seconds, "frame": n, "event": name, ...}</c>.
/// Event names are listed in <see cref="TraceEvents"/>. Written to a file with --trace, kept in memory for tests.
/// The file is flushed at the end of every frame that wrote to it, so a run that is killed keeps its events.
/// A file that stops taking lines (a full disk) is closed with one warning; the game never sees the fault.
/// </summary>
public sealed class Trace : IDisposable
{
    TextWriter? _file;
    readonly List<TraceEvent>? _memory;
    World? _world;
    GameLog? _log;
    bool _dirty;

    public Trace(TextWriter? file = null, bool keepInMemory = false, GameLog? log = null)
    {
        _file = file;
        _memory = keepInMemory ? new() : null;
        _log = log;
    }

    public static Trace Memory() => new(null, true);

    public static Trace ToFile(string path, bool keepInMemory = false)
        => new(new StreamWriter(path, false, new UTF8Encoding(false)) { AutoFlush = false }, keepInMemory);

    internal void Bind(World w)
    {
        _world = w;
        _log ??= w.Log;
    }

    /// <summary>True once the file failed and was closed.</summary>
    public bool FileFailed { get; private set; }

    public bool Enabled => _file is not null || _memory is not null;
    public IReadOnlyList<TraceEvent> Events => (IReadOnlyList<TraceEvent>?)_memory ?? Array.Empty<TraceEvent>();

    /// <summary>Writes one event. The fields travel in a span of unboxed values, so a call costs no
    /// allocation while the trace is off.</summary>
    public void Write(string name, params ReadOnlySpan<(string key, TraceValue value)> fields)
    {
        if (!Enabled) return;
        double t = _world is null ? 0 : Math.Round(_world.Time.timeAsDouble, 4);
        int frame = _world?.Time.frameCount ?? 0;
        var dict = new Dictionary<string, object?>(fields.Length);
        foreach (var (k, v) in fields) dict[k] = v.Box();
        _memory?.Add(new TraceEvent(t, frame, name, dict));
        if (_file is null) return;
        var sb = new StringBuilder(96);
        sb.Append("{\"t\": ").Append(t.ToString(System.Globalization.CultureInfo.InvariantCulture))
          .Append(", \"frame\": ").Append(frame)
          .Append(", \"event\": ").Append(JsonSerializer.Serialize(name));
        foreach (var (k, v) in fields)
            sb.Append(", ").Append(JsonSerializer.Serialize(k)).Append(": ").Append(Json(v.Box()));
        sb.Append('}');
        lock (this)
        {
            if (_file is null) return;
            try
            {
                _file.WriteLine(sb.ToString());
                _dirty = true;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException) { Fail(e); }
        }
    }

    /// <summary>The end of a frame: what the frame traced goes to the file.</summary>
    public void EndFrame()
    {
        if (_dirty) Flush();
    }

    void Fail(Exception e)
    {
        var file = _file;
        _file = null;
        FileFailed = true;
        try { file?.Dispose(); } catch (Exception) { }
        (_log ?? new GameLog()).Warning($"the trace could not be written ({e.Message}); tracing to the file is off, the game plays on");
    }

    static string Json(object? v) => v switch
    {
        null => "null",
        float f => float.IsFinite(f) ? Math.Round(f, 4).ToString(System.Globalization.CultureInfo.InvariantCulture) : "null",
        double d => double.IsFinite(d) ? Math.Round(d, 4).ToString(System.Globalization.CultureInfo.InvariantCulture) : "null",
        bool b => b ? "true" : "false",
        int or long or short or byte => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)!,
        _ => JsonSerializer.Serialize(v.ToString()),
    };

    public IEnumerable<TraceEvent> Named(string name) => Events.Where(e => e.Name == name);

    public void Flush()
    {
        lock (this)
        {
            if (_file is null) return;
            try
            {
                _file.Flush();
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException) { Fail(e); }
        }
    }

    public void Dispose()
    {
        Flush();
        lock (this)
        {
            try { _file?.Dispose(); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { Fail(e); }
            _file = null;
        }
    }
}
