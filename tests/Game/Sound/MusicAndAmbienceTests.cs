/*
 * Checks how ambience, house music, teddy music and the menu's audio start, fade and stop. Tests
 * raise the behaviours' public flags, run the clock, and then read both the source's volume and
 * the flags, because the behaviours clear or set some of those themselves. Most fades run on the
 * one-object stage that Player builds; the area volume, the menu and the button click need larger
 * ones. Final volumes are compared exactly, so a fade must land on its end value and not merely
 * near it.
 */
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.Game.Sound;

public class MusicAndAmbienceTests
{
    /// <summary>
    /// 24000 samples at 24000 Hz make one silent second, enough for a source to loop and report
    /// that it is playing.
    /// </summary>
    static readonly AudioClip Loop = new("loop", new float[24000], 1, 24000);

    /// <summary>
    /// Puts a looping source and the behaviour under test on one object. The source is added first,
    /// with its starting volume, so it is already there when the behaviour comes to look for it.
    /// </summary>
    static (TestWorld t, T b, AudioSource s) Player<T>(float volume) where T : Behaviour, new()
    {
        var t = new TestWorld();
        AudioSource s = null!;
        T b = null!;
        t.Build(() =>
        {
            var go = t.Create(typeof(T).Name);
            s = go.AddComponent<AudioSource>();
            s.clip = Loop;
            s.loop = true;
            s.volume = volume;
            b = go.AddComponent<T>();
        });
        return (t, b, s);
    }

    [Fact]
    public void Ambience_FadesInToATenth_AndAFadeInWinsOverAFadeOutAskedTheSameFrame()
    {
        var (t, bg, s) = Player<backgroundSound>(0f);
        bg.fadeUp = true;
        bg.fadeDown = true;
        t.Step();
        // A single step settles the clash: the fade-out request is dropped, and the fade-in
        // carries on below.
        Assert.False(bg.fadeDown);
        t.RunFor(0.4f);
        Assert.Equal(0.1f, s.volume);
        Assert.False(bg.fadeUp);
        bg.fadeDown = true;
        t.RunFor(0.4f);
        Assert.Equal(0f, s.volume);
        Assert.False(bg.fadeDown);
    }

    [Fact]
    public void AreaVolume_CrossFadesTheTwoLoops_AndAgainFromWhereTheyAre()
    {
        var t = new TestWorld();
        backgroundSound a = null!, b = null!;
        fadeBGsounds zone = null!;
        Collider player = null!;
        t.Build(() =>
        {
            var ga = t.Create("A"); ga.AddComponent<AudioSource>().volume = 0.1f; a = ga.AddComponent<backgroundSound>();
            var gb = t.Create("B"); gb.AddComponent<AudioSource>().volume = 0f; b = gb.AddComponent<backgroundSound>();
            var z = t.Create("zone");
            var c = z.AddComponent<BoxCollider>(); c.isTrigger = true; c.size = new Vector3(2, 2, 2);
            zone = z.AddComponent<fadeBGsounds>();
            zone.Sound1 = ga; zone.Sound2 = gb;
            var p = t.Create("Player"); p.tag = "Player";
            // The trigger box reaches 1 unit from the origin on each axis, so z 10 is well outside
            // it.
            p.transform.position = new Vector3(0, 0, 10);
            player = p.AddComponent<CharacterController>();
        });
        t.Step();
        player.transform.position = Vector3.Zero;
        // Moving the transform alone does nothing; the steps let the trigger register the entry
        // and raise the fade flags.
        t.Step(2);
        Assert.True(b.fadeUp && a.fadeDown);
        t.RunFor(0.15f);
        float midA = a.GetComponent<AudioSource>()!.volume;
        // The bounds exclude both 0.1 and 0, proving the fade is still under way when the player
        // leaves and comes back.
        Assert.InRange(midA, 0.01f, 0.09f);
        player.transform.position = new Vector3(0, 0, 10);
        t.Step(2);
        player.transform.position = Vector3.Zero;
        t.Step(2);
        // Entering, leaving and entering again records two fades in all, and the second starts
        // from the volumes the first had reached.
        Assert.Equal(2, t.Count(TraceEvents.AmbienceFade));
        t.RunFor(1f);
        Assert.Equal((0f, 0.1f), (a.GetComponent<AudioSource>()!.volume, b.GetComponent<AudioSource>()!.volume));
    }

    [Fact]
    public void HouseMusic_FadesOutForAHunt_Stops_AndComesBackToThreeTenths()
    {
        var (t, m, s) = Player<fadeMusic>(0.3f);
        m.playMusic = true;
        t.Step();
        Assert.True(s.isPlaying);
        m.momHunting = true;
        t.RunFor(1.6f);
        Assert.Equal(0f, s.volume);
        Assert.True(m.stopFade);
        // Silence and stopping are separate: the volume has reached 0 above, and these steps give
        // the behaviour time to stop the source.
        t.Step(2);
        Assert.False(s.isPlaying);
        m.momHunting = false;
        t.Step(2);
        Assert.True(s.isPlaying);
        t.RunFor(1.6f);
        Assert.Equal(0.3f, s.volume);
        // The flag that was set once the music had faded out must be down again, leaving the music
        // ready for another hunt.
        Assert.False(m.stopFade);
    }

    [Fact]
    public void TeddyMusic_FadesInToSevenTenthsInThreeAndAHalfSeconds_AndStaysThere()
    {
        var (t, teddy, s) = Player<fadeUpDownTeddyMusic>(0f);
        teddy.startFade = true;
        t.RunFor(3.4f);
        // Rising to 0.7 in 3.5 s is 0.2 per second, so an even fade stands near 0.68 here; the 0.2
        // s that follow carry it past the end.
        Assert.InRange(s.volume, 0.6f, 0.7f);
        Assert.True(s.isPlaying);
        t.RunFor(0.2f);
        Assert.Equal(0.7f, s.volume);
        t.RunFor(5f);
        Assert.Equal(0.7f, s.volume);
        Assert.True(teddy.musicOn);
    }

    /// <summary>
    /// The seconds are the nominal fade length, probed half a second either side: still audible at
    /// 6.5 s and silent at 7.5 s, or 13.5 s and 14.5 s after a capture.
    /// </summary>
    [Theory]
    [InlineData(false, 7f)]
    [InlineData(true, 14f)]
    public void TeddyMusic_FadesOut_SlowerAfterACapture(bool caught, float seconds)
    {
        var (t, teddy, s) = Player<fadeUpDownTeddyMusic>(0f);
        teddy.startFade = true;
        t.RunFor(4f);
        // A capture leaves startFade raised, so playerCaught alone has to turn the music down; the
        // behaviour must also clear it by the end.
        if (caught) teddy.playerCaught = true;
        else teddy.startFade = false;
        t.RunFor(seconds - 0.5f);
        Assert.True(s.volume > 0f);
        t.RunFor(1f);
        Assert.Equal(0f, s.volume);
        Assert.False(s.isPlaying);
        Assert.False(teddy.playerCaught);
    }

    [Fact]
    public void CaughtInNightmare_PlaysBothClipsAtOnce()
    {
        var t = new TestWorld();
        var fx = t.Add<soundEffects>("SoundEffects");
        fx.PCaught = new AudioClip("caught", new float[240], 1, 24000);
        fx.PCaughtNightmare = new AudioClip("caughtNightmare", new float[240], 1, 24000);
        t.Step();
        fx.playerCaughtNightmare();
        Assert.Equal((1, 1), (t.Played("caught"), t.Played("caughtNightmare")));
    }

    [Fact]
    public void MenuAudio_StartsWithTheClockRunning_AndTheListenerOn()
    {
        var t = new TestWorld();
        // Clock stopped, audio paused and volume at 0: the state a paused or silenced game could
        // hand over. The component has to undo all three in its first step, even with the time
        // scale at 0.
        t.Time.timeScale = 0f;
        t.World.Audio.pause = true;
        t.World.Audio.volume = 0f;
        t.Add<soundEffectsMenu>("MenuSounds");
        t.Step();
        Assert.Equal((1f, false, 1f), (t.Time.timeScale, t.World.Audio.pause, t.World.Audio.volume));
    }

    /// <summary>
    /// The option is inverted: 0 means music on, 1 means off. It is stored before the scene loads
    /// because the menu reads it while starting.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void MenuMusic_PlaysFromTheFirstFrame_UnlessTheMusicOptionIsOff(int option, bool plays)
    {
        var t = new TestWorld();
        t.World.Settings.SetInt(SettingsKeys.MusikOnOff, option);
        t.LoadScene("Menu", HouseEscape.Scenes.Content.Sound.MenuSounds.Build);
        t.Step(2);
        Assert.Equal(plays ? 1 : 0, t.Played("menuMusic"));
    }

    [Fact]
    public void ButtonClick_InTheHouse_SoundsAtFullVolume_WhereverTheAmbienceIsFaded()
    {
        var t = new TestWorld(seed: 11);
        HouseEscape.Scenes.House.HouseBuilder.Build(t.World);
        t.Step();
        var house = t.World.Find("BackgroundSound")!;
        house.GetComponent<AudioSource>()!.volume = 0f;   // the cellar: the house loop faded out
        // The button is looked up among inactive objects too, and its click handler is invoked
        // directly, so its visibility on screen doesn't matter.
        t.World.FindIncludingInactive("OptionButton")!.GetComponent<Button>()!.onClick.Invoke();
        var click = t.World.Audio.Played.Last(p => p.Clip == HouseEscape.Scenes.Sounds.SoundNames.ButtonClick);
        Assert.Equal(1f, click.Volume);
        // A click played through the ambience object would share the volume just set to 0, so it
        // has to come from another one.
        Assert.NotEqual("BackgroundSound", click.Object);
    }
}
