namespace HouseEscape.Soak;

/// <summary>One headless bot run: its options, and the figures its report gave (or why it gave none).</summary>
internal sealed record SoakRun(SoakConfig Config, int Seed, double Seconds)
{
    public double GameSeconds { get; set; }
    public double WallSeconds { get; set; }
    public int Games { get; set; }
    public int DaysLost { get; set; }
    public int DoorWins { get; set; }
    public int CarWins { get; set; }
    public int Exceptions { get; set; }
    public List<(double time, string kind, string detail)> Stuck { get; } = new();
    public long RssStart { get; set; }
    public long RssEnd { get; set; }
    public long HeapStart { get; set; }
    public long HeapEnd { get; set; }
    public int ExitCode { get; set; }
    /// <summary>Why the run gave no report (it crashed, or its report could not be read); null when it did.</summary>
    public string? Failure { get; set; }
    public string ErrorTail { get; set; } = "";

    public bool Bad => Failure is not null || Exceptions > 0 || Stuck.Count > 0;

    /// <summary>The command that plays this run again from the repository, its settings written first.</summary>
    public string Replay(double seconds) =>
        $"echo '{Config.SettingsJson}' > soak-settings.json && dotnet run -c Release --project src/desktop -- --headless --bot --seed {Seed}"
        + $" --settings soak-settings.json --seconds {Math.Ceiling(seconds):0} --trace replay.jsonl";
}
