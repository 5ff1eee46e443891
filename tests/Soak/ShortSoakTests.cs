using System.Text.Json;
using HouseEscape.Desktop;

namespace HouseEscape.Tests.Soak;

/// <summary>
/// The soak in small: the player bot plays a few game minutes of the built house on each difficulty (with the
/// nightmare and two-lock options on some), as the headless runner plays it, and the run must end without an
/// exception or a stuck state. The long soak is tools/soak.
/// </summary>
public sealed class ShortSoakTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("houseescape-soak-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData(Difficulty.Easy, 0, 0, 1)]
    [InlineData(Difficulty.Normal, 1, 1, 2)]
    [InlineData(Difficulty.Hard, 0, 1, 3)]
    [InlineData(Difficulty.Extreme, 1, 0, 4)]
    [InlineData(Difficulty.Practise, 0, 0, 5)]
    public void Bot_PlaysAFewMinutes_WithoutExceptionOrStuckState(int difficulty, int nightmare, int twoLocks, int seed)
    {
        string settings = Path.Combine(_dir, "s.json"), report = Path.Combine(_dir, "r.json"), trace = Path.Combine(_dir, "t.jsonl");
        File.WriteAllText(settings, JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["ints"] = new Dictionary<string, int>
            {
                [SettingsKeys.DiffData] = difficulty, [SettingsKeys.NightMareOnOff] = nightmare, [SettingsKeys.TwoLocksOnOff] = twoLocks,
            },
        }));
        var output = new StringWriter();
        int rc = HeadlessRunner.Run(new[] { "--headless", "--bot", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--settings", settings, "--seconds", "240", "--report", report, "--trace", trace }, output, output);

        var r = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.True(rc == 0, output.ToString());
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, r.GetProperty("stuck").GetArrayLength());
        Assert.True(r.GetProperty("games").GetInt32() >= 1);
        // The bot played: it set out for the things of the house, not only away from Vetla.
        var goals = File.ReadLines(trace).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == TraceEvents.BotGoal).Select(e => e.GetProperty("goal").GetString()).ToHashSet();
        Assert.True(goals.Overlaps(new[] { "take", "use", "open", "explore", "pull" }), "goals: " + string.Join(", ", goals));
    }
}
