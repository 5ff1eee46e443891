/*
 * Uses each hiding place in the fully built house through AwakeHouse, which places the player by
 * his feet, presses the real buttons and gathers the Hide events into the Hides text. A typical
 * test puts him at the place, goes in, checks the flags on Vetla's brain together with cameras and
 * controls, then comes out and checks that all of it is undone. Beds, the coffin and the window
 * work by button; wardrobes count as hiding by where he stands. The flags on the brain matter
 * because they are how she knows where he is hidden.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.Player;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Hiding;

/// <summary>Beds, coffins, the wardrobe and the window in the whole house, used as a player uses them.</summary>
public class HidingPlaceTests
{
    /// <summary>
    /// Each bed has its own exit angle, so a mix-up between beds shows in the yaw even if the
    /// position were right.
    /// </summary>
    [Theory]
    [InlineData(1, "BedButton1", 90f)]
    [InlineData(2, "BedButton2", 0f)]
    [InlineData(3, "BedButton3", -90f)]
    public void LeavingABed_PutsThePlayerAtThatBedsExitPointAndAngle_NeverWhereHeEntered(int bed, string button, float exitYaw)
    {
        var h = new AwakeHouse();
        var exit = h.Get($"bedExitPos{bed}").transform.position;
        // He walks up to the bed from a little aside of its exit point.
        h.PutPlayer(exit - new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0) + new Vector3(0.4f, 0, 0.3f), 200f);
        Assert.True(h.Get(button).activeInHierarchy, "the bed offers no button");
        // He starts 0.4 and 0.3 aside, which is 0.5 from the exit point. Coming out within 0.15 of
        // that point therefore leaves him more than 0.3 from here, which tells the exit from a
        // mere return.
        var entered = h.Player.transform.position;
        h.Press(button);

        Assert.False(h.Player.activeSelf);
        Assert.True(h.Get($"bedCam{bed}Holder").activeSelf);
        Assert.True(h.Brain.playerHidingUnderBed);
        // Comparing all three flags at once also catches a second bed being marked along with the
        // right one.
        Assert.Equal(new[] { bed == 1, bed == 2, bed == 3 }, new[] { h.Brain.hidingUnderBed1, h.Brain.hidingUnderBed2, h.Brain.hidingUnderBed3 });
        Assert.False(h.Get("joystick").activeSelf || h.Get("crouchButton").activeSelf);
        h.T.RunFor(2f);
        h.Press(button);

        Assert.True(h.Player.activeSelf);
        Assert.False(h.Get($"bedCam{bed}Holder").activeSelf);
        Assert.False(h.Brain.playerHidingUnderBed || h.Brain.hidingUnderBed1 || h.Brain.hidingUnderBed2 || h.Brain.hidingUnderBed3);
        // Only the horizontal offset counts; his height may settle on the floor.
        var off = h.Player.transform.position - exit;
        Assert.True(new Vector2(off.X, off.Z).Length() < 0.15f, $"out at {h.Player.transform.position}, exit {exit}");
        Assert.True(Vector3.Distance(h.Player.transform.position, entered) > 0.3f);
        var yaw = Rot.ToEuler(h.Player.transform.rotation).Y;
        // IEEERemainder folds the difference into -180 to 180, so a yaw of 270 against an expected
        // -90 gives 360, which folds to 0 and passes.
        Assert.True(MathF.Abs(MathF.IEEERemainder(yaw - exitYaw, 360f)) < 0.5f, $"faces {yaw}");
        Assert.True(h.Get("crouchButton").activeSelf);
        Assert.Equal($"bed{bed}:in bed{bed}:out", h.Hides);
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    [Fact]
    public void TheViewFromUnderABed_LooksLevelAlongTheFloorOutOfTheBedsOpenSide()
    {
        var h = new AwakeHouse();
        for (int bed = 1; bed <= 3; bed++)
        {
            // The exit point marks the body's centre while PutPlayer wants the feet, so half his
            // height and a small gap are taken off.
            h.PutPlayer(h.Get($"bedExitPos{bed}").transform.position - new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0), 0f);
            h.Press($"BedButton{bed}");
            var cam = h.Get($"BedCam{bed}").transform;
            var outward = h.Get($"bedExitPos{bed}").transform.position - h.Get($"Bed{bed}").transform.position;
            // Flattened, so the direction from bed to exit point is purely horizontal and a tilted
            // camera lowers the dot product. Above 0.95 means within about 18 degrees.
            outward.Y = 0;
            Assert.True(Vector3.Dot(cam.forward, Vector3.Normalize(outward)) > 0.95f, $"bed {bed} looks along {cam.forward}");
            Assert.InRange(cam.position.Y - HouseLevel.Ground, 0.05f, 0.35f);
            // Nothing solid in front of the lens: the floor and her feet are in view.
            Assert.False(h.T.World.Physics.Raycast(cam.position, cam.forward, out _, 1.5f, ~0, QueryTriggerInteraction.Ignore), $"bed {bed}'s camera looks into something");
            // He must come out again, or the next bed would be tried with the player still inside
            // this one.
            h.Press($"BedButton{bed}");
        }
    }

    [Fact]
    public void EnteringABedWithThePepperSpray_HidesTheSprayButton_AndLeavingShowsItAgainNotSpraying()
    {
        var h = new AwakeHouse();
        var spray = h.Get("SprayButton");
        spray.SetActive(true);
        var pepper = spray.GetComponent<HouseEscape.Game.Items.sprayPepper>()!;
        // The spray is caught in mid-use, with flag, sound and particles all on, so that leaving
        // the bed has something to reset.
        pepper.sprayTime = true;
        h.Get("spraySoundHolder").SetActive(true);
        h.Get("sprayParticle").SetActive(true);
        h.PutPlayer(h.Get("bedExitPos1").transform.position - new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0), 0f);
        h.Press("BedButton1");
        // The button's own state or a parent's may hide it, so the whole hierarchy is asked.
        Assert.False(spray.activeInHierarchy);
        Assert.True(h.Get("shootButtonHolder").activeSelf == false && h.Get("dropButtonHolder").activeSelf == false);
        h.Press("BedButton1");
        Assert.True(spray.activeInHierarchy);
        Assert.False(pepper.sprayTime);
        Assert.False(h.Get("spraySoundHolder").activeSelf || h.Get("sprayParticle").activeSelf);
    }

    [Fact]
    public void HidingInTheHouseCoffin_ClosesTheLid_AndComingOutOpensItAndStandsHimBesideIt()
    {
        var h = new AwakeHouse();
        var lid = h.Get("coffinLock").transform;
        // The open pose is kept before he enters, as the measure for both the closed and the
        // reopened lid.
        var open = lid.localRotation;
        h.PutPlayer(h.Get("PlayerCoffinPos").transform.position - new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0), 0f);
        h.Press("CoffinButton1");
        // The numbers differ on purpose of the check: CoffinButton1 goes with hidingInCoffin4.
        Assert.True(h.Brain.playerHidingInCoffin && h.Brain.hidingInCoffin4);
        Assert.True(h.Get("coffinHead1").activeSelf);
        Assert.True(Quaternion.Dot(lid.localRotation, open) < 0.9f, "the lid stayed open");
        h.Press("CoffinButton1");
        Assert.False(h.Brain.playerHidingInCoffin || h.Brain.hidingInCoffin4);
        // A quaternion and its negative are the same rotation, hence the absolute value. Above
        // 0.999 allows about five degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(lid.localRotation, open)) > 0.999f);
        Assert.True(h.Player.activeSelf);
        Assert.Equal("coffin:in coffin:out", h.Hides);
    }

    /// <summary>
    /// The first case plays the right door's clip directly, the others press the button. The last
    /// two numbers are the speeds given back on leaving: 8 and 6 upright, but 1 and 1 when he
    /// crouched before going in.
    /// </summary>
    [Theory]
    [InlineData("right door", false, 8f, 6f)]
    [InlineData("door button", false, 8f, 6f)]
    [InlineData("door button", true, 1f, 1f)]
    public void TheWardrobe_ShutsBehindThePlayer_AndOneDoorOpeningOpensBoth(string opener, bool crouched, float forward, float sidestep)
    {
        var h = new AwakeHouse();
        var v = h.Get("doorV");
        var d = h.Get("doorH");
        if (crouched) h.C<playerCrawl>("PlayerHukarSigButton").TaskOnClick();
        h.PutPlayer(h.Get("triggerCloseGarderobdoor").transform.position with { Y = HouseLevel.Upper }, 180f);
        h.T.Step(2);
        Assert.True(v.GetComponent<Animation>()!.IsPlaying("VgarderobDoorClose") && d.GetComponent<Animation>()!.IsPlaying("HgarderobDoorClose"));
        Assert.Equal(("garderobDoorV", "garderobDoorH"), (v.tag, d.tag));
        Assert.Equal(1f, h.Body.forwardSpeed);
        // Gives the closing clips time to finish before the button is looked for.
        h.T.RunFor(1f);
        Assert.True(h.Get("GarderobDoorButton").activeInHierarchy);

        // Only the right door is started here; the left one has to follow by itself within the
        // next three steps.
        if (opener == "right door") d.GetComponent<Animation>()!.Play("HgarderobDoorOpen");
        else h.Press("GarderobDoorButton");
        h.T.Step(3);
        Assert.True(v.GetComponent<Animation>()!.IsPlaying("VgarderobDoorOpen") && d.GetComponent<Animation>()!.IsPlaying("HgarderobDoorOpen"));
        // The tags are held only while the doors are shut, so opening must clear both.
        Assert.Equal(("Untagged", "Untagged"), (v.tag, d.tag));
        Assert.Equal((forward, sidestep), (h.Body.forwardSpeed, h.Body.sidestepSpeed));
        Assert.False(h.Get("GarderobDoorButton").activeSelf);
        Assert.Contains("wardrobe:in", h.Hides);
    }

    [Theory]
    [InlineData("WardrobeHall")]
    [InlineData("WardrobeSR1")]
    [InlineData("WardrobeSR3")]
    [InlineData("Garderob")]
    public void StandingInAWardrobe_CountsAsHidingForHer_AndSteppingOutEndsIt(string wardrobe)
    {
        var h = new AwakeHouse();
        var w = h.Get(wardrobe).transform;
        h.PutPlayer(w.position, 180f);
        Assert.True(h.Brain.playerHiding, $"{wardrobe} does not hide him");
        // Colliders inside would push him off the centre, so staying within 0.1 shows that he
        // fits.
        Assert.True(new Vector2(h.Feet.X - w.position.X, h.Feet.Z - w.position.Z).Length() < 0.1f, "there is no room for him inside");
        // The point is in the wardrobe's own space, 2.2 along its negative Z, so it works
        // whichever way the wardrobe is turned.
        h.PutPlayer(w.TransformPoint(new Vector3(0, 0, -2.2f)) with { Y = HouseLevel.Upper }, 0f);
        h.T.Step(2);
        Assert.False(h.Brain.playerHiding);
    }

    [Fact]
    public void TheWindow_TakesHimOutAndBackIn_WithTheCrouchButtonBackAfterEachClimb()
    {
        var h = new AwakeHouse();
        var ray = h.Get("Main Camera").transform.Find("doorRay")!.GetComponent<openDoors>()!;
        var crouch = h.Get("crouchButton");
        h.PutPlayer(h.Get("PlayerInPos").transform.position - new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0), 90f);
        h.T.Step(3);
        Assert.True(ray.canJumpOut, "the inner volume did not offer the climb");
        Assert.True(h.Get("OpenDoorButton").activeInHierarchy, "the door ray offers no climb at the window");
        h.Press("OpenDoorButton");
        h.T.Step(2);
        Assert.False(h.Player.activeSelf);
        Assert.False(crouch.activeSelf);
        Assert.True(h.Get("camIndoor").activeSelf);
        // The climb runs on a camera with the player switched off; 2.2 seconds must be enough for
        // him to be back.
        h.T.RunFor(2.2f);
        Assert.True(h.Player.activeSelf);
        Assert.True(crouch.activeInHierarchy && h.Get("PlayerHukarSigButton").activeInHierarchy);
        Assert.True(Vector3.Distance(h.Player.transform.position, h.Get("PlayerOutPos").transform.position) < 0.3f);
        Assert.False(h.Get("camIndoor").activeSelf);

        h.T.Step(3);
        Assert.True(ray.canJumpIn, "the outer volume did not offer the climb back");
        // He needs to face the window again: he went out looking along 90 degrees, so coming in
        // takes -90.
        h.Player.transform.rotation = Rot.Euler(0, -90, 0);
        h.T.Step(2);
        h.Press("OpenDoorButton");
        h.T.RunFor(1.9f);
        Assert.True(h.Player.activeSelf);
        Assert.True(Vector3.Distance(h.Player.transform.position, h.Get("PlayerInPos").transform.position) < 0.3f);
        Assert.True(crouch.activeSelf);
        // One entry for each climb, in order; a climb traced twice would fail here.
        Assert.Equal("window:out window:in", h.Hides);
    }
}
