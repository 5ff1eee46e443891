/*
 * Tests the small components of loose objects one at a time: the knock volume, the trap volume,
 * the timed removals and the push on a new object. Stage supplies a world with a kinematic player
 * at (0, 1, -5), and each test adds its own objects in a further Build call. WalkIn and WalkOut
 * move the player by setting his position and then step three frames, so that the trigger volumes
 * can notice him. Results are read from the bodies, the physics ignore list, the destroyed flags
 * and the count of played clips.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Doors;

/// <summary>The small behaviours of loose objects and their volumes.</summary>
public class LooseObjectTests
{
    /// <summary>
    /// 441 samples at 44100 a second last a hundredth of a second; the test counts how often the
    /// clip is started, so its length does not matter.
    /// </summary>
    static readonly AudioClip Creak = new("creak", new float[441], 1, 44100);

    sealed class Stage
    {
        public readonly TestWorld T = new(seed: 6);
        public GameObject Player = null!;

        public Stage(Action<TestWorld>? build = null) => T.Build(() =>
        {
            Player = T.Create("Player");
            Player.tag = "Player";
            Player.transform.position = new Vector3(0, 1, -5);
            Player.AddComponent<CapsuleCollider>();
            Player.AddComponent<Rigidbody>().isKinematic = true;
            build?.Invoke(T);
        });

        /// <summary>A box-shaped trigger volume at <paramref name="at"/>.</summary>
        public GameObject Volume(string name, Vector3 at, Transform? parent = null)
        {
            var v = T.Create(name, parent);
            // Set after parenting and in world space, so the volume stands at the given point
            // wherever its parent is.
            v.transform.position = at;
            var c = v.AddComponent<BoxCollider>();
            c.size = new Vector3(1, 2, 1);
            c.isTrigger = true;
            return v;
        }

        public void WalkIn(Vector3 at) { Player.transform.position = at; T.Step(3); }
        /// <summary>
        /// Goes back to the starting point, which lies outside the volumes that the tests place
        /// around the origin.
        /// </summary>
        public void WalkOut() { Player.transform.position = new Vector3(0, 1, -5); T.Step(3); }
    }

    [Fact]
    public void DisableKinematic_FreesTheBodyTheFirstTimeThePlayerEnters_WithOneSound()
    {
        var s = new Stage();
        Rigidbody body = null!;
        disableKinematic knock = null!;
        s.T.Build(() =>
        {
            var lamp = s.T.Create("LampaVR");
            lamp.transform.position = new Vector3(0, 0.5f, 0);
            lamp.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.6f, 0.3f);
            body = lamp.AddComponent<Rigidbody>();
            body.isKinematic = true;
            // The volume is a child of the lamp while the body sits on the lamp itself, so the
            // component has to free a body that is not on its own object.
            var v = s.Volume("KnockVolume", new Vector3(0, 1, 0), lamp.transform);
            v.AddComponent<AudioSource>();
            knock = v.AddComponent<disableKinematic>();
            knock.sound = Creak;
        });
        s.T.Step();
        Assert.True(body.isKinematic);
        // The volume reaches from -0.5 to 0.5 along z, so 0.3 is inside it.
        s.WalkIn(new Vector3(0, 1, 0.3f));
        Assert.False(body.isKinematic);
        Assert.True(knock.done);
        s.WalkOut();
        // The second entry must be silent, as the volume is already done.
        s.WalkIn(new Vector3(0, 1, 0.3f));
        Assert.Equal(1, s.T.Played("creak"));
    }

    [Fact]
    public void IgnoreCollider_LetsThePlayerPassThroughTheTrap_AfterHeEntersTheVolume()
    {
        var s = new Stage();
        Collider trap = null!;
        s.T.Build(() =>
        {
            var sheet = s.T.Create("Lakan");
            sheet.transform.position = new Vector3(0, 1, 3);
            trap = sheet.AddComponent<BoxCollider>();
            // The volume lies at z = 0 and the sheet at z = 3, so entering the volume has to
            // switch the collision off before the player touches the sheet.
            s.Volume("LakanVolume", new Vector3(0, 1, 0)).AddComponent<ignoreCollider>().trap = sheet;
        });
        s.T.Step();
        var player = s.Player.GetComponent<Collider>()!;
        Assert.False(s.T.World.Physics.GetIgnoreCollision(trap, player));
        s.WalkIn(new Vector3(0, 1, 0));
        Assert.True(s.T.World.Physics.GetIgnoreCollision(trap, player));
    }

    [Fact]
    public void TimedRemovals_TakeTheirObjectsAtTheirTimes()
    {
        var s = new Stage();
        GameObject dust = null!, target = null!;
        s.T.Build(() =>
        {
            dust = s.T.Create("Dust");
            dust.AddComponent<destroyInSeconds>();
            target = s.T.Create("Cobweb");
            var remover = s.T.Add<destroyObjects>("CobwebRemover");
            remover.@object = target;
            remover.timer = 3f;
        });
        // The checks sit on both sides of each time. The dust is there at 1.2 s and gone at 1.4 s
        // by its default delay; the cobweb, with its timer set to 3, is there at 2.8 s and gone at
        // 3.1 s.
        s.T.RunFor(1.2f);
        Assert.False(dust.IsDestroyed);
        s.T.RunFor(0.2f);
        Assert.True(dust.IsDestroyed);
        s.T.RunFor(1.4f);
        Assert.False(target.IsDestroyed);
        s.T.RunFor(0.3f);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void AdForceToBody_FlingsTheNewObjectAwayFromThePlayer()
    {
        var s = new Stage();
        GameObject thing = null!;
        s.T.Build(() =>
        {
            thing = s.T.Create("Splinter");
            // The player stands at z = -5, so away from him is towards +z. With gravity off the
            // object does not drop, and ten frames must carry it more than 0.1.
            thing.transform.position = new Vector3(0, 1, -3);
            thing.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.1f, 0.1f);
            var rb = thing.AddComponent<Rigidbody>();
            rb.useGravity = false;
            thing.AddComponent<adForceToBody>();
        });
        s.T.Step(10);
        Assert.True(thing.transform.position.Z > -2.9f, $"z {thing.transform.position.Z}");
        // The test never assigns this field, so the component must have found the player by
        // itself.
        Assert.Same(s.Player, thing.GetComponent<adForceToBody>()!.player);
    }
}
