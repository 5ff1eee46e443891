/*
 * Moves a character capsule through small scenes of boxes and checks where it stops, whether it
 * counts as grounded and which hits are reported. Each test builds its own TestWorld and spawns
 * the capsule with t.Player; most then drive it with t.Walk, which takes a velocity and a
 * duration, while the ceiling test calls Move itself. Expected stopping points are the obstacle's
 * near face less the capsule's radius of 0.4. Assert.Equal with a digit count compares after
 * rounding to that many decimals.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void Capsule_LandsFromAFallAndStaysGrounded()
    {
        var t = new TestWorld();
        t.Floor();
        var cc = t.Player(new Vector3(0, 3, 0));
        t.Walk(cc, Vector3.Zero, 0.2f);
        Assert.False(cc.isGrounded);
        t.Walk(cc, Vector3.Zero, 2f);
        Assert.True(cc.isGrounded);
        Assert.Equal(0f, cc.Feet().Y, 3);
        Assert.True((cc.collisionFlags & CollisionFlags.Below) != 0);
        Assert.Equal(0f, cc.velocity.Length(), 2);
    }

    [Fact]
    public void Capsule_SlidesAlongAWallHitAtAnAngle()
    {
        var t = new TestWorld();
        t.Floor();
        // Wide enough (x -10..10) that the slide, 2 m/s along x for 2 s or about 4 m, ends well
        // before the wall does.
        t.Box("wall", new Vector3(0, 1.5f, 2), new Vector3(20, 3, 0.2f));
        var cc = t.Player(Vector3.Zero);
        var log = cc.gameObject.AddComponent<Recorder>();
        // 30 degrees off the wall's normal: the capsule must keep the along-wall part of the motion.
        var dir = new Vector3(MathF.Sin(MathF.PI / 6), 0, MathF.Cos(MathF.PI / 6));
        t.Walk(cc, dir * 4f, 2f);
        var p = cc.transform.position;
        Assert.Equal(2f - 0.1f - 0.4f, p.Z, 2);
        // 0.5 s to reach the wall at 4·cos30 m/s, then 1.5 s sliding at 4·sin30 m/s.
        Assert.InRange(p.X, 3.5f, 4.2f);
        Assert.True(cc.isGrounded);
        Assert.Contains(log.Hits, h => h.gameObject.name == "wall" && h.normal.Z < -0.99f);
    }

    [Fact]
    public void Capsule_RisingIntoACeilingStopsUnderItAndReportsAbove()
    {
        var t = new TestWorld();
        t.Floor();
        t.Box("ceiling", new Vector3(0, 3.1f, 0), new Vector3(6, 0.2f, 6));
        var cc = t.Player(Vector3.Zero);
        var flags = CollisionFlags.None;
        // Asks for 20 x 0.2 = 4 m of rise, more than a 2 m capsule has under an underside at y =
        // 3. The flags are ORed because each result covers one move. No world step runs in
        // between, so nothing pulls the capsule down before the checks.
        for (int i = 0; i < 20; i++) flags |= cc.Move(new Vector3(0.01f, 0.2f, 0));
        Assert.True((flags & CollisionFlags.Above) != 0);
        Assert.Equal(3f - 2f, cc.Feet().Y, 2);
        Assert.False(cc.isGrounded);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Capsule_PressedIntoACornerStaysStillAndOutOfBothWalls(float yaw)
    {
        var t = new TestWorld();
        t.Floor();
        var corner = Rot.Euler(0, yaw, 0);
        t.Box("wallA", Vector3.Transform(new Vector3(0, 1.5f, 2), corner), new Vector3(6, 3, 0.1f), corner);
        t.Box("wallB", Vector3.Transform(new Vector3(2, 1.5f, 0), corner), new Vector3(0.1f, 3, 6), corner);
        var cc = t.Player(Vector3.Zero);
        var into = Vector3.Transform(Vector3.Normalize(new Vector3(1, 0, 1)), corner) * 4f;
        t.Walk(cc, into, 2f);
        var settled = cc.transform.position;
        t.Walk(cc, into, 0.5f);
        Assert.True(Vector3.Distance(settled, cc.transform.position) < 0.002f, "no jitter in the corner");
        // Back into the unrotated frame, where both walls are axis-aligned: 2 - 0.05 - 0.4 = 1.55
        // on each axis, whatever the yaw.
        var local = Vector3.Transform(cc.transform.position, Quaternion.Inverse(corner));
        Assert.Equal(2f - 0.05f - 0.4f, local.X, 2);
        Assert.Equal(2f - 0.05f - 0.4f, local.Z, 2);
        Assert.True(cc.isGrounded);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.6f, false)]
    public void Capsule_ClimbsAStepBelowTheStepOffsetAndStopsAtAHigherOne(float stepHeight, bool climbs)
    {
        var t = new TestWorld();
        t.Floor();
        // Rests on the floor with its front face at z = 7 - 5 = 2. The heights 0.29 and 0.35 lie
        // close on either side of the 0.3 step offset.
        t.Box("step", new Vector3(0, stepHeight / 2, 7), new Vector3(4, stepHeight, 10));
        var cc = t.Player(Vector3.Zero, stepOffset: 0.3f);
        t.Walk(cc, new Vector3(0, 0, 3), 2f);
        var feet = cc.Feet();
        if (climbs)
        {
            Assert.Equal(stepHeight, feet.Y, 2);
            Assert.True(feet.Z > 2.5f);
        }
        else
        {
            Assert.Equal(0f, feet.Y, 2);
            Assert.Equal(2f - 0.4f, feet.Z, 2);
        }
        Assert.True(cc.isGrounded);
    }

    /// <summary>
    /// Builds solid stairs climbing along +z from z0, each box reaching from the floor to its
    /// tread, and a landing level with the last tread. With 10 steps of 0.18 by 0.28 from z0 = 2,
    /// the first tread is at 0.18 over z 2..2.28 and the landing at 1.8 over z 4.8..8.8.
    /// </summary>
    static void Staircase(TestWorld t, int steps, float rise, float run, float z0)
    {
        for (int i = 0; i < steps; i++)
        {
            float top = rise * (i + 1);
            t.Box("stair" + i, new Vector3(0, top / 2, z0 + run * i + run / 2), new Vector3(2, top, run));
        }
        float landing = rise * steps;
        t.Box("landing", new Vector3(0, landing - 0.1f, z0 + run * steps + 2), new Vector3(2, 0.2f, 4));
    }

    [Theory]
    [InlineData(10, 0.18f, 0.28f, 0.4f, 2f, 3f)]
    [InlineData(11, 0.2727f, 0.36f, 0.3f, 2.76f, 5f)]   // the house's flights: risers under 0.28, the player at full speed
    public void Capsule_WalksUpAndDownAStaircaseStayingGrounded(int steps, float rise, float run, float radius, float height, float speed)
    {
        var t = new TestWorld();
        t.Floor();
        Staircase(t, steps, rise, run, 2f);
        var cc = t.Player(Vector3.Zero, height, radius);
        t.Walk(cc, Vector3.Zero, 0.5f);
        var walker = cc.GetComponent<Walker>()!;
        // Cleared once the capsule has settled, so that only the walk over the stairs can set it.
        walker.everAirborneAfterLanding = false;
        float top = steps * rise, end = 2f + steps * run;
        // In the first case end = 4.8, so this aims at z = 5.8, on the landing, and the check
        // below forgives up to 0.5 m lost on the climb. The way back is 5.3 m and must end in
        // front of the first riser at z = 2.
        t.Walk(cc, new Vector3(0, 0, speed), (end + 1f) / speed);
        Assert.Equal(top, cc.Feet().Y, 2);
        Assert.True(cc.Feet().Z > end + 0.5f);
        Assert.False(walker.everAirborneAfterLanding, "grounded on every step going up");
        t.Walk(cc, new Vector3(0, 0, -speed), (end + 0.5f) / speed);
        Assert.Equal(0f, cc.Feet().Y, 2);
        Assert.True(cc.Feet().Z < 1.5f);
        Assert.False(walker.everAirborneAfterLanding, "grounded on every step going down");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Capsule_WalksUpARampOnlyWithinTheSlopeLimit(float angle, bool climbs)
    {
        var t = new TestWorld();
        t.Floor();
        float len = 6f;
        float rad = angle * MathF.PI / 180f;
        // A thin ramp rising along +z from z = 1.
        t.Box("ramp", new Vector3(0, MathF.Sin(rad) * len / 2, 1 + MathF.Cos(rad) * len / 2), new Vector3(3, 0.1f, len), Rot.Euler(-angle, 0, 0));
        var cc = t.Player(Vector3.Zero);
        // Walks 4 m towards a ramp that starts at z = 1. At 30 degrees about 3 m of that lies on
        // the slope, a rise of up to 3·tan30 = 1.7 m, so 1 m leaves a margin; at 60 degrees the
        // 0.4 m bound allows a little lift at the foot but no climb.
        t.Walk(cc, new Vector3(0, 0, 2), 2f);
        if (climbs) Assert.True(cc.Feet().Y > 1f, $"feet at {cc.Feet()}");
        else Assert.True(cc.Feet().Y < 0.4f, $"feet at {cc.Feet()}");
    }

    [Fact]
    public void Capsule_KeepsHeightsExactlyAsWritten()
    {
        var t = new TestWorld();
        var cc = t.Player(Vector3.Zero);
        foreach (var h in new[] { 2.76f, 1.8f, 2.31f })
        {
            cc.height = h;
            t.Step();
            // Exact equality, without a tolerance: a height that came back rounded after a step
            // would fail.
            Assert.True(cc.height == h);
        }
    }

    [Fact]
    public void Capsule_TeleportsWhileHiddenAndMovesFromThereWhenShown()
    {
        var t = new TestWorld();
        t.Floor();
        t.Floor(y: 10f, name: "upper", size: 4f);
        var cc = t.Player(Vector3.Zero);
        t.Walk(cc, Vector3.Zero, 0.2f);
        cc.gameObject.SetActive(false);
        cc.transform.position = new Vector3(0, 11, 0);
        t.Step(3);
        Assert.Equal(new Vector3(0, 11, 0), cc.transform.position);
        Assert.DoesNotContain(cc, t.World.Physics.OverlapSphere(new Vector3(0, 1, 0), 0.5f));
        cc.gameObject.SetActive(true);
        t.Walk(cc, Vector3.Zero, 1f);
        // Had it resumed from the old place, it would be standing on the lower floor at 0.
        Assert.Equal(10f, cc.Feet().Y, 2);
    }

    [Fact]
    public void Capsule_ReportsHitsWithDirectionAndTreatsBodiesAsSolid()
    {
        var t = new TestWorld();
        t.Floor();
        var crate = t.Box("crate", new Vector3(0, 0.5f, 2), Vector3.One);
        crate.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var ghost = t.Box("ghost", new Vector3(0, 0.5f, 4), Vector3.One);
        var cc = t.Player(Vector3.Zero);
        var log = cc.gameObject.AddComponent<Recorder>();
        t.Walk(cc, new Vector3(0, 0, 2), 1f);
        Assert.Equal(1.5f - 0.4f, cc.transform.position.Z, 2);
        var hit = log.Hits.Last(h => h.collider == crate);
        Assert.NotNull(hit.rigidbody);
        // Walked into sideways, though the move carried gravity; the floor is met going down.
        Assert.Equal(V3.Forward, hit.moveDirection);
        Assert.Equal(-1f, hit.normal.Z, 2);
        Assert.Equal(V3.Down, log.Hits.Last(h => h.collider.name == "floor").moveDirection);
        t.World.Physics.IgnoreCollision(cc, crate);
        t.World.Physics.IgnoreCollision(cc, ghost);
        // Starting at z = 1.1, 4 m of walking aims at 5.1, beyond the ghost's far face at 4.5.
        // Either box still blocking would hold it at 1.1 or 3.1.
        t.Walk(cc, new Vector3(0, 0, 2), 2f);
        Assert.True(cc.transform.position.Z > 4.5f, "an ignored pair does not block");
    }
}
