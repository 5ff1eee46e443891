/*
 * Exercises the bear trap from being set to being gone: catching the player, holding him, letting
 * him free himself, springing empty and timing out. A shared stage builds the player's rig, the
 * trap and the release controls, and offers helpers to walk him in and aim his look. The tests
 * drive input and simulated time, then read the trap's traced states, its tag, the noise count and
 * the fill of the release bar. A catch has to come before the release can be tried, and the look
 * must be on the trap while the button is held.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Game.World;
using HouseEscape.Tests.Game.Player;
using HouseEscape.UI;

namespace HouseEscape.Tests.Game.Traps;

/// <summary>The player's rig on a wooden floor with a fresh trap four metres ahead, the crouch button in its
/// parent, the bed buttons, the blood overlay, and the release look (aimed by hand) with its button and bar.</summary>
internal sealed class TrapStage
{
    public readonly PlayerRigFixture R = new();
    public BearTrap Trap = null!;
    public playerCrawl Crawl = null!;
    public GameObject CrouchParent = null!, BedButtons = null!;
    public playerInBeartrap Blood = null!;
    public seeBearTrap Look = null!;
    public removeBeartrap Release = null!;
    public Image Bar = null!;
    /// <summary>
    /// The trap's box reaches 0.4 m to either side and from 0.05 to 0.45 m in height, so a player
    /// walking along z meets its near edge at z = 3.6.
    /// </summary>
    public static readonly Vector3 TrapAt = new(0, 0.05f, 4);

    public TrapStage()
    {
        var t = R.T;
        t.Build(() =>
        {
            var marker = t.Create("TempNavObjects");
            // The trap gets this marker as its spawnObject and the tests count the noise markers
            // made from it, so the marker itself is flagged as a template.
            t.World.MarkTemplate(marker);
            var gc = t.Create("GameController");
            Blood = gc.AddComponent<playerInBeartrap>();
            var overlay = t.Create("bloodScreenTexture");
            Blood.bloodScreen = overlay.AddComponent<Image>();
            Blood.bloodScreenTexture = overlay;
            overlay.SetActive(false);

            CrouchParent = t.Create("CrouchButtonParent");
            var crouch = t.Create("PlayerHukarSigButton", CrouchParent.transform);
            Crawl = crouch.AddComponent<playerCrawl>();
            Crawl.player = R.Body.gameObject;
            Crawl.playerHead = R.Head;
            BedButtons = t.Create("AllBedButtons");

            var trap = t.Create("BearTrap(Clone)");
            trap.tag = BearTrap.Kind;
            trap.transform.position = TrapAt;
            var box = trap.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(0.8f, 0.4f, 0.8f);
            box.center = new Vector3(0, 0.2f, 0);
            trap.AddComponent<Rigidbody>().isKinematic = true;
            trap.AddComponent<AudioSource>();
            Trap = trap.AddComponent<BearTrap>();
            Trap.spawnObject = marker.transform;
            Trap.ObjectLjud = PlayerRigFixture.Clip("snap");

            var bar = t.Create("removeBar");
            Bar = bar.AddComponent<Image>();
            Bar.fillEnabled = true;
            var button = t.Create("TrapButton");
            button.AddComponent<Image>().enabled = false;
            Release = button.AddComponent<removeBeartrap>();
            Release.removeBar = Bar;
            var ray = t.Create("SeeRay");
            Look = ray.AddComponent<seeBearTrap>();
            Look.SeeRay = ray;
            Look.button = button.GetComponent<Image>();
            Look.removeBar = Bar;
            Look.release = Release;
            Look.player = R.Body.gameObject;
            Release.rayHolder = ray;
            // The look starts off the trap, so a test must call LookAtTrap before a hold can
            // count.
            LookAtFloor();
        });
        t.Step(2);
    }

    /// <summary>
    /// Searches by name, so it turns false once the world no longer holds the trap. A second object
    /// with the same name would keep it true.
    /// </summary>
    public bool Exists => Trap.gameObject.world.Find(Trap.gameObject.name) is not null;
    public int Noises => R.T.Count(TraceEvents.NoiseMarker);
    /// <summary>
    /// Looks through the recorded trap events rather than the present state, so it stays true after
    /// the trap has moved on to another state.
    /// </summary>
    public bool Traced(string state) => R.T.Events(TraceEvents.Trap).Any(e => e.Str("state") == state);

    /// <summary>
    /// Aims at a point 0.2 m above the trap's origin, the middle of its box. From (3, 1.5, 4) to
    /// (0, 0.25, 4) is (-3, -1.25, 0), of length 3.25, which is normalized to a unit direction.
    /// </summary>
    public void LookAtTrap() => Aim(Vector3.Normalize(TrapAt + new Vector3(0, 0.2f, 0) - RayFrom));
    /// <summary>
    /// Straight down from x = 3 the ray lands 2.6 m outside the edge of the trap's box, so it
    /// cannot meet the trap.
    /// </summary>
    public void LookAtFloor() => Aim(new Vector3(0, -1, 0));
    static readonly Vector3 RayFrom = new(3, 1.5f, 4);
    void Aim(Vector3 dir)
    {
        Look.transform.position = RayFrom;
        Look.transform.forward = dir;
    }

    /// <summary>Walks the player forward until the trap holds him (or five seconds pass).</summary>
    public bool WalkIn()
    {
        // Stick input stays on until the override is cleared, so it is set back to null before
        // returning; otherwise he would go on walking in later steps. The result is also true when
        // the trap springs without catching him, so callers check which of the two it was.
        R.T.Input.padOverride = new Vector2(0, 1);
        bool held = R.T.StepUntil(() => Traced("caught") || Traced("sprung"), 5f);
        R.T.Input.padOverride = null;
        return held;
    }
}

public class BearTrapTests
{
    [Fact]
    public void Caught_PlayerCannotMoveOrCrouch_AndIsFreedOnlyAfterTwoSecondsOfHoldingWhileLooking()
    {
        var s = new TrapStage();
        // He goes in crouching, so the standing height and cleared crouch flags below prove that
        // the trap pulled him upright.
        s.Crawl.TaskOnClick();
        Assert.True(s.WalkIn());

        Assert.True(s.Traced("caught"));
        Assert.Equal(BearTrap.HeldTag, s.Trap.tag);
        Assert.Equal(PlayerSpeeds.Held, s.R.Body.speeds);
        Assert.Equal(playerCrawl.StandingHeight, s.R.Capsule.height);
        Assert.False(s.Crawl.PlayerHukarSig);
        Assert.False(s.R.Body.playerCrouch);
        Assert.False(s.CrouchParent.activeSelf);
        Assert.False(s.BedButtons.activeSelf);
        Assert.True(s.R.Vetla.vetlaHearObject);
        Assert.Equal(1, s.Noises);
        Assert.Equal(1f, s.Blood.bloodScreen!.color.a);

        var at = s.R.Position;
        s.R.T.Input.padOverride = new Vector2(0, 1);
        s.R.T.RunFor(1f);
        s.R.T.Input.padOverride = null;
        // He is pulled up to his standing height, but his feet stay put.
        Assert.True(new Vector2(at.X - s.R.Position.X, at.Z - s.R.Position.Z).Length() < 0.05f, $"{at} -> {s.R.Position}");

        // Holding while looking away fills nothing; looking away mid-hold empties the bar.
        s.Release.Down();
        // A full second would fill half the bar if the look were on the trap, so an exact zero
        // shows that the look is required.
        s.R.T.RunFor(1f);
        Assert.Equal(0f, s.Bar.fillAmount);
        s.LookAtTrap();
        s.R.T.Step();
        // The button is pressed again after each change of look, so the test does not depend on a
        // hold surviving the moments spent looking away.
        s.Release.Down();
        s.R.T.RunFor(1.5f);
        // Filling takes two seconds, so 1.5 s gives 0.75; the margin of 0.05 allows for whole
        // simulation steps.
        Assert.InRange(s.Bar.fillAmount, 0.7f, 0.8f);
        s.LookAtFloor();
        s.R.T.Step(2);
        Assert.Equal(0f, s.Bar.fillAmount);
        Assert.True(s.Exists);

        s.LookAtTrap();
        s.R.T.Step();
        s.Release.Down();
        // 1.9 s and then 0.2 s more bracket the two-second limit: the trap must still be there
        // just before it and gone just after. It also shows that nothing was left over from the
        // broken hold.
        s.R.T.RunFor(1.9f);
        Assert.True(s.Exists);
        s.R.T.RunFor(0.2f);
        Assert.False(s.Exists);
        Assert.True(s.Traced("released"));
        Assert.Equal(PlayerSpeeds.Standing, s.R.Body.speeds);
        Assert.Equal(playerCrawl.StandingHeight, s.R.Capsule.height);
        Assert.True(s.CrouchParent.activeSelf);
        Assert.True(s.BedButtons.activeSelf);
    }

    [Fact]
    public void LettingGo_DrainsTheBarAtTwiceTheRateItFills()
    {
        var s = new TrapStage();
        Assert.True(s.WalkIn());
        s.LookAtTrap();
        s.R.T.Step();
        s.Release.Down();
        s.R.T.RunFor(1.5f);
        s.Release.Up();
        s.R.T.RunFor(0.5f);
        // The bar fills at 0.5 a second and drains at 1 a second: 0.75 less 0.5 leaves 0.25.
        // Another 0.3 s would take it to -0.05, so the exact zero below also proves that it stops
        // at empty.
        Assert.InRange(s.Bar.fillAmount, 0.2f, 0.3f);
        s.R.T.RunFor(0.3f);
        Assert.Equal(0f, s.Bar.fillAmount);
    }

    /// <summary>
    /// Each row names a way to treat the trap and the seconds it should then last. The first three
    /// spring it without a catch; the last leaves it open for its full 120 s.
    /// </summary>
    [Theory]
    [InlineData("item", 20f)]
    [InlineData("shot", 10f)]
    [InlineData("crawl", 10f)]
    [InlineData("none", 120f)]
    public void OpenTrap_SprungEmptyOrUntouched_CatchesNobodyAndIsGoneWhenItsTimeRunsOut(string how, float life)
    {
        var s = new TrapStage();
        var t = s.R.T;
        switch (how)
        {
            case "item":
                GameObject hammer = null!;
                t.Build(() =>
                {
                    hammer = t.Create("hammer");
                    hammer.tag = "hammer";
                    // The hammer starts 3 m above the trap and is moved into the box after a step,
                    // so the trap sees it enter instead of finding it there from the start. At the
                    // lower place it spans 0.1 to 0.3 m, well within the box.
                    hammer.transform.position = TrapStage.TrapAt + new Vector3(0, 3, 0);
                    hammer.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
                    hammer.AddComponent<Rigidbody>().isKinematic = true;
                });
                t.Step();
                hammer.transform.position = TrapStage.TrapAt + new Vector3(0, 0.15f, 0);
                t.Step(3);
                break;
            case "shot":
                s.Trap.beartrapShot = true;
                t.Step(2);
                break;
            case "crawl":
                // With this flag set, walking over the trap springs it but does not catch him,
                // which the checks for traced states and walking speed below confirm.
                s.R.Vetla.playerInHole = true;
                Assert.True(s.WalkIn());
                t.Step(2);
                break;
        }
        // This holds the moment the countdown starts, not a duration. No time is run before it is
        // subtracted below, so the trap is checked half a second before and half a second after
        // its expected end. That margin also covers the few steps already spent since it was set
        // or sprung.
        float elapsed = s.R.T.Time.time;
        bool sprung = how != "none";
        Assert.Equal(sprung, s.Traced("sprung"));
        Assert.Equal(sprung ? 1 : 0, s.Noises);
        Assert.False(s.Traced("caught"));
        Assert.Equal(PlayerSpeeds.Standing, s.R.Body.speeds);
        Assert.Equal(BearTrap.Kind, s.Trap.tag);

        t.RunFor(life - 0.5f - (s.R.T.Time.time - elapsed));
        Assert.True(s.Exists);
        t.RunFor(1f);
        Assert.False(s.Exists);
    }

    [Fact]
    public void VetlaWalksOverAnOpenTrap_Unharmed_AndTheTrapStaysSet()
    {
        var s = new TrapStage();
        var t = s.R.T;
        GameObject her = null!;
        t.Build(() =>
        {
            her = t.Create("VetlaBody");
            her.tag = "vetla";
            her.transform.position = TrapStage.TrapAt + new Vector3(-3, 1, 0);
            her.AddComponent<CapsuleCollider>();
            her.AddComponent<Rigidbody>().isKinematic = true;
        });
        // Thirteen positions half a metre apart carry her from x = -3 to x = 3, with i = 6
        // directly over the trap. Two steps at each place give the physics time to report the
        // contact.
        for (int i = 0; i <= 12; i++)
        {
            her.transform.position = TrapStage.TrapAt + new Vector3(-3 + i * 0.5f, 1, 0);
            t.Step(2);
        }
        Assert.False(s.Trap.beartrapOn);
        Assert.Equal(0, s.Noises);
        Assert.False(s.Traced("sprung") || s.Traced("caught"));
        Assert.Equal(BearTrap.Kind, s.Trap.tag);
    }
}
