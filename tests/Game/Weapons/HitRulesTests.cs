/*
 * Checks the hit scripts one at a time on a small stage, without the house. Stage holds a Vetla
 * whose brain is switched off and a player 10 m from her, both kinematic, so they stay where a
 * test puts them. A test adds the thing that hits, moves it or a victim by hand until they
 * overlap, steps the world so the triggers fire, and then reads the flags left on the brain, the
 * player or the script itself.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.State;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Weapons;

/// <summary>The small rules of the hits, on a bare stage: a dormant Vetla, a player, and the thing that hits.</summary>
public class HitRulesTests
{
    sealed class Stage
    {
        public readonly TestWorld T = new(seed: 9);
        public EnemyAIVetla Brain = null!;
        public GameObject Vetla = null!, Player = null!;

        public Stage() => T.Build(() =>
        {
            Vetla = T.Create("VetlaParent");
            Vetla.tag = "vetla";
            Vetla.transform.position = new Vector3(0, 0, 5);
            var c = Vetla.AddComponent<CapsuleCollider>();
            // Her root is at her feet, so a 2.9 m capsule centred at 1.45 spans 0 to 2.9. The
            // player's root is at his middle: 2.76 m around 1.4 spans 0.02 to 2.78. Hence the
            // tests put her at Y 0 and him at Y 1.4.
            c.height = 2.9f; c.radius = 0.4f; c.center = new Vector3(0, 1.45f, 0);
            Vetla.AddComponent<Rigidbody>().isKinematic = true;
            Brain = Vetla.AddComponent<EnemyAIVetla>();
            // With the brain off, its own per-frame logic does not act on the flags, so a test
            // reads them as the hit script set them.
            Brain.enabled = false;
            Player = T.Create("Player");
            Player.tag = "Player";
            Player.transform.position = new Vector3(0, 1.4f, -5);
            Player.AddComponent<CapsuleCollider>().height = 2.76f;
            Player.AddComponent<Rigidbody>().isKinematic = true;
            Player.AddComponent<playerCaught>();
        });

        /// <summary>A kinematic trigger box carrying <typeparamref name="T"/>, moved by hand.</summary>
        public (GameObject go, TB behaviour) Thing<TB>(string name, Vector3 at) where TB : Behaviour, new()
        {
            GameObject go = null!;
            TB b = null!;
            T.Build(() =>
            {
                go = T.Create(name);
                go.transform.position = at;
                var c = go.AddComponent<BoxCollider>();
                c.isTrigger = true;
                c.size = new Vector3(0.3f, 0.3f, 0.8f);
                go.AddComponent<Rigidbody>().isKinematic = true;
                b = go.AddComponent<TB>();
            });
            // Steps once at the starting place, so the caller's later move is what brings the
            // overlap. The place given must therefore be clear of both bodies.
            T.Step();
            return (go, b);
        }
    }

    /// <summary>The arrow hits only in its first two seconds, and only once.</summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(2.2f, false)]
    public void Arrow_HitsHerOnlyInItsFirstTwoSeconds(float flightSeconds, bool hits)
    {
        var s = new Stage();
        var (arrow, hit) = s.Thing<arrowHit>("flyingArrow", new Vector3(0, 1.5f, 0));
        // The arrow waits 5 m short of her while its time runs, then is put inside her capsule.
        // Only its age differs between the rows: 0.5 s lies within the two seconds, 2.2 s does
        // not.
        s.T.RunFor(flightSeconds);
        arrow.transform.position = new Vector3(0, 1.5f, 5);
        s.T.Step(3);
        Assert.Equal(hits, s.Brain.hitByArrow);
        if (!hits) return;
        // A hit arrow becomes her child, so it moves with her, and its script switches itself off,
        // which keeps it from hitting again.
        Assert.Same(s.Vetla.transform, arrow.transform.parent);
        Assert.False(hit.enabled);
        // Knocked out once: a second flag while she lies there makes no second body.
        s.Brain.ragdollSpawn = true;
        // Cleared by hand, so that only the second arrow can raise it again. The arrow sets the
        // flag even while ragdollSpawn is true; holding back a second body is not its job.
        s.Brain.hitByArrow = false;
        var (second, _) = s.Thing<arrowHit>("flyingArrow", new Vector3(0, 1.5f, 0));
        second.transform.position = new Vector3(0.1f, 1.5f, 5);
        s.T.Step(3);
        Assert.True(s.Brain.hitByArrow);
    }

    /// <summary>The blast hurts the first of the two that enters it within its first second, and no one after.</summary>
    [Theory]
    [InlineData("vetla first", 0.2f, true, false)]
    [InlineData("player first", 0.2f, false, true)]
    [InlineData("too late", 1.2f, false, false)]
    public void Explosion_HurtsOnlyItsFirstVictim_InItsFirstSecond(string order, float after, bool vetlaHit, bool playerHit)
    {
        var s = new Stage();
        var (blast, trigger) = s.Thing<explodeTrigger>("explosion", new Vector3(20, 1.5f, 20));
        blast.SetActive(false);
        s.T.Step();
        blast.transform.position = new Vector3(0, 1.5f, 0);
        // Switched on only once it is in place, so `after` is how long the blast has been live
        // when the first body enters: 0.2 s is inside its first second, 1.2 s is past it.
        blast.SetActive(true);
        s.T.RunFor(after);
        // Any order other than "player first" sends Vetla in first, so the "too late" row also
        // starts with her.
        var first = order == "player first" ? s.Player : s.Vetla;
        var second = first == s.Player ? s.Vetla : s.Player;
        first.transform.position = new Vector3(0, first == s.Player ? 1.4f : 0f, 0);
        s.T.Step(2);
        second.transform.position = new Vector3(0.2f, second == s.Player ? 1.4f : 0f, 0.2f);
        s.T.Step(2);
        Assert.Equal(vetlaHit, s.Brain.hitByGun);
        Assert.Equal(playerHit, s.Player.GetComponent<playerCaught>()!.explodingPlayer);
        // True in all three rows, even when the player was the victim or nobody was hurt, so this
        // flag must not be read as proof that Vetla was hit.
        Assert.True(trigger.vetlaHit);
    }

    /// <summary>A killed crow enrages her unless she lies knocked out; the second shot at the gas can only pushes it.</summary>
    [Fact]
    public void ShotgunTargets_CrowEnragesUnlessSheIsDown_GasCanBlowsOnce()
    {
        var s = new Stage();
        shootGun gun = null!;
        GameObject crowBur = null!, can = null!, blast = null!;
        s.T.Build(() =>
        {
            var ray = s.T.Create("shootRay");
            gun = ray.AddComponent<shootGun>();
            gun.SeeRay1 = ray;
            gun.Vetla = s.Vetla;
            gun.crow = s.T.Create("crow");
            gun.crowBurDead = s.T.Create("crowBurDead");
            gun.crowBurDead.SetActive(false);
            crowBur = s.T.Create("crowInCage");
            crowBur.tag = "crowbur";
            crowBur.transform.position = new Vector3(-10, 1.4f, 0);
            crowBur.AddComponent<BoxCollider>();
            can = s.T.Create("gascan");
            can.tag = "gascan";
            can.transform.position = new Vector3(10, 1.4f, 0);
            can.AddComponent<BoxCollider>();
            blast = s.T.Create("explosion", can.transform);
            // The blast starts inactive, so finding it active later shows that a shot set it off.
            blast.SetActive(false);
            var e = can.AddComponent<explode>();
            e.explosion = blast;
            e.parent = can;
        });
        s.T.Step();
        void FireAt(Vector3 target)
        {
            // The gun fires from the origin at the targets' own height. The cage is at X -10, the
            // can at X +10 and Vetla at Z 5, so none of them stands in the way of a shot at
            // another.
            gun.transform.position = new Vector3(0, 1.4f, 0);
            gun.transform.LookAt(target);
            // Raising the flag only asks for a shot; the step that follows carries it out, so
            // results can be read as soon as FireAt returns.
            gun.shooting = true;
            s.T.Step();
        }

        s.Brain.ragdollSpawn = true;
        FireAt(crowBur.transform.position);
        Assert.True(gun.crowBurDead!.activeSelf);
        // These two flags stand for her rage here. The dead crow shows in either case, but the
        // flags stay down while ragdollSpawn says she is knocked out.
        Assert.False(s.Brain.playerHaveTeddy || s.Brain.spiderIsDead);
        s.Brain.ragdollSpawn = false;
        FireAt(crowBur.transform.position);
        Assert.True(s.Brain.playerHaveTeddy && s.Brain.spiderIsDead);

        FireAt(can.transform.position);
        Assert.True(blast.activeSelf && gun.shootingOnGascan);
        // Put out by hand, because otherwise a blast left over from the first shot would look the
        // same as a second one.
        blast.SetActive(false);
        FireAt(can.transform.position);
        Assert.False(blast.activeSelf);
        // Two shots at the cage and two at the can: the ones that enrage nobody or blow nothing up
        // are still traced.
        Assert.Equal(4, s.T.Count(TraceEvents.Shot));
    }

    /// <summary>Walking into a blind Vetla gives her back her sight at once, and her lock goes with her blindness.</summary>
    [Fact]
    public void CloseSensor_RestoresHerSight_AndHidesHerLock()
    {
        var s = new Stage();
        var (sensor, close) = s.Thing<VetlaCloseSensor>("VetlaBlindSensor", new Vector3(0, 1.4f, 4));
        s.T.Build(() =>
        {
            s.Brain.vetlaLock = s.T.Create("vetlaLock");
            var eye = s.T.Create("vetlaEye", s.Vetla.transform);
            eye.AddComponent<EnemyEye>().enabled = false;
            close.vetla = s.Vetla;
            close.vetlaEye = eye;
        });
        // Sets up her blindness by hand: the pepper flag up, her collider off and, above, her eye
        // off. The lock was created active, so the sensor has to change all four.
        s.Brain.hitByPepper = true;
        s.Vetla.GetComponent<Collider>()!.enabled = false;
        s.T.Step();
        // Moves him from Z -5 into the sensor's box at Z 4, which is the touch that wakes it.
        s.Player.transform.position = new Vector3(0, 1.4f, 4);
        s.T.Step(2);
        Assert.False(s.Brain.hitByPepper);
        Assert.True(s.Vetla.GetComponent<Collider>()!.enabled);
        Assert.True(close.vetlaEye!.GetComponent<EnemyEye>()!.enabled);
        Assert.False(s.Brain.vetlaLock!.activeSelf);
        // The sensor switches its own object off once it has done its work.
        Assert.False(sensor.activeSelf);
    }
}
