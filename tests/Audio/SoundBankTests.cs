/*
 * Checks the generated sounds and the disk cache that saves making them again. The catalogue tests
 * share one bank with a fixed seed and examine the samples directly. The cache tests make their
 * own banks on a temporary folder with a unique name, which they delete afterwards even on
 * failure. There LoadAll either reads a stored copy or makes the clips and stores them, and
 * LastLoad tells which happened.
 */
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// The fixed seed makes the samples the same on every run, so a failure can be repeated.
    /// </summary>
    static readonly SoundBank Bank = new(seed: 11);

    /// <summary>
    /// Gives each catalogue name its own test case, so a new sound is covered as soon as it is in
    /// the list.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var d = new TheoryData<string>();
        foreach (var i in SoundNames.All) d.Add(i.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryCatalogueName_MakesAudibleCleanTakes(string name)
    {
        var info = SoundBank.Info(name)!;
        foreach (var clip in Bank.Takes(name))
        {
            Assert.True(clip.length is > 0.05f and < 45f, $"{clip.name} lasts {clip.length} s");
            float peak = 0f;
            double energy = 0;
            foreach (var s in clip.samples)
            {
                // This comes first because a NaN would spread into the peak and the energy and
                // hide which check really failed.
                Assert.True(float.IsFinite(s), $"{clip.name} has a broken sample");
                peak = MathF.Max(peak, MathF.Abs(s));
                energy += s * s;
            }
            Assert.InRange(peak, 0.2f, 1f);
            // The mean square must exceed 0.00001, an RMS of about 0.003. The peak alone would let
            // through a single click in a silent clip.
            Assert.True(energy / clip.samples.Length > 1e-5, $"{clip.name} is nearly silent");
            if (!info.Loop)
            {
                // One-shots start and end at rest, so they never click.
                Assert.True(MathF.Abs(clip.samples[0]) < 0.02f && MathF.Abs(clip.samples[^1]) < 0.02f, $"{clip.name} clicks at an end");
            }
        }
    }

    [Theory]
    [InlineData(SoundNames.HouseAmbience)]
    [InlineData(SoundNames.Crickets)]
    [InlineData(SoundNames.HuntMusic)]
    [InlineData(SoundNames.EngineIdle)]
    [InlineData(SoundNames.FallWind)]
    public void Loops_JoinWithoutAJump(string name)
    {
        var s = Bank.Get(name).samples;
        // When a clip loops, its last sample is followed by its first. That step may be no larger
        // than the biggest one inside the clip, or it would be heard as a click.
        float seam = MathF.Abs(s[^1] - s[0]);
        float typical = 0f;
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typical, $"the seam jumps {seam}, the loudest step inside is {typical}");
    }

    [Fact]
    public void SameSeedValue_SameSound_OtherSeedValue_OtherTake()
    {
        // A separate bank with the same seed must give identical samples, so they may not depend
        // on what the shared bank has made before.
        var again = new SoundBank(seed: 11).Get(SoundNames.DoorOpen).samples;
        Assert.Equal(Bank.Get(SoundNames.DoorOpen).samples, again);
        Assert.NotEqual(again, new SoundBank(seed: 12).Get(SoundNames.DoorOpen).samples);
        var takes = Bank.Takes(SoundNames.FootstepWood);
        Assert.Equal(4, takes.Length);
        Assert.NotEqual(takes[0].samples, takes[1].samples);
        // Takes are numbered from 1 in their names but from 0 in the array, so index 1 is
        // footstepWood2.
        Assert.Equal("footstepWood2", takes[1].name);
    }

    [Fact]
    public void Cache_WarmLoadGivesTheSameClips_AndAStaleFileIsRemade()
    {
        string dir = Path.Combine(Path.GetTempPath(), "he-bank-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The list mixes plain names with the name of one numbered take, so both forms must
            // work.
            string[] some = { SoundNames.VetlaLaugh, SoundNames.DoorOpen, "footstepWood2" };
            var cold = new SoundBank(3, dir, some);
            cold.LoadAll();
            Assert.Equal("made", cold.LastLoad);
            var warm = new SoundBank(3, dir, some);
            warm.LoadAll();
            Assert.Equal("cache", warm.LastLoad);
            var a = cold.Get(SoundNames.VetlaLaugh).samples;
            var b = warm.Get(SoundNames.VetlaLaugh).samples;
            Assert.Equal(a.Length, b.Length);
            // The stored copy has to match closely, not bit for bit.
            for (int i = 0; i < a.Length; i++) Assert.Equal(a[i], b[i], 1e-4f);

            // From the copy a clip knows its length at once and reads its samples only when asked.
            var fresh = new SoundBank(3, dir, some).Get(SoundNames.DoorOpen);
            var t = new HouseEscape.Tests.Fixtures.TestWorld();
            var src = t.Create("holder").AddComponent<AudioSource>();
            src.clip = fresh;
            src.Play();
            t.World.Step(0.1f);
            Assert.True(src.isPlaying);
            Assert.False(fresh.samplesLoaded);   // no device: played by its length alone
            Assert.Equal(cold.Get(SoundNames.DoorOpen).sampleFrames, fresh.sampleFrames);
            // Reading samples is what loads them, so this must stay after the samplesLoaded check.
            // The frame count above is known without loading.
            Assert.Equal(cold.Get(SoundNames.DoorOpen).samples.Length, fresh.samples.Length);

            // Single also proves that the banks made so far share one file and do not each write
            // their own.
            var file = Directory.GetFiles(dir).Single();
            Assert.Matches(@"bank-v\d+-s3-[0-9a-f]{16}\.pcm$", file);
            var bytes = File.ReadAllBytes(file);
            // Half a file stands for a damaged copy. The next bank must notice and make the sounds
            // again, not fail or play a cut-off clip.
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
            var again = new SoundBank(3, dir, some);
            again.LoadAll();
            Assert.Equal("made", again.LastLoad);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Cache_KeepsTheNewestFewCopiesOfASeedValue_AndSweepsHalfWrittenOnes()
    {
        string dir = Path.Combine(Path.GetTempPath(), "he-bank-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            // Writes a small file and sets its age, since age decides which copies are kept.
            string Put(string name, int minutesAgo)
            {
                var f = Path.Combine(dir, name);
                File.WriteAllText(f, "x");
                File.SetLastWriteTimeUtc(f, DateTime.UtcNow.AddMinutes(-minutesAgo));
                return f;
            }
            // This name has no hash part. It is newer than the copies below, yet must go, so its
            // age does not save it.
            var legacy = Put("bank-v2-s5.pcm", 1);
            // The ages run from 10 to 14 minutes, so older[0] is the newest of the five and
            // older[4] the oldest.
            var older = Enumerable.Range(0, 5).Select(i => Put($"bank-v2-s5-{i:x16}.pcm", 10 + i)).ToArray();
            var otherSeed = Put("bank-v2-s6-00000000000000ff.pcm", 100);
            var killedWrite = Put("bank-v2-s5.pcm.4242.tmp", 60);
            // A temporary file this new may belong to another process that is still writing it, so
            // it has to stay, while the hour-old one above is swept.
            var writing = Put("bank-v2-s5-0000000000000001.pcm.4243.tmp", 0);
            new SoundBank(5, dir, new[] { SoundNames.DoorOpen }).LoadAll();

            var left = Directory.GetFiles(dir).Select(Path.GetFileName).ToHashSet();
            Assert.DoesNotContain(Path.GetFileName(legacy), left);
            // The .pcm ending matters here: the surviving temporary file has the same prefix and
            // would otherwise be counted.
            Assert.Equal(SoundBank.KeptCacheFiles, left.Count(n => n!.StartsWith("bank-v2-s5-") && n.EndsWith(".pcm")));
            Assert.Contains(Path.GetFileName(older[0]), left);
            Assert.DoesNotContain(Path.GetFileName(older[4]), left);
            // At 100 minutes this is the oldest file of all, but it belongs to seed 6, and loading
            // seed 5 must leave it alone.
            Assert.Contains(Path.GetFileName(otherSeed), left);
            Assert.DoesNotContain(Path.GetFileName(killedWrite), left);
            Assert.Contains(Path.GetFileName(writing), left);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData(SoundNames.Crickets, true)]
    [InlineData(SoundNames.DoorOpen, false)]
    public void SoundSources_SetsTheClipAndLoopsWhatTheCatalogueCallsALoop(string name, bool loop)
    {
        var t = new HouseEscape.Tests.Fixtures.TestWorld();
        var src = SoundSources.Add(t.Create("holder"), name, 0.5f, spatial: false, bank: Bank);
        // The caller does not say whether to loop; that comes from the catalogue. Passing spatial
        // as false gives the blend of 0.
        Assert.Equal((name, loop, 0f, 0.5f), (src.clip!.name, src.loop, src.spatialBlend, src.volume));
    }

    [Fact]
    public void UnknownName_IsRefusedClearly()
    {
        var e = Assert.Throws<ArgumentException>(() => Bank.Get("noSuchSound"));
        // The message must contain the wrong name, so that a misspelt sound is easy to find.
        Assert.Contains("noSuchSound", e.Message);
    }
}
