/*
 * Builds the whole house and walks a player-sized capsule up and down its flights of stairs, to
 * prove that they can be climbed. Step colliders are grouped by parent into flights, Settle drops
 * the capsule in front of the bottom step, and Walk moves it until it passes a target or loses the
 * ground. Settle has to come first, since Walk gives up on the first move that ends ungrounded.
 */
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

/// <summary>The player's capsule against the house scene's own flights of stairs.</summary>
public class HouseStairsTests
{
    [Fact]
    public void Capsule_ClimbsAndDescendsEveryFlightOfTheHouse()
    {
        var t = new TestWorld(seed: 3);
        HouseBuilder.Build(t.World);
        var flights = t.World.FindObjectsOfType<BoxCollider>()
            .Where(c => c.gameObject.name == "StairColliderC" && c.transform.parent is not null)
            .GroupBy(c => c.transform.parent!)
            .ToList();
        // Without this, a renamed step collider would leave no flights and the loop would pass
        // with nothing tested.
        Assert.NotEmpty(flights);
        var go = t.Create("probe");
        go.layer = Layers.Player;
        var cc = go.AddComponent<CharacterController>();
        cc.height = PlayerRig.Height;
        cc.radius = PlayerRig.Radius;
        cc.stepOffset = 0.3f;
        var failures = new List<string>();
        foreach (var flight in flights)
        {
            var steps = flight.OrderBy(c => c.bounds.max.Y).ToArray();
            var first = steps[0].bounds; var last = steps[^1].bounds;
            var along = last.center - first.center;
            along.Y = 0;
            along = Vector3.Normalize(along);
            // The direction is horizontal and of unit length, so for a flight along x or z this
            // picks that side of the step; Abs covers a flight running the negative way.
            float tread = MathF.Abs(Vector3.Dot(first.size, along));
            float bottom = first.min.Y, top = last.max.Y;
            var foot = first.center - along * (tread / 2 + cc.radius + 0.2f);
            // Just past the top tread: some flights end against a wall.
            var head = last.center + along * (tread / 2 + 0.05f);
            // Only the start needs a height: Walk measures progress along a horizontal direction,
            // so the Y of its target drops out.
            foot.Y = bottom + cc.height / 2 + 0.02f;
            cc.transform.position = foot;
            Settle(cc, 60);
            string name = flight.Key.gameObject.name;
            // The way down is tried only after a good climb, because it starts where the climb
            // ended.
            if (!Walk(cc, along, Vector3.Distance(foot, head) + 0.2f, head) || MathF.Abs(cc.transform.position.Y - cc.height / 2 - top) > 0.05f)
                failures.Add($"{name}: up ended at {cc.transform.position} (top {top})");
            else if (!Walk(cc, -along, Vector3.Distance(foot, head) + 0.2f, foot) || MathF.Abs(cc.transform.position.Y - cc.height / 2 - bottom) > 0.05f)
                failures.Add($"{name}: down ended at {cc.transform.position} (bottom {bottom})");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    static void Settle(CharacterController cc, int steps)
    {
        for (int i = 0; i < steps; i++) cc.Move(new Vector3(0, -9.81f * 0.02f, 0));
    }

    /// <summary>Walks at 5 m/s with gravity until past <paramref name="target"/>; false when the capsule
    /// left the ground after first touching it or did not get there.</summary>
    static bool Walk(CharacterController cc, Vector3 dir, float distance, Vector3 target)
    {
        // Ten spare moves allow for lost ground: 3 m takes about 30 moves, so the limit is about
        // 40.
        int n = (int)(distance / 0.1f) + 10;
        for (int i = 0; i < n; i++)
        {
            cc.Move(dir * 0.1f + new Vector3(0, -9.81f * 0.02f, 0));
            if (!cc.isGrounded) return false;
            var to = target - cc.transform.position;
            if (Vector3.Dot(to, dir) <= 0) return true;
        }
        return false;
    }
}
