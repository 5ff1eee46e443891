/*
 * Checks the crouch button and the footsteps on the player rig. Crawl adds a playerCrawl wired to
 * the rig's body, head and sound source, and the tests call its click and stand-up methods
 * directly. The footstep tests set the surface and walking flags by hand, then call step, walk or
 * stopwalk and look at the clips played or the head-bob state.
 */
using HouseEscape.Game.Player;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Player;

public class CrouchAndStepTests
{
    static playerCrawl Crawl(PlayerRigFixture r)
    {
        var c = r.W.CreateObject("PlayerHukarSigButton").AddComponent<playerCrawl>();
        c.player = r.Body.gameObject;
        c.playerHead = r.Head;
        c.soundHolder = r.Fx.gameObject;
        return c;
    }

    [Fact]
    public void CrouchTwice_ReturnsExactlyToTheStandingPosture()
    {
        var r = new PlayerRigFixture();
        var c = Crawl(r);
        c.TaskOnClick();
        // Crouching changes capsule, speeds, flag and head together: the capsule shrinks from 2.76
        // to 1.8 and the head drops from 0.786 to 0.016. The second click must restore each of
        // them exactly, or repeated crouching would drift.
        Assert.Equal((1.8f, 1f, 1f, 1f, true), (r.Capsule.height, r.Body.forwardSpeed, r.Body.backwardSpeed, r.Body.sidestepSpeed, r.Body.playerCrouch));
        Assert.Equal(new Vector3(0, 0.016f, 0), r.Head.transform.localPosition);
        Assert.True(c.PlayerHukarSig);
        c.TaskOnClick();
        Assert.Equal((2.76f, 5f, 4f, 5f, false), (r.Capsule.height, r.Body.forwardSpeed, r.Body.backwardSpeed, r.Body.sidestepSpeed, r.Body.playerCrouch));
        Assert.Equal(new Vector3(0, 0.786f, 0), r.Head.transform.localPosition);
        Assert.False(c.PlayerHukarSig);
        Assert.Equal((1, 1), (r.T.Played("crouch"), r.T.Played("standUp")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StandUp_StandsAndSounds_FromEitherPosture(bool crouched)
    {
        var r = new PlayerRigFixture();
        var c = Crawl(r);
        if (crouched) c.TaskOnClick();
        // Unlike a click, standUp is no toggle: called on a player already standing, it leaves him
        // standing and still plays its sound.
        c.standUp();
        Assert.Equal(5f, r.Body.forwardSpeed);
        Assert.False(c.PlayerHukarSig);
        Assert.Equal(1, r.T.Played("standUp"));
    }

    [Fact]
    public void CrouchedBody_WalksAtOneMetrePerSecond_AndStandsBackUpOnTheFloor()
    {
        var r = new PlayerRigFixture();
        var c = Crawl(r);
        c.TaskOnClick();
        Assert.Equal(1f, r.SpeedWithPad(0, 1), 1);
        c.TaskOnClick();
        // The capsule has just grown by 0.96, so the body gets half a second to settle before it
        // is checked for ground contact.
        r.T.RunFor(0.5f);
        Assert.True(r.Body.PlayerIsGrounded);
        Assert.Equal(5f, r.SpeedWithPad(0, 1), 1);
    }

    /// <summary>
    /// Gravel wins when both surface flags are set, as the fourth row shows. The nightmare setting
    /// changes the wooden steps only; gravel with the setting on keeps its own list.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "footstepWood")]
    [InlineData(false, false, 1, "footstepWoodSticky")]
    [InlineData(true, false, 1, "footstepGravel")]
    [InlineData(true, true, 0, "footstepGravel")]
    [InlineData(false, true, 1, "footstepWater")]
    public void Step_PlaysFromTheListOfTheSurface(bool grus, bool water, int nightmare, string clip)
    {
        var r = new PlayerRigFixture();
        r.W.Settings.SetInt("NightMareOnOff", nightmare);
        r.Steps.walkGrus = grus;
        r.Steps.walkWater = water;
        r.Steps.isWalking = true;
        r.Steps.step();
        var played = r.W.Audio.Played.Last().Clip;
        // The digits must follow the name at once, so footstepWood does not accept a take of
        // footstepWoodSticky.
        Assert.Matches($"^{clip}[0-9]+$", played);   // one of its takes
    }

    [Fact]
    public void Step_WhileStandingStill_PlaysNothing()
    {
        var r = new PlayerRigFixture();
        // Compared with the count before the call, so sounds from setting up the rig do not
        // matter.
        int before = r.W.Audio.Played.Count;
        r.Steps.isWalking = false;
        r.Steps.step();
        Assert.Equal(before, r.W.Audio.Played.Count);
    }

    [Fact]
    public void WhileHurtPlays_WalkingDoesNotStartTheHeadBob_ButStopwalkStopsIt()
    {
        var r = new PlayerRigFixture();
        r.HeadBob.Play("playerHurt");
        r.Steps.isWalking = true;
        r.Steps.walk();
        Assert.False(r.HeadBob.IsPlaying("HeadBobAnimation"));
        r.HeadBob.Stop("playerHurt");
        // The same call as before, with isWalking unchanged: the hurt clip alone held the head-bob
        // back.
        r.Steps.walk();
        Assert.True(r.HeadBob.IsPlaying("HeadBobAnimation"));
        r.Steps.stopwalk();
        Assert.False(r.HeadBob.IsPlaying("HeadBobAnimation"));
    }
}
