/*
 * Asks the world's navigation for a path from each waypoint to all the others. The theory supplies
 * the start and the loop supplies the targets, so each pair is tried in both directions.
 */
using HouseEscape.Scenes.House;

namespace HouseEscape.Tests.Scenes;

public sealed class HouseNavigationTests : IClassFixture<HouseFixture>
{
    readonly HouseFixture _f;
    public HouseNavigationTests(HouseFixture f) => _f = f;

    public static TheoryData<string> Waypoints()
    {
        var d = new TheoryData<string>();
        // The full name is needed because this method is also called Waypoints and hides the
        // class.
        foreach (var w in HouseEscape.Scenes.House.Waypoints.All) d.Add(w.name);
        return d;
    }

    /// <summary>Closed doors are bodies moved by clips, so they stay out of the bake and every doorway stays walkable.</summary>
    [Theory]
    [MemberData(nameof(Waypoints))]
    public void Waypoint_IsReachableFromEveryOtherWaypoint(string from)
    {
        var nav = _f.Test.World.Navigation;
        var start = _f.House.T(from).position;
        var unreachable = new List<string>();
        foreach (var (to, target, _) in HouseEscape.Scenes.House.Waypoints.All)
        {
            if (to == from) continue;
            var path = new NavMeshPath();
            // A path that stops short of its target counts as unreachable too, and failures are
            // gathered so that one run names them all.
            if (!nav.CalculatePath(start, target, path) || path.status != NavPathStatus.PathComplete) unreachable.Add(to);
        }
        Assert.Empty(unreachable);
    }
}
