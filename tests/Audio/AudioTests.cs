/*
 * Checks AudioSource and the world's audio system against a NullAudioDevice, which makes no sound
 * but keeps a list of live voices and a record of what was played. A test sets up a source, plays
 * it, steps the world and then compares the source's own state with the device's voices. Clip time
 * moves with the world's steps, so lengths and pauses can be checked exactly. Spatial tests also
 * create an object called Main Camera, whose position and rotation serve as the listener's.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// The default gives 4000 samples at 8000 Hz, half a second. Several tests rely on that length
    /// to place their checks before or after the end.
    /// </summary>
    static AudioClip Tone(string name, float seconds = 0.5f)
    {
        int rate = 8000;
        var s = new float[(int)(rate * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(i * 0.3f);
        return new AudioClip(name, s, 1, rate);
    }

    /// <summary>
    /// The cast fails at once if a test world is ever given another kind of device.
    /// </summary>
    static NullAudioDevice Device(TestWorld t) => (NullAudioDevice)t.World.Audio.Device;

    static (TestWorld t, AudioSource src) Source(string name = "Speaker")
    {
        var t = new TestWorld();
        var src = t.Create(name).AddComponent<AudioSource>();
        src.clip = Tone("doorOpen");
        return (t, src);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_IsClampedToZeroOne(float set, float expected)
    {
        var (_, src) = Source();
        // Starting from 0.5 shows that NaN really sets the volume to 0, and is not just ignored
        // with the old value kept.
        src.volume = 0.5f;
        src.volume = set;
        Assert.Equal(expected, src.volume);
    }

    [Fact]
    public void Fade_ByFrameSteps_ReachesExactlyZero()
    {
        var (t, src) = Source();
        src.volume = 0.1f;
        // The steps ask for a total drop of 9 times the frame length, which is more than 0.1 for
        // any frame longer than 1/90 s. The clamp then lands on exactly 0, so code that waits for
        // volume == 0 finishes.
        for (int i = 0; i < 30; i++) { src.volume -= 0.3f * TestWorld.Frame; t.Step(); }
        Assert.True(src.volume == 0f);
    }

    [Fact]
    public void NullDevice_RecordsClipObjectVolumeAndStartTime_AndTheClipEndsOnTime()
    {
        var (t, src) = Source("VetlaParent");
        src.volume = 0.8f;
        // Waiting a second first makes the recorded start time 1, which a record that was left at
        // 0 could not match.
        t.RunFor(1f);
        src.Play();
        Assert.True(src.isPlaying);
        var played = Assert.Single(Device(t).Played);
        Assert.Equal(("doorOpen", "VetlaParent", 0.8f), (played.Clip, played.Object, played.Volume));
        Assert.Equal(1.0, played.StartTime, 0.02);
        Assert.Equal("doorOpen", Assert.Single(t.World.Audio.Played).Clip);
        // 0.4 s is inside the 0.5 s clip and the further 0.2 s goes past its end, where the
        // device's voice must be gone as well.
        t.RunFor(0.4f);
        Assert.True(src.isPlaying);
        Assert.Equal(0.4f, src.time, 0.03f);
        t.RunFor(0.2f);
        Assert.False(src.isPlaying);
        Assert.Empty(Device(t).Voices);
    }

    [Fact]
    public void Loop_KeepsPlayingUntilStopped()
    {
        var (t, src) = Source();
        src.loop = true;
        src.Play();
        // Two seconds is four times the clip's length, so only looping can keep it playing.
        t.RunFor(2f);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
        Assert.Empty(Device(t).Voices);
    }

    [Fact]
    public void PlayOnAwake_PlaysWhileTheObjectIsShown()
    {
        var t = new TestWorld();
        GameObject holder = null!;
        AudioSource src = null!;
        t.World.Build(() =>
        {
            holder = t.Create("kliverUrBedLjud");
            src = holder.AddComponent<AudioSource>();
            src.clip = Tone("climbOutOfBed", 5f);
            src.playOnAwake = true;
        });
        t.Step();
        Assert.True(src.isPlaying);
        holder.SetActive(false);
        Assert.False(src.isPlaying);
        Assert.Empty(Device(t).Voices);
        // Showing the object again starts the clip at once, with no step between, and as a new
        // play: the record below holds two entries, one for each showing.
        holder.SetActive(true);
        Assert.True(src.isPlaying);
        Assert.Equal(2, t.World.Audio.Played.Count);
    }

    [Fact]
    public void PlayOneShot_Overlaps_AndScalesBySourceVolume()
    {
        var (t, src) = Source();
        src.volume = 0.5f;
        var land = Tone("landSound");
        src.PlayOneShot(land, 1f);
        t.Step(3);
        src.PlayOneShot(land, 0.6f);
        t.Step();
        var voices = Device(t).Voices.ToList();
        Assert.Equal(2, voices.Count);
        // One-shot volume is multiplied by the source's: 0.5 x 1 is 0.5 and 0.5 x 0.6 is 0.3. The
        // voices are sorted because their order on the device is not part of the test, while the
        // played record is compared in call order.
        Assert.Equal(new[] { 0.5f, 0.3f }, voices.Select(v => v.Volume).OrderDescending().ToArray(), new FloatNear(0.001f));
        Assert.Equal(new[] { 0.5f, 0.3f }, t.World.Audio.Played.Select(p => p.Volume).ToArray(), new FloatNear(0.001f));
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 1)]     // to the right of a camera looking along +z
    [InlineData(-5f, 0f, 0f, -1)]   // to the left
    [InlineData(0f, 0f, 5f, 0)]     // straight ahead
    [InlineData(5f, 0f, 0f, -1, 180f)] // the camera turned round: right becomes left
    public void Spatial_PansTowardsTheSideOfTheListenerTheSourceIsOn(float x, float y, float z, int side, float cameraYaw = 0f)
    {
        var t = new TestWorld();
        var cam = t.Create("Main Camera");
        cam.transform.rotation = Rot.Euler(0, cameraYaw, 0);
        var vetla = t.Create("VetlaParent");
        vetla.transform.position = new Vector3(x, y, z);
        var src = vetla.AddComponent<AudioSource>();
        src.spatialBlend = 1f;
        src.loop = true;
        src.clip = Tone("footstepWood");
        src.Play();
        t.Step();
        var voice = Assert.Single(Device(t).Voices);
        // Multiplying by side lets one check serve left and right, but would give 0 for a centred
        // sound, which therefore has its own check.
        if (side == 0) Assert.Equal(0f, voice.Pan, 0.01f);
        else Assert.True(voice.Pan * side > 0.9f, $"pan {voice.Pan}");
    }

    [Fact]
    public void Spatial_FallsOffWithDistance_While2DDoesNot()
    {
        var t = new TestWorld();
        t.Create("Main Camera");
        float GainAt(float distance, float blend) => At(distance, blend).Volume;
        float ToneAt(float distance) => At(distance, 1f).Brightness;
        // Plays a new source straight ahead of the listener, or behind it for a negative distance,
        // and returns its voice. The voice is picked by id and taken before Stop, which removes it
        // from the device.
        NullVoice At(float distance, float blend)
        {
            var go = t.Create("s");
            go.transform.position = new Vector3(0, 0, distance);
            var src = go.AddComponent<AudioSource>();
            src.spatialBlend = blend;
            src.loop = true;
            src.clip = Tone("x");
            src.Play();
            t.Step();
            var v = Device(t).Voices.Single(v => v.Id == src._voice);
            src.Stop();
            return v;
        }
        Assert.Equal(1f, GainAt(0.5f, 1f), 0.001f);
        // Both are 3 units away, so the difference comes from direction alone.
        Assert.True(GainAt(-3f, 1f) < GainAt(3f, 1f) * 0.8f, "a sound behind is quieter than one ahead");
        Assert.True(GainAt(4f, 1f) > GainAt(8f, 1f));
        Assert.True(ToneAt(20f) < ToneAt(2f), "far sounds are muffled");
        // At 100 units the volume must be exactly 0, not merely small, while a blend of 0 ignores
        // distance and stays at 1.
        Assert.Equal(0f, GainAt(100f, 1f));
        Assert.Equal(1f, GainAt(100f, 0f));
    }

    [Fact]
    public void PlayClipAtPoint_SoundsFromThePoint()
    {
        var t = new TestWorld();
        t.Create("Main Camera");
        // There is no source to name here, so the last argument is what the played record shows as
        // the object.
        t.World.Audio.PlayClipAtPoint(Tone("PCaught"), new Vector3(-3, 0, 0), 1f, "soundEffects");
        t.Step();
        var v = Assert.Single(Device(t).Voices);
        Assert.True(v.Pan < -0.9f);
        Assert.Equal(("PCaught", "soundEffects"), (t.World.Audio.Played[0].Clip, t.World.Audio.Played[0].Object));
    }

    [Fact]
    public void ListenerPauseAndVolume_ReachTheDevice_AndOutliveASceneLoad()
    {
        var t = new TestWorld();
        AudioSource music = null!;
        // The source is created inside scene A so that loading B takes it away, along with its
        // voice.
        t.World.Scenes.Register(0, "A", w =>
        {
            music = w.CreateObject("musicHolder").AddComponent<AudioSource>();
            music.clip = Tone("menuMusic", 10f);
            music.loop = true;
            music.Play();
        });
        t.World.Scenes.Register(1, "B", w => { });
        t.World.Scenes.LoadNow("A");
        t.Step();
        t.World.Audio.volume = 0.25f;
        t.World.Audio.pause = true;
        Assert.True(music.isPlaying);   // held by the listener, not stopped: callers must not restart it
        Assert.True(Assert.Single(Device(t).Voices).Paused);
        // While the listener is paused the source still counts as playing, but its time must stand
        // still.
        float at = music.time;
        t.RunFor(1f);
        Assert.Equal(at, music.time);
        t.World.Scenes.LoadNow("B");
        t.Step();
        Assert.Empty(Device(t).Voices);
        // Pause and volume belong to the world's audio, not to a scene, so they must survive the
        // load that removed the music.
        Assert.True(t.World.Audio.pause);
        Assert.Equal(0.25f, Device(t).MasterVolume);
    }

    [Fact]
    public void CopyOfAPlayingSource_PlaysOnItsOwn_AndLeavesTheOriginalPlaying()
    {
        var (t, src) = Source("VaseNoise");
        src.clip = Tone("objectLand", 3f);
        src.Play();
        t.Step();
        var copy = t.World.Instantiate(src.gameObject).GetComponent<AudioSource>()!;
        // A copy takes the clip but not the playback. Once started it has its own voice, which is
        // why the device ends up with two.
        Assert.False(copy.isPlaying);
        copy.Play();
        t.Step();
        Assert.True(src.isPlaying && copy.isPlaying);
        Assert.Equal(2, Device(t).Voices.Count());
    }

    [Fact]
    public void PauseAndUnPause_ResumeWhereTheClipWas()
    {
        var (t, src) = Source();
        src.clip = Tone("long", 5f);
        src.Play();
        t.RunFor(1f);
        src.Pause();
        t.RunFor(1f);
        // Pausing the source itself makes isPlaying false, unlike pausing the listener. The paused
        // second must not count, so the time resumes at about 1 and not 2.
        Assert.False(src.isPlaying);
        src.UnPause();
        Assert.True(src.isPlaying);
        Assert.Equal(1f, src.time, 0.05f);
    }

    sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Two floats within the tolerance count as equal and so must share a hash code; a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
