/*
 * Checks how the hunt music rises and falls by driving the fader's flags directly and reading the
 * volume of its AudioSource. Stage gives a silent, looping source with the fader on the same
 * object, already stepped once. The tests raise startFade, run the clock and then either lower it
 * or report a capture.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Capture;

public class HuntMusicTests
{
    static (TestWorld t, fadeUpDownVetlaHunt fader, AudioSource source) Stage()
    {
        var t = new TestWorld();
        var holder = t.Create("VetlaHuntMusicHolder");
        var source = holder.AddComponent<AudioSource>();
        // 48000 samples at 48000 per second last one second. The loop keeps the source going
        // through longer runs, so isPlaying turns false only when the fader stops it.
        source.clip = new AudioClip("huntMusic", new float[48000], 1, 48000);
        source.loop = true;
        source.volume = 0f;
        var fader = holder.AddComponent<fadeUpDownVetlaHunt>();
        t.Step();
        return (t, fader, source);
    }

    [Fact]
    public void Hunt_BringsTheMusicUpToSevenTenthsAtAFifthPerSecond()
    {
        var (t, fader, source) = Stage();
        fader.startFade = true;
        // Two seconds at 0.2 per second give 0.4. Four would give 0.8, so the exact 0.7 below
        // shows the cap.
        t.RunFor(2f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.volume, 0.38f, 0.42f);
        Assert.False(fader.musicOn);
        t.RunFor(2f);
        Assert.Equal(0.7f, source.volume);
        Assert.True(fader.musicOn && fader.startMusic);
    }

    [Theory]
    [InlineData(true, 1.0f)]    // she strikes: gone within a second
    [InlineData(false, 15f)]    // a plain capture fades slowly
    public void Capture_FadesTheMusicOut_ThenStopsItAndClearsTheFlags(bool smack, float seconds)
    {
        var (t, fader, source) = Stage();
        fader.startFade = true;
        // Long enough to reach the full 0.7, so both fades start from the same volume.
        t.RunFor(4f);
        fader.playerCaught = true;
        fader.vetlaSmackPlayer = smack;
        t.RunFor(seconds);
        Assert.Equal(0f, source.volume);
        Assert.False(source.isPlaying);
        Assert.False(fader.playerCaught || fader.vetlaSmackPlayer || fader.startFade || fader.musicOn);
    }

    [Fact]
    public void HuntEnd_LowersTheMusicATenthPerSecond()
    {
        var (t, fader, source) = Stage();
        fader.startFade = true;
        t.RunFor(4f);
        fader.startFade = false;
        // From 0.7, two seconds at 0.1 leave 0.5, which needs five more. The six seconds that
        // follow cover that and the stop.
        t.RunFor(2f);
        Assert.InRange(source.volume, 0.48f, 0.52f);
        t.RunFor(6f);
        Assert.False(source.isPlaying);
    }
}
