using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Tests.Scenes;

/// <summary>What a player walks up to in the house is where he can reach it: each door and drawer the door ray
/// opens meets the ray first from a free standing point in front of it, and the grandfather clock keeps clear
/// of the front door.</summary>
public class HouseReachTests : IClassFixture<HouseFixture>
{
    readonly HouseFixture _house;

    public HouseReachTests(HouseFixture house) => _house = house;

    /// <summary>The eye of a standing player above his floor.</summary>
    const float EyeHeight = PlayerRig.Height / 2f + 0.02f + 0.786f;

    /// <summary>Doors the ray does not open: the two-door wardrobe opens from inside by its own button and
    /// for the second pursuer, the locker only for her.</summary>
    static readonly DoorKind[] NotByTheRay = { DoorKind.WardrobeV, DoorKind.WardrobeH, DoorKind.Locker };

    static float FloorOf(float y) => new[] { HouseLevel.Cellar, HouseLevel.Ground, HouseLevel.Upper, HouseLevel.Attic }.Where(f => f <= y + 0.1f).DefaultIfEmpty(HouseLevel.Cellar).Max();

    [Fact]
    public void EveryDoorAndDrawer_IsTheFirstThingTheRayMeets_FromAStandingPointInFrontOfIt()
    {
        var ctx = _house.House;
        var physics = _house.Test.World.Physics;
        var missed = new List<string>();
        var things = Enum.GetValues<DoorKind>().Except(NotByTheRay).SelectMany(k => ctx.WithRole(k.ToString()))
            .Concat(ctx.WithRole("Loda1")).Concat(ctx.WithRole("Loda2")).Distinct().ToList();
        Assert.Contains(ctx.Get("loda9"), things);
        Assert.Contains(ctx.Get("door1"), things);
        foreach (var thing in things)
        {
            var box = thing.GetComponent<BoxCollider>()!;
            // He looks at its face from in front of it: a door's leaf from either side, a drawer's front (it
            // slides along its own z, one way or the other).
            var normal = Vector3.Normalize(thing.transform.TransformDirection(Vector3.UnitZ) with { Y = 0 });
            bool drawer = thing.name.Contains("Loda");
            float floor = FloorOf(thing.transform.position.Y);
            bool reached = false;
            foreach (var side in new[] { 1f, -1f })
            {
                var outward = normal * side;
                var aim = thing.transform.TransformPoint(box.center) + (drawer ? outward * (box.size.Z / 2f - 0.005f) : Vector3.Zero);
                var stand = aim + outward * 1.0f;
                var eye = new Vector3(stand.X, floor + EyeHeight, stand.Z);
                // Room for his body there, and the ray from his eye to the thing meets it first.
                if (physics.OverlapSphere(new Vector3(stand.X, floor + 0.6f, stand.Z), 0.28f, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore).Length > 0) continue;
                var dir = Vector3.Normalize(aim - eye);
                if (physics.Raycast(eye, dir, out var hit, 4f, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore)
                    && (hit.collider.gameObject == thing || hit.collider.transform.IsChildOf(thing.transform)))
                    reached = true;
            }
            if (!reached) missed.Add($"{thing.name} ({thing.tag}) at {thing.transform.position}");
        }
        Assert.True(missed.Count == 0, "out of reach: " + string.Join("; ", missed));
    }

    [Fact]
    public void TheGrandfatherClock_StandsClearOfTheFrontDoorAndItsPlanks()
    {
        var ctx = _house.House;
        var at = ctx.Get("Clock").transform.position;
        var clock = new Bounds(at + new Vector3(0, 1.3f, 0), new Vector3(0.6f, 2.6f, 0.6f));
        var door = ctx.Get("FrontDoor").transform;
        var planks = ctx.All("planka").Where(p => p.transform.IsChildOf(door)).ToList();
        Assert.NotEmpty(planks);
        foreach (var plank in planks)
        {
            var b = plank.GetComponent<BoxCollider>()!.bounds;
            // The planks and the room the player needs to work on them: a metre in front of the door.
            var reach = new Bounds(b.center + new Vector3(0, 0, 0.6f), b.size + new Vector3(0.6f, 0, 1.2f));
            Assert.False(clock.Intersects(reach), $"the clock at {clock.center} is in the way of the plank at {b.center}");
        }
    }
}
