/*
 * Drives the movement pad on a PlayerRigFixture with simulated touches and key overrides, then
 * reads back its position and finger state. Input is only recorded when set, so a Step must run
 * before the pad's answer can be asserted. Two tests go beyond the single wired pad: one reloads
 * scenes to check the shared pad list, the other adds a second pad over the same zone.
 */
using HouseEscape.Game.Player;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Player;

public class PadTests
{
    [Fact]
    public void Finger_SteersByHowFarItMovedFromWhereItLanded_AndLettingGoRests()
    {
        var r = new PlayerRigFixture();
        r.Touch(3, new Vector2(150, 150), TouchPhase.Began); r.T.Step();
        Assert.Equal(Joystick.TouchedAlpha, 0.15f);
        r.Touch(3, new Vector2(200, 250), TouchPhase.Moved); r.T.Step();
        // The finger landed at (150, 150), so it has moved (50, 100); 100 units are full
        // deflection, hence (0.5, 1).
        Assert.Equal(new Vector2(0.5f, 1f), r.Pad.position);
        r.Touch(3, new Vector2(600, 150), TouchPhase.Moved); r.T.Step();
        // Now 450 units right of the landing point, which clamps to 1, and level with it, so y
        // returns to 0.
        Assert.Equal(new Vector2(1f, 0f), r.Pad.position);
        r.Touch(3, new Vector2(600, 150), TouchPhase.Ended); r.T.Step();
        Assert.Equal(Vector2.Zero, r.Pad.position);
        Assert.False(r.Pad.IsFingerDown());
    }

    [Fact]
    public void TouchOutsideTheZone_LeavesThePadAlone()
    {
        var r = new PlayerRigFixture();
        r.Touch(1, new Vector2(900, 500), TouchPhase.Began); r.T.Step();
        // This drag would read (0.5, 1) had the pad taken the finger, so a zero position proves
        // the landing point decides.
        r.Touch(1, new Vector2(950, 600), TouchPhase.Moved); r.T.Step();
        Assert.Equal(Vector2.Zero, r.Pad.position);
        Assert.False(r.Pad.IsFingerDown());
    }

    /// <summary>
    /// With a dead zone of 0.1, 0.05 becomes 0 and 0.55 passes unchanged; normalising maps 0.1..1
    /// onto 0..1, so 0.55 gives (0.55 - 0.1) / 0.9 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.05f, false, 0f)]
    [InlineData(0.1f, 0.55f, false, 0.55f)]
    [InlineData(0.1f, 0.55f, true, 0.5f)]
    public void DeadZone_ZeroesSmallValues_AndNormalisingRescalesTheRest(float dead, float raw, bool normalize, float expected)
    {
        var r = new PlayerRigFixture();
        r.Pad.deadZone = new Vector2(dead, dead);
        r.Pad.normalize = normalize;
        r.T.Input.padOverride = new Vector2(0, raw);
        r.T.Step();
        Assert.Equal(expected, r.Pad.position.Y, 3);
    }

    [Fact]
    public void Keys_SteerThePadLikeAFinger_StartingAndStoppingTheHeadBob()
    {
        var r = new PlayerRigFixture();
        r.T.Input.padOverride = new Vector2(0, 1);
        r.T.Step(10);
        Assert.True(r.Pad.IsFingerDown());
        Assert.Equal(new Vector2(0, 1), r.Pad.position);
        Assert.True(r.HeadBob.IsPlaying("HeadBobAnimation"));
        r.T.Input.padOverride = null;
        r.T.Step();
        Assert.False(r.Pad.IsFingerDown());
        Assert.False(r.HeadBob.IsPlaying("HeadBobAnimation"));
    }

    [Fact]
    public void PadList_HoldsOnlyThePadsOfTheCurrentVisit_OfTheScene()
    {
        var t = new TestWorld();
        t.World.Scenes.Register(0, "Scene", w => { w.CreateObject("Pad1").AddComponent<Joystick>(); w.CreateObject("Pad2").AddComponent<Joystick>(); });
        t.World.Scenes.Register(1, "Menu", w => w.CreateObject("Menu"));
        Joystick[] live = Array.Empty<Joystick>();
        // Visiting the scene twice matters: a list that outlived its scene would hold four pads on
        // the second visit.
        foreach (var scene in new[] { "Scene", "Menu", "Scene" })
        {
            t.World.Scenes.LoadNow(scene);
            t.Step(2);
            if (scene == "Scene") live = t.World.FindObjectsOfType<Joystick>();
        }
        Assert.Equal(2, live[0].joysticks.Count);
        Assert.All(live[0].joysticks, j => Assert.Contains(j, live));
    }

    [Fact]
    public void AFingerBelongsToOnePad_TheOtherLetsItGo()
    {
        var r = new PlayerRigFixture();
        var other = r.W.CreateObject("Pad2").AddComponent<Joystick>();
        other.touchPad = true;
        r.T.Step();
        other.touchZone = PlayerRigFixture.PadZone;
        r.Touch(2, new Vector2(150, 150), TouchPhase.Began); r.T.Step();
        // Both pads cover the touched point, so exactly one may hold the finger; which one is left
        // open.
        Assert.Equal(1, new[] { r.Pad.IsFingerDown(), other.IsFingerDown() }.Count(b => b));
    }
}
