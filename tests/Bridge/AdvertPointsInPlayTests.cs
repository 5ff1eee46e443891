/*
 * Plays a scripted session headless, from the menu into the house and back, then reads the trace
 * file and compares the bridge commands in it, in order, with the expected list. The script and
 * the trace lie in a temporary folder, which Env also gives out as the config, cache and home
 * folder and which Dispose deletes.
 */
using System.Text.Json;
using HouseEscape.Bridge;
using HouseEscape.Desktop;
using HouseEscape.Scenes;

namespace HouseEscape.Tests.Bridge;

public class AdvertPointsInPlayTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("he-points-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void AScriptedGame_PassesItsAdvertPoints_AndTheTraceShowsEachCommand()
    {
        string script = Path.Combine(_dir, "play.txt"), trace = Path.Combine(_dir, "trace.jsonl");
        File.WriteAllText(script,
            "2 click 640 320\n" +                    // the menu's play picture (105, a house advert over the difficulty page)
            "2.5 button AdCloseBtn press\n" +
            "3 button ContinueButton press\n" +      // 102, then the house
            "35 button OptionButton press\n" +       // 101: the pause panel, with a house advert over it
            "37 button AdCloseBtn press\n" +
            "38 button BackToMenuButton press\n");   // 106, then the menu
        string? Env(string name) => name is "XDG_CONFIG_HOME" or "XDG_CACHE_HOME" or "HOME" ? _dir : null;
        // The run ends at 39 seconds, one second after the last scripted press, so that the
        // command of that press still reaches the trace.
        int rc = HeadlessRunner.Run(new[] { "--headless", "--scene", "Menu", "--seconds", "39", "--script", script, "--trace", trace },
            TextWriter.Null, w =>
            {
                BridgeHost.Of(w).Native = new DesktopSdk(w, Env);
                BridgeHost.Of(w).Pictures = new AdPictureFetcher(null);
                GameScenes.Register(w);
            }, GameLog.Memory(), TextWriter.Null);
        Assert.Equal(0, rc);
        // The trace holds one JSON record a line. The onReady commands are left out, since the
        // expected list covers only advert points and their reports.
        var sent = File.ReadLines(trace).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == TraceEvents.BridgeCommand)
            .Select(e => e.GetProperty("name").GetString() + " " + e.GetProperty("parameter").GetString())
            .Where(c => !c.StartsWith("onReady")).ToList();
        // Only 105 and 101 bring a house advert, each shown and closed under the same id; 102 and
        // 106 lead to a scene change and send their command alone.
        Assert.Equal(new[]
        {
            "TestADShowNative 105", "reportAdShow house-night-1", "reportAdclose house-night-1",
            "TestADShowNative 102", "TestADShowNative 101", "reportAdShow house-car-1", "reportAdclose house-car-1", "TestADShowNative 106",
        }, sent);
    }
}
