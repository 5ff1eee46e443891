/*
 * Tests the night ambience volume, both for the fades called by hand and for the slow rise at the
 * start. A helper builds one sound source with the fader and ends its start phase, so that the
 * fades can be tested alone; the last test leaves that phase on.
 */
using HouseEscape.Game.World;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

public class NightSoundTests
{
    static (TestWorld t, FadeNightSound night, AudioSource source) Night(float volume)
    {
        var t = new TestWorld();
        FadeNightSound night = null!;
        AudioSource source = null!;
        t.Build(() =>
        {
            var go = t.Create("NightAmbienceZone");
            source = go.AddComponent<AudioSource>();
            source.volume = volume;
            night = go.AddComponent<FadeNightSound>();
        });
        t.Step();
        night.gameStart = false;
        return (t, night, source);
    }

    [Fact]
    public void FadeUp_StopsAtExactlyPointFour_SoTheFadeDownCanTakeItBackDown()
    {
        var (t, night, source) = Night(0.1f);
        night.fadeUp();
        t.RunFor(1.5f);
        // Compares for exact equality, so the fade has to land on the limit and not step past it.
        Assert.Equal(FadeNightSound.High, source.volume);
        Assert.False(night.soundHigh);

        night.fadeDown();
        t.RunFor(1f);
        Assert.True(source.volume < FadeNightSound.Low, $"volume {source.volume}");
        Assert.False(night.soundLow);
    }

    [Fact]
    public void AtTheStart_TheNightComesUpSlowlyToPointFour()
    {
        var t = new TestWorld();
        AudioSource source = null!;
        t.Build(() =>
        {
            var go = t.Create("NightAmbienceZone");
            (source = go.AddComponent<AudioSource>()).volume = 0f;
            go.AddComponent<FadeNightSound>();
        });
        t.RunFor(4f);
        // About 0.2 after 4 s is 0.05 a second, which reaches 0.4 at 8 s. The 10 s run in total
        // then shows that it stops there.
        Assert.InRange(source.volume, 0.18f, 0.22f);
        t.RunFor(6f);
        Assert.Equal(FadeNightSound.High, source.volume);
    }
}
