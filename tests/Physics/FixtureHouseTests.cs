/*
 * Runs one long walk in a stepped world and checks character movement, triggers and a falling body
 * together. PathWalker steers the capsule from point to point in FixedUpdate, DropOnPlayer
 * releases the held vase when the player enters a zone, and Recorder components log the events
 * asserted at the end. The zone lies on the first leg, so the vase has the rest of the walk and
 * one more second to come to rest.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

/// <summary>Two rooms joined by a doorway, stairs up to a landing, and a vase on a shelf that falls
/// when the player walks past; the player walks the whole way on a capsule.</summary>
public class FixtureHouseTests
{
    sealed class PathWalker : Behaviour
    {
        public Vector3[] path = Array.Empty<Vector3>();
        public int next;
        public float speed = 3f;
        public bool airborneAfterLanding;
        bool _landed;

        protected override void FixedUpdate()
        {
            var cc = GetComponent<CharacterController>()!;
            // Gravity is used directly as a downward speed and does not build up. It is applied on
            // each step, also after the last point, which keeps the capsule pressed to the ground.
            var motion = world.Physics.gravity;
            if (next < path.Length)
            {
                var to = path[next] - transform.position;
                to.Y = 0;
                // Height is left out of the distance, so points written at y = 0 also count when
                // reached on the landing at 1.8 m. This branch also keeps a zero vector away from
                // Normalize, which would yield NaN and spoil the move.
                if (to.Length() < 0.15f) next++;
                else motion += Vector3.Normalize(to) * speed;
            }
            cc.Move(motion * Time.deltaTime);
            if (cc.isGrounded) _landed = true;
            else if (_landed) airborneAfterLanding = true;
        }
    }

    sealed class DropOnPlayer : Behaviour
    {
        public Rigidbody? target;
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("Player") && target is not null) target.isKinematic = false;
        }
    }

    [Fact]
    public void Player_WalksThroughTheHouseWhileAFallingVaseLandsOnTheFloor()
    {
        var t = new TestWorld();
        void Slab(string name, Vector3 c, Vector3 size) => t.Box(name, c, size).tag = "golv";
        void Wall(Vector3 c, Vector3 size) => t.Box("wall", c, size);

        Slab("floor", new Vector3(6, -0.1f, 4), new Vector3(12, 0.2f, 8));
        Wall(new Vector3(6, 1.6f, -0.1f), new Vector3(12.4f, 3.2f, 0.2f));
        Wall(new Vector3(6, 1.6f, 8.1f), new Vector3(12.4f, 3.2f, 0.2f));
        Wall(new Vector3(-0.1f, 1.6f, 4), new Vector3(0.2f, 3.2f, 8));
        Wall(new Vector3(12.1f, 1.6f, 4), new Vector3(0.2f, 3.2f, 8));
        // The dividing wall with a doorway 1.2 m wide at z = 4.
        Wall(new Vector3(6, 1.6f, 1.7f), new Vector3(0.2f, 3.2f, 3.4f));
        Wall(new Vector3(6, 1.6f, 6.3f), new Vector3(0.2f, 3.2f, 3.4f));
        // The lintel's underside is at 3.05 - 0.15 = 2.9 m, which leaves the 2.76 m capsule 0.14 m
        // of headroom.
        Wall(new Vector3(6, 3.05f, 4), new Vector3(0.2f, 0.3f, 1.2f));
        var doorway = t.Box("doorway", new Vector3(6, 1, 4), new Vector3(0.6f, 2, 1.2f));
        doorway.isTrigger = true;
        var doorLog = doorway.gameObject.AddComponent<Recorder>();
        // Ten steps of 0.18 m up to a landing at 1.8 m.
        for (int i = 0; i < 10; i++)
            t.Box("stair", new Vector3(10.75f, 0.09f * (i + 1), 1.15f + 0.3f * i), new Vector3(1.5f, 0.18f * (i + 1), 0.3f)).tag = "golv";
        // Level with the tenth stair (0.18 x 10 = 1.8 m) and starting at z = 4, where that stair
        // ends, so there is neither gap nor riser.
        Slab("landing", new Vector3(10.75f, 1.7f, 6), new Vector3(2.5f, 0.2f, 4));

        // The shelf, the vase on it (held kinematic) with its noise trigger, and the trigger that drops it.
        t.Box("shelf", new Vector3(0.5f, 1.45f, 6), new Vector3(0.8f, 0.1f, 1.2f));
        var vase = t.Create("vase");
        vase.transform.position = new Vector3(0.5f, 1.65f, 6);
        vase.AddComponent<SphereCollider>().radius = 0.15f;
        var vaseBody = vase.AddComponent<Rigidbody>();
        vaseBody.isKinematic = true;
        // Nudged off the shelf's edge once it falls.
        vaseBody.velocity = new Vector3(1.5f, 0, 0);
        var vaseLog = vase.AddComponent<Recorder>();
        var noise = t.Create("noiseTrigger", vase.transform);
        noise.transform.localPosition = Vector3.Zero;
        var noiseCol = noise.AddComponent<SphereCollider>();
        // Reaches 5 cm beyond the vase's own 0.15 m sphere, so it overlaps the floor even while
        // the vase only rests on it.
        noiseCol.radius = 0.2f;
        noiseCol.isTrigger = true;
        var noiseLog = noise.AddComponent<Recorder>();
        var drop = t.Box("dropZone", new Vector3(2, 1, 5.5f), new Vector3(2, 2, 1));
        drop.isTrigger = true;
        drop.gameObject.AddComponent<DropOnPlayer>().target = vaseBody;

        var cc = t.Player(new Vector3(2, 0, 2), height: 2.76f, radius: 0.4f);
        var playerLog = cc.gameObject.AddComponent<Recorder>();
        t.RunFor(0.5f);
        var walker = cc.gameObject.AddComponent<PathWalker>();
        // Through the dropZone, then the doorway at z = 4, then to the foot of the stairs (first
        // riser at z = 1) and up onto the landing.
        walker.path = new[] { new Vector3(2, 0, 5.5f), new Vector3(4.5f, 0, 4), new Vector3(7.5f, 0, 4), new Vector3(10.75f, 0, 0.6f), new Vector3(10.75f, 0, 6.5f) };
        Assert.True(t.StepUntil(() => walker.next == walker.path.Length, 20f), $"stuck at {cc.transform.position} heading for point {walker.next}");
        t.RunFor(1f);

        Assert.False(walker.airborneAfterLanding, "grounded all the way, stairs included");
        Assert.Equal(1.8f, cc.Feet().Y, 2);
        Assert.Equal(new[] { "Enter:Player", "Exit:Player" }, doorLog.Calls.Where(c => !c.StartsWith("Stay")));
        Assert.Equal(1, playerLog.Count("Enter:doorway"));
        Assert.Equal(1, playerLog.Count("Enter:dropZone"));
        // The mask leaves out the player's layer, since the ray starts at the capsule itself.
        Assert.True(t.World.Physics.Raycast(cc.transform.position, V3.Down, out var probe, 5f, ~(1 << Layers.Player)));
        Assert.Equal("golv", probe.collider.tag);

        // The vase fell off the shelf, its noise trigger touched the floor once, and it came to rest.
        Assert.Equal(1, noiseLog.Count("Enter:floor"));
        // The vase's own sphere is no trigger: this entry comes from the child's trigger, which
        // also reports to the object carrying the Rigidbody.
        Assert.Equal(1, vaseLog.Count("Enter:floor"));
        Assert.Equal(1, vaseLog.Count("Collision:floor"));
        Assert.InRange(vase.transform.position.Y, 0.14f, 0.17f);
        Assert.True(vase.transform.position.X > 0.9f, $"vase at {vase.transform.position}");
        Assert.True(vaseBody.velocity.Length() < 0.05f);
        Assert.Equal(0, t.World.ExceptionCount);
    }
}
