using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Tests.Audio;

public class SoundBankTests
{
    static readonly SoundBank Bank = new(seed: 11);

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
                Assert.True(float.IsFinite(s), $"{clip.name} has a broken sample");
                peak = MathF.Max(peak, MathF.Abs(s));
                energy += s * s;
            }
            Assert.InRange(peak, 0.2f, 1f);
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
        float seam = MathF.Abs(s[^1] - s[0]);
        float typical = 0f;
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typical, $"the seam jumps {seam}, the loudest step inside is {typical}");
    }

    [Fact]
    public void SameSeedValue_SameSound_OtherSeedValue_OtherTake()
    {
        var again = new SoundBank(seed: 11).Get(SoundNames.DoorOpen).samples;
        Assert.Equal(Bank.Get(SoundNames.DoorOpen).samples, again);
        Assert.NotEqual(again, new SoundBank(seed: 12).Get(SoundNames.DoorOpen).samples);
        var takes = Bank.Takes(SoundNames.FootstepWood);
        Assert.Equal(4, takes.Length);
        Assert.NotEqual(takes[0].samples, takes[1].samples);
        Assert.Equal("footstepWood2", takes[1].name);
    }

    [Fact]
    public void Cache_WarmLoadGivesTheSameClips_AndAStaleFileIsRemade()
    {
        string dir = Path.Combine(Path.GetTempPath(), "he-bank-test-" + Guid.NewGuid().ToString("N"));
        try
        {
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
            for (int i = 0; i < a.Length; i++) Assert.Equal(a[i], b[i], 1e-4f);

            var file = Directory.GetFiles(dir).Single();
            var bytes = File.ReadAllBytes(file);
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

    [Theory]
    [InlineData(SoundNames.Crickets, true)]
    [InlineData(SoundNames.DoorOpen, false)]
    public void SoundSources_SetsTheClipAndLoopsWhatTheCatalogueCallsALoop(string name, bool loop)
    {
        var t = new HouseEscape.Tests.Fixtures.TestWorld();
        var src = SoundSources.Add(t.Create("holder"), name, 0.5f, spatial: false, bank: Bank);
        Assert.Equal((name, loop, 0f, 0.5f), (src.clip!.name, src.loop, src.spatialBlend, src.volume));
    }

    [Fact]
    public void UnknownName_IsRefusedClearly()
    {
        var e = Assert.Throws<ArgumentException>(() => Bank.Get("noSuchSound"));
        Assert.Contains("noSuchSound", e.Message);
    }
}
