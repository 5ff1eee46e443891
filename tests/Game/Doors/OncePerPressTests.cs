/*
 * Tests the door ray on objects whose meaning comes from their tag: fan, crow, window, car boot
 * and cage door. Scene puts one box with the wanted tag on the DoorScene stage, along with the
 * camera, blood texture, crouch button and hint that the reactions use. Aimed then gives the ray
 * its holders, points it at the box and steps once. The tests press and check that the effect
 * comes once, comes again after its pause, or is not offered.
 */
using HouseEscape.Game.State;
using HouseEscape.Game.Doors;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Tests.Game.Doors;

/// <summary>The door ray's objects that act once per press, set up beside the test doorway.</summary>
public class OncePerPressTests
{
    /// <summary>
    /// On the ray's side of the wall and at z = 1.5, clear of the doorway that ends at 0.7, so the
    /// ray meets this box and not the door.
    /// </summary>
    static readonly Vector3 ThingAt = new(-0.4f, 1.2f, 1.5f);

    /// <summary>
    /// DoorScene runs this callback before it wires the doors, so the objects already exist when
    /// the wiring happens.
    /// </summary>
    static DoorScene Scene(string tag) => new(extra: b =>
    {
        var thing = b.Box("thing", b.Object("shelf").transform, ThingAt, new Vector3(0.1f, 0.3f, 0.3f), b.Palette.Wood, tag: tag);
        // The box carries both opening clips whatever its tag, so the same scene serves the cage
        // door and the car boot.
        thing.AddClips(Clips.Turn("BurDoorOpen", 0.5f, "", Vector3.Zero, new Vector3(0, 90, 0)),
            Clips.Turn("bakluckaOpen", 1f, "", Vector3.Zero, new Vector3(60, 0, 0)));
        var blood = b.Object("GameController").AddComponent<playerInBeartrap>();
        blood.bloodScreenTexture = b.Inactive(b.Object("bloodScreenTexture"));
        var cam = b.Object("Main Camera");
        cam.AddClips(Clips.Turn("playerHurt", 0.4f, "", Vector3.Zero, new Vector3(0, 0, 5), Vector3.Zero));
        var crouch = b.Object("PlayerHukarSigButton");
        crouch.AddComponent<playerCrawl>();
        b.Inactive(b.Object("needCarkeyText"));
    });

    static DoorScene Aimed(string tag)
    {
        var s = Scene(tag);
        // Set here and not in the callback, because DoorScene fetches its ray only after the
        // callback has run.
        s.Ray.footstepScriptHolder = s.Ctx.Get("Main Camera");
        s.Ray.gameController = s.Ctx.Get("GameController");
        s.AimAt(ThingAt);
        s.T.Step();
        return s;
    }

    [Fact]
    public void Fan_HurtsThePlayerOnce_ThenNoLongerOffersTheButton()
    {
        var s = Aimed("fanhurt");
        var cam = s.Ctx.Get("Main Camera").GetComponent<HouseEscape.Engine.Animation>()!;
        s.Press();
        s.T.Step();
        Assert.True(cam.IsPlaying("playerHurt"));
        Assert.True(s.Ctx.Get("bloodScreenTexture").activeSelf);
        // The hurt clip lasts 0.4 s, so it has ended by now, and finding it playing after the
        // second press would mean a second injury.
        s.T.RunFor(1f);
        s.Press();
        s.T.Step();
        Assert.False(s.Button.activeSelf);
        Assert.False(cam.IsPlaying("playerHurt"));
        Assert.Equal(1, s.Heard(SoundNames.FingerFan));
    }

    [Fact]
    public void Crow_CanHurtAgainTwoSecondsAfterItsAttack()
    {
        var s = Aimed("playersteal");
        s.Press();
        s.T.Step();
        Assert.True(s.Ray.playerTrySteal);
        Assert.True(s.Ctx.Get("bloodScreenTexture").activeSelf);
        // The flag still stands about 1.9 s after the attack and is cleared by about 2.1 s, which
        // places the pause at two seconds.
        s.T.RunFor(1.9f);
        Assert.True(s.Ray.playerTrySteal);
        s.T.RunFor(0.2f);
        Assert.False(s.Ray.playerTrySteal);
        Assert.Equal(1, s.Heard(SoundNames.CrowCaw));
        s.Press();
        s.T.Step();
        Assert.Equal(2, s.Heard(SoundNames.CrowCaw));
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Window_OffersTheButtonOnlyStandingAndWithAWayThrough(bool crouched, bool canJumpOut, bool shown)
    {
        // Uses Scene and not Aimed, so that the crouch and the way out are set before the ray
        // first looks at the window.
        var s = Scene("window");
        s.Ctx.Get("PlayerHukarSigButton").GetComponent<playerCrawl>()!.PlayerHukarSig = crouched;
        s.Ray.canJumpOut = canJumpOut;
        s.AimAt(ThingAt);
        s.T.Step();
        Assert.Equal(shown, s.Button.activeSelf);
    }

    [Fact]
    public void LockedCarBoot_WithoutTheKey_ShowsItsHintForThreeSeconds()
    {
        var s = Aimed("bakluckaLocked");
        var hint = s.Ctx.Get("needCarkeyText");
        // Hidden first, so only the press can account for the hint showing below.
        hint.SetActive(false);
        s.Press();
        s.T.RunFor(1f);
        Assert.True(hint.activeSelf);
        Assert.Equal(1, s.Heard(SoundNames.CarBootLocked));
        // Brings the time since the press to 3.1 s, just past the hint's three seconds.
        s.T.RunFor(2.1f);
        Assert.False(hint.activeSelf);
    }

    [Fact]
    public void LockedCarBoot_WithTheKey_Opens()
    {
        var s = Aimed("bakluckaLocked");
        // Added after the scene was wired and stepped, so the ray cannot rely on an inventory it
        // looked up at the start.
        var inventory = s.Ctx.Get("GameController").AddComponent<InventoryController>();
        inventory.havecarKey = true;
        s.Press();
        s.T.Step();
        Assert.True(s.Ctx.Get("thing").GetComponent<HouseEscape.Engine.Animation>()!.IsPlaying("bakluckaOpen"));
        Assert.False(s.Ctx.Get("needCarkeyText").activeSelf);
        Assert.Equal(0, s.Heard(SoundNames.CarBootLocked));
    }

    [Fact]
    public void CageDoor_OpensOnce_AndIsUntagged()
    {
        var s = Aimed("burdoor");
        var thing = s.Ctx.Get("thing");
        s.Press();
        s.T.Step();
        // The ray tells these objects apart by tag, so without its tag the opened door no longer
        // counts as a cage door.
        Assert.Equal("Untagged", thing.tag);
        Assert.True(thing.GetComponent<HouseEscape.Engine.Animation>()!.IsPlaying("BurDoorOpen"));
        Assert.False(s.Ray.openTheDoor);
        Assert.Equal(1, s.Heard(SoundNames.CageDoor));
    }
}
