/*
 * Checks the heights of the navigation waypoints in the shared house: each must have a walkable
 * box close beneath it, and the first sixteen must between them reach the four storeys and the
 * yard.
 */
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Tests.Scenes;

public sealed class WaypointTests : IClassFixture<HouseFixture>
{
    readonly HouseFixture _f;
    public WaypointTests(HouseFixture f) => _f = f;

    public static TheoryData<string> Names()
    {
        var d = new TheoryData<string>();
        for (int i = 1; i <= 19; i++) d.Add("Nav" + i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Waypoint_StandsJustAboveAFloor(string name)
    {
        var p = _f.House.T(name).position;
        // FloorUnder is null unless a floor's top lies within 0.5 m below the point, or at most 1
        // cm above it.
        Assert.NotNull(_f.FloorUnder(p));
    }

    [Fact]
    public void VetlasSixteenWaypoints_CoverEveryStoreyAndTheYard()
    {
        // Nav17 to Nav19 are left out, so they cannot fill a gap in the coverage.
        var levels = Enumerable.Range(1, 16).Select(i => _f.House.T("Nav" + i).position).ToList();
        foreach (var floor in new[] { HouseLevel.Cellar, HouseLevel.Ground, HouseLevel.Upper, HouseLevel.Attic })
            Assert.Contains(levels, p => MathF.Abs(p.Y - floor) < 0.3f);
        Assert.Contains(levels, p => p.Z > 16f);
    }
}
