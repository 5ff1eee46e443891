/*
 * Checks how the world turns frame time into game time and fixed physics steps. Clocked collects
 * deltaTime in both kinds of update, as the same property reads differently in the two.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class TimeTests
{
    sealed class Clocked : Behaviour
    {
        public int fixedSteps;
        public readonly List<float> updateDeltas = new();
        public readonly List<float> fixedDeltas = new();
        protected override void FixedUpdate() { fixedSteps++; fixedDeltas.Add(Time.deltaTime); }
        protected override void Update() => updateDeltas.Add(Time.deltaTime);
    }

    [Theory]
    [InlineData(1.0f, 50)]
    [InlineData(0.4f, 20)]
    [InlineData(0.0f, 0)]
    public void TimeScale_SetsThePhysicsStepsAndTheFrameTime_AndUpdatesStillRunAtZero(float scale, int expectedSteps)
    {
        var t = new TestWorld();
        var c = t.Add<Clocked>("c");
        t.Time.timeScale = scale;
        t.Step(60);
        // 60 frames last 1 s, so scale 0.4 gives 0.4 s of game time and 0.4 / 0.02 = 20 steps; one
        // either way allows for rounding.
        Assert.InRange(c.fixedSteps, expectedSteps - 1, expectedSteps + 1);
        Assert.Equal(60, c.updateDeltas.Count);
        Assert.All(c.updateDeltas, d => Assert.Equal(TestWorld.Frame * scale, d, 5));
        Assert.All(c.fixedDeltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(1f, t.Time.unscaledTime, 3);
        Assert.Equal(scale, t.Time.time, 3);
    }

    [Fact]
    public void OneVeryLongFrame_IsClampedToTheLongestCountedFrame()
    {
        var t = new TestWorld();
        var c = t.Add<Clocked>("c");
        t.World.Step(5f);
        Assert.Equal(t.Time.maximumDeltaTime, c.updateDeltas.Single());
        // 16 or 17 steps of 0.02 s put the cap near a third of a second; 5 s uncut would give 250
        // steps.
        Assert.InRange(c.fixedSteps, 16, 17);
        Assert.Equal(t.Time.maximumDeltaTime, t.Time.time, 4);
    }
}
