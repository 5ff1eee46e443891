/*
 * Drops, pushes and spins rigid bodies in small worlds and checks where they come to rest, how
 * fast they move and which callbacks they raise. Crate makes the usual body, and each test then
 * steps its own TestWorld for long enough to let the motion finish before it asserts. Resting
 * heights follow from geometry: a crate of side 0.5 on a surface at y has its centre at y + 0.25.
 * Pusher and PushBodies apply their pushes from inside callbacks, while the world is stepping.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The cube has its centre at pos, and its default name is what the collision log test expects
    /// to read back.
    /// </summary>
    static Rigidbody Crate(TestWorld t, Vector3 pos, float size = 0.5f, Quaternion? rot = null, string name = "crate")
    {
        var b = t.Box(name, pos, new Vector3(size), rot);
        return b.gameObject.AddComponent<Rigidbody>();
    }

    /// <summary>A touch that ended is remembered only for a few steps, also with no body left: remembered
    /// longer it would keep both bodies, and through them a destroyed object and everything it reaches
    /// (a whole unloaded house, game after game).</summary>
    [Fact]
    public void Body_AnEndedTouchIsForgotten_EvenOnceNoBodyIsLeft()
    {
        var t = new TestWorld();
        t.Floor();
        var rb = Crate(t, new Vector3(0, 1, 0));
        t.RunFor(1.5f);
        // At 8 m/s the crate rises almost half a metre in 0.06 s, which ends the touch; the short
        // run lets the count be read before the record expires.
        rb.velocity = new Vector3(0, 8, 0);
        t.RunFor(0.06f);
        Assert.True(t.World.Physics.EndedContactCount > 0, "the crate's touch with the floor ended");
        // This was the only body, so the clean-up has to work in a world that has none left.
        t.World.Destroy(rb.gameObject);
        t.RunFor(0.5f);
        Assert.Equal(0, t.World.Physics.EndedContactCount);
    }

    [Fact]
    public void Body_DroppedOnAFloorLandsAndRestsWithoutJitter()
    {
        var t = new TestWorld();
        t.Floor();
        var rb = Crate(t, new Vector3(0, 3, 0));
        t.RunFor(2f);
        float y = rb.transform.position.Y;
        Assert.Equal(0.25f, y, 1);
        float lo = y, hi = y;
        // Tracks the lowest and highest centre over 60 steps, since a jittering body could look
        // right at any single moment.
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            lo = MathF.Min(lo, rb.transform.position.Y);
            hi = MathF.Max(hi, rb.transform.position.Y);
        }
        Assert.True(hi - lo < 0.002f, $"resting box moved {hi - lo} m");
        Assert.True(rb.velocity.Length() < 0.05f);
        // Sleep comes only after a spell of rest, hence the wait of up to 5 s.
        Assert.True(t.StepUntil(rb.IsSleeping, 5f), "a resting body falls asleep");
    }

    /// <summary>
    /// In each row the bodies fall further in one step of 0.02 s than the floor is thick: from 4 m
    /// they land at nearly 9 m/s, about 0.18 m per step against 0.1, and from 12 m at about 15 m/s,
    /// or 0.3 m per step. Checking only end positions would miss the floor.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 4f)]
    [InlineData(0.1f, 12f)]
    [InlineData(0.2f, 8f)]
    public void Body_FallingFastDoesNotTunnelThroughAThinFloor(float thickness, float height)
    {
        var t = new TestWorld();
        t.Floor(thickness: thickness);
        var small = Crate(t, new Vector3(0, height, 0), 0.15f);
        var vase = t.Create("vase");
        vase.transform.position = new Vector3(1, height, 0);
        var s = vase.AddComponent<SphereCollider>();
        s.radius = 0.1f;
        var vb = vase.AddComponent<Rigidbody>();
        t.RunFor(3f);
        // A body that went through would be below 0; resting centres are about 0.075 for the crate
        // and 0.1 for the vase.
        Assert.InRange(small.transform.position.Y, 0f, 0.2f);
        Assert.InRange(vb.transform.position.Y, 0f, 0.2f);
    }

    [Fact]
    public void Body_TumblesOffAnEdgeAndComesToRestOnTheFloorBelow()
    {
        var t = new TestWorld();
        t.Floor();
        t.Box("shelf", new Vector3(0, 1f, 0), new Vector3(1, 0.1f, 1));
        // The shelf ends at x = 0.5 and the crate's centre is at 0.55, so its weight is past the
        // edge and it has to tip over.
        var rb = Crate(t, new Vector3(0.55f, 1.4f, 0), 0.4f, Rot.Euler(0, 0, 20));
        t.RunFor(4f);
        // Flat on the floor the centre is at 0.2; still lying on the shelf it would be above 1.
        Assert.True(rb.transform.position.Y < 0.3f, $"at {rb.transform.position}");
        Assert.True(rb.velocity.Length() < 0.1f);
    }

    [Fact]
    public void Body_KinematicStaysUntilSwitchedToDynamicThenFalls()
    {
        var t = new TestWorld();
        t.Floor();
        var rb = Crate(t, new Vector3(0, 2, 0));
        rb.isKinematic = true;
        t.RunFor(1f);
        // Gravity must not build up unseen during this second either, so the height is checked to
        // four decimals.
        Assert.Equal(2f, rb.transform.position.Y, 4);
        rb.isKinematic = false;
        t.RunFor(2f);
        Assert.Equal(0.25f, rb.transform.position.Y, 1);
    }

    [Fact]
    public void Body_IgnoringTheFloorFallsThroughAndRestoringAllowsContactAgain()
    {
        var t = new TestWorld();
        var floor = t.Floor();
        var lower = t.Floor(y: -5f, name: "lower");
        var rb = Crate(t, new Vector3(0, 1, 0));
        var box = rb.GetComponent<BoxCollider>()!;
        t.World.Physics.IgnoreCollision(box, floor);
        t.RunFor(2f);
        // The lower floor's top is at -5, so the crate rests at -4.75 there.
        Assert.Equal(-4.75f, rb.transform.position.Y, 1);
        t.World.Physics.IgnoreCollision(box, floor, false);
        // The crate lies below the upper floor by now, so it is lifted back above it, and its
        // speed is cleared to make the second drop start from rest.
        rb.transform.position = new Vector3(0, 1, 0);
        rb.velocity = Vector3.Zero;
        t.RunFor(2f);
        Assert.Equal(0.25f, rb.transform.position.Y, 1);
        // Ignoring one pair leaves the crate's other pairs alone; the lower floor caught it for
        // that reason.
        Assert.False(t.World.Physics.GetIgnoreCollision(box, lower));
        // Ignoring a pair already resting on each other lets go at once.
        t.World.Physics.IgnoreCollision(floor, box);
        t.RunFor(2f);
        // The pair was passed the other way round this time, so this also shows that the order of
        // the two colliders does not matter.
        Assert.Equal(-4.75f, rb.transform.position.Y, 1);
    }

    [Fact]
    public void Body_AsleepOnAFloorThatIsHiddenFallsToTheNextOne()
    {
        var t = new TestWorld();
        var boards = t.Floor(name: "boards", size: 3f);
        t.Floor(y: -3f, name: "cellar");
        var rb = Crate(t, new Vector3(0, 0.5f, 0));
        Assert.True(t.StepUntil(rb.IsSleeping, 6f));
        // A sleeping body is not being moved, so hiding its support has to wake it, or it would
        // hang in the air.
        boards.gameObject.SetActive(false);
        t.RunFor(2f);
        Assert.Equal(-2.75f, rb.transform.position.Y, 1);
        // By now the body may be awake or asleep, so it is put to sleep by hand to give WakeUp a
        // known start.
        rb.Sleep();
        Assert.True(rb.IsSleeping());
        rb.WakeUp();
        Assert.False(rb.IsSleeping());
    }

    [Fact]
    public void Body_LandingRaisesCollisionEnterOnBothObjects()
    {
        var t = new TestWorld();
        var floorLog = t.Floor().gameObject.AddComponent<Recorder>();
        var rb = Crate(t, new Vector3(0, 1, 0));
        var log = rb.gameObject.AddComponent<Recorder>();
        t.RunFor(2f);
        // Exactly one, although the crate goes on touching the floor for the rest of the run: a
        // lasting contact is not a new collision.
        Assert.Equal(1, log.Count("Collision:floor"));
        Assert.Equal(1, floorLog.Count("Collision:crate"));
        var c = log.Collisions[0];
        // Falling 0.75 m, from a centre at 1 to one at 0.25, gives about 3.8 m/s downwards, which
        // leaves room for the limit of 3.
        Assert.True(c.relativeVelocity.Y < -3f, $"relative velocity {c.relativeVelocity}");
        Assert.Equal(0f, c.point.Y, 1);
    }

    /// <summary>
    /// Impulse and Force are divided by the mass of 2, so 2 gives 1 m/s; VelocityChange and
    /// Acceleration ignore the mass, so 2 gives 2 m/s.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 2f, 1f)]          // 2 N on 2 kg for 1 s
    [InlineData(ForceMode.Acceleration, 2f, 2f)]
    public void Body_ForceModesChangeVelocityAsNamed(ForceMode mode, float amount, float expectedSpeed)
    {
        var t = new TestWorld();
        var rb = Crate(t, Vector3.Zero);
        rb.mass = 2f;
        rb.useGravity = false;
        // With drag or gravity left on, the speed would change after the last push, and it is read
        // half a second or more later.
        rb.drag = 0f;
        var pusher = rb.gameObject.AddComponent<Pusher>();
        pusher.mode = mode;
        pusher.force = new Vector3(amount, 0, 0);
        // The continuous modes act over time and need 50 steps of 0.02 s to add up to one second;
        // the instant ones must be applied just once.
        pusher.steps = mode is ForceMode.Force or ForceMode.Acceleration ? 50 : 1;
        t.RunFor(1.5f);
        Assert.Equal(expectedSpeed, rb.velocity.X, 1);
    }

    sealed class Pusher : Behaviour
    {
        public ForceMode mode;
        public Vector3 force;
        public int steps;
        protected override void FixedUpdate()
        {
            // The count is compared before it drops, so steps = 1 pushes once and later steps do
            // nothing.
            if (steps-- > 0) GetComponent<Rigidbody>()!.AddForce(force, mode);
        }
    }

    [Fact]
    public void Body_ForceAtAnOffsetSpinsIt()
    {
        var t = new TestWorld();
        var rb = Crate(t, Vector3.Zero);
        rb.useGravity = false;
        // A push along z at 0.25 along x has its lever arm at right angles to it, so the torque is
        // about y. Both speeds are read before any step, so an impulse has to act at once.
        rb.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.25f, 0, 0), ForceMode.Impulse);
        Assert.True(rb.velocity.Z > 0.5f);
        Assert.True(MathF.Abs(rb.angularVelocity.Y) > 0.5f);
        rb.AddTorque(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        t.RunFor(0.1f);
        Assert.True(MathF.Abs(rb.angularVelocity.X) > 0.5f);
    }

    /// <summary>
    /// Drops twelve turned crates in a pile and returns their final state as text. The R format
    /// keeps every digit of a float, so two runs match only if they agree to the last bit.
    /// </summary>
    static string Scatter(int seed)
    {
        var t = new TestWorld(seed);
        t.Floor();
        var r = t.World.Random;
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
            bodies.Add(Crate(t, new Vector3(r.Range(-1f, 1f), 1 + i * 0.6f, r.Range(-1f, 1f)), 0.4f, Rot.Euler(r.Range(0f, 90f), r.Range(0f, 90f), 0), "c" + i));
        t.RunFor(3f);
        return string.Join(";", bodies.Select(b => $"{b.transform.position.X:R},{b.transform.position.Y:R},{b.transform.position.Z:R},{b.transform.rotation.W:R}"));
    }

    [Fact]
    public void Bodies_SameSeedGivesTheSameResultTwice()
    {
        Assert.Equal(Scatter(7), Scatter(7));
        // Shows that the seed does reach the outcome; otherwise the check above could pass with
        // crates that ignore it.
        Assert.NotEqual(Scatter(7), Scatter(8));
    }

    sealed class PushBodies : Behaviour
    {
        protected override void OnControllerColliderHit(ControllerColliderHit hit)
        {
            var body = hit.collider.attachedRigidbody;
            // Leaves out colliders without a body, such as the floor, kinematic bodies, and moves
            // that point mostly down, so that what is underfoot is not shoved sideways.
            if (body is null || body.isKinematic || hit.moveDirection.Y < -0.3f) return;
            body.velocity = new Vector3(hit.moveDirection.X * 2f, 0, hit.moveDirection.Z * 2f);
        }
    }

    [Fact]
    public void Capsule_PushesALooseBodyThroughItsHitCallback()
    {
        var t = new TestWorld();
        t.Floor();
        var rb = Crate(t, new Vector3(0, 0.25f, 1.5f));
        var cc = t.Player(Vector3.Zero);
        t.RunFor(0.5f);
        cc.gameObject.AddComponent<PushBodies>();
        t.Walk(cc, new Vector3(0, 0, 2f), 1.5f);
        Assert.True(rb.transform.position.Z > 2f, $"crate at {rb.transform.position}");
        // Radius 0.4 plus half the crate's side is 0.65, so a gap above 0.5 means the capsule
        // pushed the crate and did not walk into it.
        Assert.True(cc.transform.position.Z < rb.transform.position.Z - 0.5f);
    }

    /// <summary>
    /// The capsule's top is at y = 2, so a crate resting there has its centre at 2.25; when the
    /// capsule detects no collisions the crate drops through it to the floor.
    /// </summary>
    [Theory]
    [InlineData(true, 2.25f)]
    [InlineData(false, 0.25f)]
    public void Body_DroppedOnTheCapsuleRestsOnItUnlessItDetectsNoCollisions(bool detect, float restY)
    {
        var t = new TestWorld();
        t.Floor();
        var cc = t.Player(Vector3.Zero, height: 2f, radius: 0.4f);
        cc.detectCollisions = detect;
        var rb = Crate(t, new Vector3(0, 3, 0));
        t.RunFor(1.5f);
        Assert.Equal(restY, rb.transform.position.Y, 1);
    }
}
