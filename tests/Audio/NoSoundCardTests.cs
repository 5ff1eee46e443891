/*
 * Checks that the desktop program copes whether or not the machine has a sound output.
 */
using HouseEscape.Desktop;
using HouseEscape.Desktop.Audio;

namespace HouseEscape.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection do not run at the same time as each other.
/// </summary>
[Collection(Fixtures.RaylibProcess.Name)]
public class NoSoundCardTests
{
    [Fact]
    public void OpeningTheSoundCard_GivesADeviceOrNullWithOneWarning()
    {
        var log = GameLog.Memory();
        using var device = RaylibAudioDevice.TryCreate(log);
        // Either outcome passes, depending on the machine, but a missing device must come with
        // exactly one warning.
        Assert.Equal(device is null ? 1 : 0, log.WarningCount);
    }

    [Fact]
    public void WithNoAudioDevice_TheHouseRunsAndPlaysOn()
    {
        var outText = new StringWriter();
        string settings = Path.Combine(Path.GetTempPath(), $"he-audio-{Guid.NewGuid():N}.json");
        int rc;
        try { rc = HeadlessRunner.Run(new[] { "--headless", "--seconds", "3", "--seed", "7", "--settings", settings }, outText, outText); }
        finally { File.Delete(settings); }
        Assert.Equal(0, rc);
        // The exit code alone is not enough: the printed report must also count no exceptions.
        Assert.Contains("exceptions 0", outText.ToString());
    }
}
