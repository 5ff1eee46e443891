using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Navigation;

public class HouseWalkTests
{
    /// <summary>Waypoint after waypoint, over every storey: she gets there, stands still on arrival, and
    /// never leaves the walkable surface on the way.</summary>
    [Fact]
    public void Agent_WalksTheWholeRound_OfTheHousesWaypoints()
    {
        var t = new TestWorld(seed: 5);
        HouseBuilder.Build(t.World);
        var nav = t.World.Navigation;
        var go = t.Create("walker");
        go.transform.position = Waypoints.All[0].position;
        var a = go.AddComponent<NavMeshAgent>();
        a.speed = 6f;
        a.acceleration = 12f;
        a.angularSpeed = 240f;
        var late = new List<string>();
        var off = new List<string>();
        foreach (var (name, target, _) in Waypoints.All.Skip(1))
        {
            a.SetDestination(target);
            Assert.Equal(NavPathStatus.PathComplete, a.pathStatus);
            // Coarse frames keep the whole house's round cheap; each is still a fixed step of the clock.
            bool arrived = false;
            for (int frame = 0; frame < 40 * 20 && !arrived; frame++)
            {
                t.World.Step(1f / 20f);
                var p = a.transform.position;
                if (off.Count < 5 && !nav.SamplePosition(p, out _, 0.35f)) off.Add($"{name}: {p}");
                arrived = a.velocity == Vector3.Zero && NavScenes.Flat(p, target) < 0.1f;
            }
            if (!arrived) late.Add($"{name}: stuck at {a.transform.position}");
        }
        Assert.Empty(late);
        Assert.Empty(off);
    }
}
