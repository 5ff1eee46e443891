/*
 * Checks how input turns the view and how the sensitivity setting is stored and carried between
 * scenes. Rig builds only a body, its head, a sensitivity holder and the object that marks the
 * player as active. CameraFollowExample then puts yaw on the body and pitch on the head, from axes
 * or directly from degrees. The last test uses no rig and loads scenes instead.
 */
using HouseEscape.Game.Player;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Player;

public class LookTests
{
    static (TestWorld t, CameraFollowExample look, GameObject active) Rig(int stored = 0)
    {
        var t = new TestWorld();
        // Written before the objects are built, so it is there when they first read it. Zero
        // leaves the setting unwritten.
        if (stored != 0) t.World.Settings.SetInt("slideData", stored);
        CameraFollowExample look = null!;
        GameObject active = null!;
        t.Build(() =>
        {
            var holder = t.Add<saveSensitivityData>("SensitivityHolder");
            var body = t.Create("Player");
            var head = t.Create("CameraShakeAnim", body.transform);
            active = t.Create("Joystick");
            look = head.AddComponent<CameraFollowExample>();
            look.RotateJoystick = t.Create("LookTouchpad");
            look.player = body.transform;
            look.playerHead = head.transform;
            look.playerActive = active;
            look.senseHolder = holder.gameObject;
        });
        return (t, look, active);
    }

    [Theory]
    [InlineData(1f, 80f)]
    [InlineData(-1f, -80f)]
    public void LongDrag_StopsThePitchAtEightyDegrees(float vertical, float limit)
    {
        var (t, look, _) = Rig();
        t.Input.SetAxis("Vertical", vertical);
        t.RunFor(3f);
        Assert.Equal(limit, look.rotationx);
        // The head turns opposite to rotationx. A pitch of -80 may be read back as 280, which
        // DeltaAngle turns into -80 again.
        Assert.Equal(-limit, Mathf.DeltaAngle(0f, look.playerHead!.localEulerAngles.X), 2);
    }

    [Fact]
    public void FullHorizontalInput_TurnsAtSevenHundredFiftyDegreesPerSecond_AtTheDefaultSensitivity()
    {
        var (t, look, _) = Rig();
        t.Input.SetAxis("Horizontal", 1f);
        t.Step(6);
        // Six frames of a sixtieth of a second give 75 degrees, small enough that the yaw has not
        // wrapped round at 360.
        Assert.Equal(750f * 6 * TestWorld.Frame, look.player!.eulerAngles.Y, 1);
    }

    [Fact]
    public void WithoutAnActivePlayer_OnlyTheYawMoves_FromAxesAndFromDegreesAlike()
    {
        var (t, look, active) = Rig();
        active.SetActive(false);
        t.Input.SetAxis("Vertical", 1f);
        t.Input.SetAxis("Horizontal", 0.1f);
        t.Step(10);
        // The first number is yaw and the second pitch, so this frame offers 30 degrees of pitch
        // that must be dropped.
        t.Input.lookDegrees = new Vector2(10f, 30f);
        t.Step();
        Assert.Equal(0f, look.rotationx);
        Assert.True(look.player!.eulerAngles.Y > 10f);
    }

    [Fact]
    public void LookDegrees_TurnByThatMuch_ThroughTheSameClamp()
    {
        var (t, look, _) = Rig();
        t.Input.lookDegrees = new Vector2(30f, 50f);
        t.Step();
        Assert.Equal(30f, look.player!.eulerAngles.Y, 2);
        Assert.Equal(50f, look.rotationx, 2);
        // Adds 50 to the 50 already there; the sum of 100 is held at 80, the same limit as for a
        // drag.
        t.Input.lookDegrees = new Vector2(0f, 50f);
        t.Step();
        Assert.Equal(80f, look.rotationx);
    }

    [Theory]
    [InlineData(0, 150f)]
    [InlineData(60, 60f)]
    public void StoredSensitivity_IsRead_ZeroMeaningTheDefault(int stored, float expected)
    {
        var (t, look, _) = Rig(stored);
        t.Step();
        Assert.Equal(expected, look.YawSpeed);
        // Pitch runs at half the yaw speed: 75 at the default of 150, and 30 for a stored 60.
        Assert.Equal(expected * 0.5f, look.PitchSpeed);
    }

    [Fact]
    public void SensitivityHolder_SurvivesSceneLoads_AndStaysOneHowOftenTheMenuComesBack()
    {
        var t = new TestWorld();
        // The menu makes a new holder each time it loads, so three visits make three and the extra
        // ones must remove themselves.
        t.World.Scenes.Register(0, "Menu", w => w.CreateObject("SensitivityHolder").AddComponent<saveSensitivityData>());
        t.World.Scenes.Register(1, "Scene", w => w.CreateObject("GameController"));
        foreach (var scene in new[] { "Menu", "Scene", "Menu", "Scene", "Menu" })
        {
            t.World.Scenes.LoadNow(scene);
            t.Step(2);
        }
        var holders = t.World.FindObjectsOfType<saveSensitivityData>();
        Assert.Single(holders);
        t.World.Scenes.LoadNow("Scene");
        t.Step(2);
        Assert.Single(t.World.FindObjectsOfType<saveSensitivityData>());
        // The survivor must be the very object from before, now in a scene that makes no holder
        // itself.
        Assert.Same(holders[0], t.World.FindObjectOfType<saveSensitivityData>());
    }
}
