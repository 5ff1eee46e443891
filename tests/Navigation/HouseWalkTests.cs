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

    /// <summary>Through every room door the door button opens (or a key unlocks) there is floor to walk: a step
    /// in front of the shut leaf to a step behind it is a short walk, not the way round the house. A shelf set
    /// across the garage doorway once sent every walk into the garage out by the back door and in by the port.</summary>
    [Fact]
    public void EveryRoomDoor_HasAWalkThroughIt()
    {
        var t = new TestWorld(seed: 5);
        HouseBuilder.Build(t.World);
        var nav = t.World.Navigation;
        var path = new NavMeshPath();
        var bad = new List<string>();
        int doors = 0;
        foreach (var door in t.World.AllObjects)
        {
            if (door.IsTemplate || door.tag is not ("innerdoorClosed" or "smalldoorClosed" or "innerdoorLocked")) continue;
            if (door.GetComponent<BoxCollider>() is not { } leaf || leaf.bounds.size.Y < 1.7f) continue;
            var b = leaf.bounds;
            // Across the leaf's thin side, at the floor it stands on.
            var across = b.size.X < b.size.Z ? new Vector3(1f, 0, 0) : new Vector3(0, 0, 1f);
            var foot = new Vector3(b.center.X, b.min.Y + 0.05f, b.center.Z);
            var (a, c) = (foot - across * 0.9f, foot + across * 0.9f);
            if (!nav.SamplePosition(a, out var ha, 0.6f) || !nav.SamplePosition(c, out var hc, 0.6f)) continue;
            doors++;
            float len = nav.CalculatePath(ha.position, hc.position, path) && path.status == NavPathStatus.PathComplete
                ? path.corners.Zip(path.corners.Skip(1), Vector3.Distance).Sum() + Vector3.Distance(ha.position, path.corners[0]) : float.PositiveInfinity;
            if (len > 4f) bad.Add($"{door.name} ({door.tag}) at {b.center}: {len:0.0} m round");
        }
        Assert.True(doors >= 8, $"only {doors} doors measured");
        Assert.Empty(bad);
    }
}
