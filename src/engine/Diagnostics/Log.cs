namespace HouseEscape.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's debug log. Lines go to a writer (stderr by default) and, if asked, to memory. Safe from any
/// thread (a transport's reader writes to it beside the frame loop).</summary>
public sealed class GameLog
{
    readonly TextWriter? _out;
    readonly List<(LogLevel level, string text)>? _memory;

    public GameLog(TextWriter? output = null, bool keepInMemory = false, LogLevel minimum = LogLevel.Info)
    {
        _out = output ?? Console.Error;
        _memory = keepInMemory ? new() : null;
        Minimum = minimum;
    }

    /// <summary>A log that prints nothing and keeps every line (tests).</summary>
    public static GameLog Memory() => new(TextWriter.Null, true);

    public LogLevel Minimum { get; set; }
    /// <summary>The lines kept so far (a copy, so another thread's writes never change it under a reader).</summary>
    public IReadOnlyList<(LogLevel level, string text)> Lines
    {
        get
        {
            if (_memory is null) return Array.Empty<(LogLevel, string)>();
            lock (this) return _memory.ToArray();
        }
    }
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    // The names the behaviours' debug lines use.
    public void Log(object? message) => Info(message?.ToString() ?? "null");
    public void LogWarning(object? message) => Warning(message?.ToString() ?? "null");
    public void LogError(object? message) => Error(message?.ToString() ?? "null");

    public void Write(LogLevel level, string text)
    {
        lock (this)
        {
            if (level == LogLevel.Warning) WarningCount++;
            if (level == LogLevel.Error) ErrorCount++;
            _memory?.Add((level, text));
            if (level < Minimum) return;
            _out?.WriteLine(level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" } + text);
        }
    }

    public bool Contains(string fragment)
    {
        if (_memory is null) return false;
        lock (this)
        {
            foreach (var (_, t) in _memory) if (t.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
