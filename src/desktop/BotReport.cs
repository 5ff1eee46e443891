/*
 * Gathers a bot run's options, counters, stuck events and memory readings into a dictionary, then
 * writes it to a file as a single JSON object.
 */
using System.Text.Json;
using HouseEscape.Game.Bot;

namespace HouseEscape.Desktop;

/// <summary>The figures of a bot run as one JSON object, for the soak command to gather.</summary>
internal static class BotReport
{
    /// <summary>
    /// Returns false only for I/O or access failures; other exceptions, such as the
    /// ArgumentException for an empty path, reach the caller.
    /// </summary>
    public static bool Write(string path, HeadlessOptions o, double gameSeconds, double wallSeconds, int exceptions,
        SoakWatch watch, RunMemory memory, TextWriter error)
    {
        // Keys become the JSON property names exactly as spelled, so renaming one changes the
        // report's format; a null settings path is written as null.
        var report = new Dictionary<string, object?>
        {
            ["seed"] = o.Seed,
            ["settings"] = o.SettingsPath,
            ["gameSeconds"] = Math.Round(gameSeconds, 2),
            ["wallSeconds"] = Math.Round(wallSeconds, 2),
            ["games"] = watch.Games,
            ["daysLost"] = watch.DaysLost,
            ["gamesLost"] = watch.GamesLost,
            ["doorWins"] = watch.DoorWins,
            ["carWins"] = watch.CarWins,
            ["exceptions"] = exceptions,
            ["stuck"] = watch.Stuck.Select(s => new Dictionary<string, object> { ["time"] = s.Time, ["kind"] = s.Kind, ["detail"] = s.Detail }).ToArray(),
            ["rssStart"] = memory.RssStart,
            ["rssEnd"] = memory.RssEnd,
            ["heapStart"] = memory.HeapStart,
            ["heapEnd"] = memory.HeapEnd,
        };
        try
        {
            // Serializing finishes before the file is opened, so a failure there leaves an
            // existing report untouched; otherwise it is replaced.
            File.WriteAllText(path, JsonSerializer.Serialize(report));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--report: {path} cannot be written ({e.Message})");
            return false;
        }
    }
}
