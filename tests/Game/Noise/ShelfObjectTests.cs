using HouseEscape.Scenes.Builder;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Noise;

/// <summary>The things on the house's shelves go over when a player walks into them along the shelf, and Vetla
/// hears them land.</summary>
public class ShelfObjectTests
{
    [Theory]
    [InlineData("VaseVR", -1, 25f)]
    [InlineData("VaseVR", -1, 50f)]
    [InlineData("LjusstakeVR", 1, 25f)]
    [InlineData("LjusstakeVR", 1, 50f)]
    [InlineData("VaseSR1", 1, 25f)]
    [InlineData("VaseSR1", 1, 50f)]
    [InlineData("JugSR2", -1, 25f)]
    [InlineData("JugSR2", -1, 50f)]
    [InlineData("VaseCellar", 1, 25f)]
    [InlineData("VaseCellar", 1, 50f)]
    [InlineData("LjusstakeCellar", -1, 25f)]
    [InlineData("LjusstakeCellar", -1, 50f)]
    [InlineData("VaseGarage", -1, 25f)]
    [InlineData("VaseGarage", -1, 50f)]
    public void WalkingIntoAShelfObject_AlongTheWall_KnocksItOffAndItIsHeard(string name, int towardsEnd, float degreesFromWall)
    {
        var h = new AwakeHouse();
        var thing = h.Get(name);
        var start = thing.transform.position;
        float floor = HouseLevel.Floors.Where(f => f <= start.Y + 0.1f).Max();
        Assert.True(start.Y > floor + 0.9f, $"{name} did not stay on its shelf until he came");
        // Every shelf hangs on a wall to its west: he walks west at the thing, slanting towards the board's near end.
        float r = degreesFromWall * MathF.PI / 180f;
        var dir = new Vector3(-MathF.Sin(r), 0, towardsEnd * MathF.Cos(r));
        var stand = start - dir * 1.4f;
        h.PutPlayer(new Vector3(stand.X, floor, stand.Z), MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI);
        int markers = h.T.Count(TraceEvents.NoiseMarker);
        h.T.Input.padOverride = new Vector2(0, 1);
        h.T.RunFor(2.5f);
        h.T.Input.padOverride = null;
        h.T.RunFor(1.5f);
        Assert.True(start.Y - thing.transform.position.Y > 0.8f * (start.Y - floor), $"{name} stays at {thing.transform.position}");
        Assert.True(h.T.Count(TraceEvents.NoiseMarker) > markers, "its landing left Vetla nothing to hear");
    }
}
