/*
 * Plays through the puzzles that need several uses, places or parts before they are solved. Most
 * tests build an Aim, put an item in the hand with Hold, point the ray with At or AimAt and press;
 * the bench, the remote and the painting depend instead on where the player stands. State is
 * checked between the stages as well as at the end, so a puzzle that finishes too early fails too.
 * The order of moving, stepping and holding matters, because the game reacts to positions while
 * the world steps.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Escape;
using HouseEscape.Game.Items;
using HouseEscape.Game.State;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The puzzles whose use is more than one press: the exit door's cables and planks, the cogs, the book,
/// the shotgun bench, the remote lock, the painting's pieces and the winch.</summary>
public class UseTargetEdgeTests
{
    /// <summary>
    /// The door's state is reached through the ray's own reference, so the tests read the same
    /// object that the presses change.
    /// </summary>
    static CheckExitDoor Exit(ItemRig r) => r.Ray.ExitDoor!;

    /// <summary>
    /// The cutters are put in the hand once and serve both cables, so the first cut must not use
    /// them up. The removal counter has to reach 2, one for each cable.
    /// </summary>
    [Fact]
    public void BothAlarmCables_TurnBothLampsGreen_AndCountTwo()
    {
        var a = new UseTargetTests.Aim();
        a.Hold("avbitare");
        foreach (var tag in new[] { "bluekabel", "bluekabelcellar" })
        {
            a.At(tag);
            a.R.Press();
        }
        Assert.True(Exit(a.R).lampa1ok && Exit(a.R).lampa2ok);
        Assert.Equal(2f, Exit(a.R).counter);
        foreach (var lamp in new[] { "LampaDoor1", "LampaDoor2" })
            Assert.Equal(new Color(0, 1, 0, 1), a.R.House.Get(lamp).GetComponent<Renderer>()!.material.color);
        Assert.True(a.R.House.Get("avklipptKabel").activeSelf && a.R.House.Get("avklipptKabelCellar").activeSelf);
    }

    /// <summary>
    /// A plank needs two blows but counts as one removal: the counter is 1 after the first plank is
    /// off and 2 after the other. The second plank comes off at a single blow, because the swinging
    /// stage has already been used.
    /// </summary>
    [Fact]
    public void ExitPlank_FirstBlowLetsItSwing_SecondKnocksItOff_ThenTheOtherIsASecondRemoval()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        a.Hold("hammer");
        // Takes the first object with this tag. Once that plank is untagged, the same call below
        // finds the other one.
        var first = a.At("planka");
        r.Press();
        Assert.True(Exit(r).planka1Bort);
        Assert.False(Exit(r).planka2Bort);
        Assert.Equal("planka", first.tag);
        r.T.RunFor(1.5f);
        var body = first.GetComponent<Rigidbody>()!;
        Assert.False(body.isKinematic);
        Assert.NotNull(first.GetComponent<HingeJoint>());
        // Still hanging by its nails, not on the floor.
        Assert.True(first.transform.position.Y > 0.3f);

        // The plank has swung for 1.5 seconds, so the ray must be aimed again at where its
        // collider is now.
        a.AimAt(first);
        r.Press();
        r.T.RunFor(2f);
        Assert.True(Exit(r).planka2Bort);
        Assert.Equal(1f, Exit(r).counter);
        Assert.Equal("Untagged", first.tag);
        Assert.Null(first.GetComponent<HingeJoint>());

        var second = a.At("planka");
        Assert.NotSame(first, second);
        r.Press();
        Assert.Equal(2f, Exit(r).counter);
        Assert.Equal("Untagged", second.tag);
        Assert.False(second.GetComponent<Rigidbody>()!.isKinematic);
    }

    /// <summary>
    /// Both orders are run, since either cog may come first. After one cog the mount keeps its tag,
    /// so it can be used again; after the second it loses the tag and the hatch is already playing
    /// when the press returns.
    /// </summary>
    [Theory]
    [InlineData("kugg1", "kugg2")]
    [InlineData("kugg2", "kugg1")]
    public void Cogs_TheSecondOpensThePlayhouseHatchAtOnce(string firstCog, string secondCog)
    {
        var a = new UseTargetTests.Aim();
        var hatch = a.R.House.Get("playHouseLucka").GetComponent<HouseEscape.Engine.Animation>()!;
        // The ray stays on the mount for the rest of the test, so just the held cog changes
        // between the presses.
        var mount = a.At("stortkugg");
        a.Hold(firstCog);
        a.R.Press();
        Assert.True(a.R.House.Get(firstCog + "inPlace").activeSelf);
        Assert.False(a.R.House.Get(secondCog + "inPlace").activeSelf);
        Assert.False(hatch.IsPlaying("openToyLock"));
        Assert.Equal("stortkugg", mount.tag);
        a.Hold(secondCog);
        a.R.Press();
        Assert.True(hatch.IsPlaying("openToyLock"));
        Assert.Equal("Untagged", mount.tag);
        Assert.False(a.R.Inv.havekugg1 || a.R.Inv.havekugg2);
    }

    /// <summary>
    /// The wall, the book and nocriaMomAppeard must come out the same in both cases; just Vetla's
    /// return depends on the pepper.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Book_MovesTheWall_AndSendsVetlaBackUnlessSheIsPeppered(bool peppered, bool sentBack)
    {
        var a = new UseTargetTests.Aim();
        var vetla = a.R.House.Get("VetlaParent");
        vetla.SetActive(true);
        var brain = vetla.GetComponent<EnemyAIVetla>()!;
        brain.hitByPepper = peppered;
        // The offset of 3 and 2 is about 3.6 units long, well beyond the 0.5 that counts as being
        // back at the start.
        var away = a.R.House.Get("VetlaStartPos").transform.position + new Vector3(3f, 0, 2f);
        vetla.transform.position = away;
        a.At("bookplace");
        a.Hold("book");
        a.R.Press();
        Assert.True(a.R.House.Get("secretWall").GetComponent<HouseEscape.Engine.Animation>()!.IsPlaying("fakeWallMove"));
        Assert.True(a.R.House.Get("bookInPlace").activeSelf);
        var start = a.R.House.Get("VetlaStartPos").transform.position;
        Assert.Equal(sentBack, Vector3.Distance(vetla.transform.position, start) < 0.5f);
        Assert.True(a.R.House.Get("GameController").GetComponent<startNewDay>()!.nocriaMomAppeard);
    }

    /// <summary>
    /// Three rotations put each part first, second and last once. The gun and its extra ammunition
    /// must stay hidden after two deliveries, whichever parts those were.
    /// </summary>
    [Theory]
    [InlineData("shotgunp1", "shotgunp2", "shotgunp3")]
    [InlineData("shotgunp3", "shotgunp1", "shotgunp2")]
    [InlineData("shotgunp2", "shotgunp3", "shotgunp1")]
    public void ShotgunParts_InAnyOrder_MakeTheGunOnlyAfterTheThird(string p1, string p2, string p3)
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var bench = r.House.Get("DeliverShotgunParts").GetComponent<DeliverShotgunParts>()!;
        var player = r.House.Get("Player");
        foreach (var (part, last) in new[] { (p1, false), (p2, false), (p3, true) })
        {
            // Going away and stepping before each delivery makes the next arrival a new one, with
            // the part already in the hand.
            player.transform.position = new Vector3(29f, 1.1f, 8f);
            r.T.Step(3);
            a.Hold(part);
            player.transform.position = bench.transform.position with { Y = 1.1f };
            r.T.Step(3);
            // A delivered part must leave the inventory on arrival, with no press.
            Assert.False(r.Inv.havegunDel1 || r.Inv.havegunDel2 || r.Inv.havegunDel3);
            Assert.Equal(last, bench.Shotgun!.activeSelf);
            Assert.Equal(last, bench.moreAmmo!.activeSelf);
        }
        // The single parts shown on the table give way to the finished gun.
        Assert.False(bench.shotgunPart1Table!.activeSelf || bench.shotgunPart2Table!.activeSelf || bench.shotgunPart3Table!.activeSelf);
        Assert.Equal("shotgun", bench.Shotgun!.tag);
    }

    /// <summary>
    /// The remote clicks whether or not it reaches the lock, so the sound count goes from 1 to 2
    /// although just the second click unlocks.
    /// </summary>
    [Fact]
    public void Remote_AwayFromTheLockSaysGetCloser_NearItUnlocksTheCupboard()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var remote = r.Inv.useRemoteButton!.GetComponent<UseRemote>()!;
        var door = r.House.Get("remoteDoor");
        a.Hold("remotecontrol");
        remote.TaskOnClick();
        Assert.True(remote.needToGetCloserText!.activeSelf);
        Assert.Equal("smalldoorLocked", door.tag);
        Assert.Equal(1, r.T.Played(HouseEscape.Scenes.Sounds.SoundNames.RemoteClick));
        // The hint goes away by itself; 3.2 seconds is long enough for it to be hidden again.
        r.T.RunFor(3.2f);
        Assert.False(remote.needToGetCloserText.activeSelf);

        var player = r.House.Get("Player");
        player.transform.position = r.House.Get("remoteLocktrigger").transform.position with { Y = 1.1f };
        r.T.Step(3);
        remote.TaskOnClick();
        Assert.True(remote.doorUnlocked);
        Assert.Equal("smalldoorClosed", door.tag);
        Assert.Equal(new Color(0, 1, 0, 1), remote.lamp!.GetComponent<Renderer>()!.material.color);
        Assert.False(remote.doorLockClosed!.activeSelf);
        Assert.Equal(2, r.T.Played(HouseEscape.Scenes.Sounds.SoundNames.RemoteClick));
    }

    [Fact]
    public void PaintingPieces_CarriedToTheFrame_GiveTheExtraDay()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var day = r.House.Get("GameController").GetComponent<startNewDay>()!;
        var zone = r.House.Get("tavelbitTrigger");
        // The zone can work only if it and each of its parents are active, so the whole chain is
        // switched on.
        for (var t = zone.transform; t is not null; t = t.parent) t.gameObject.SetActive(true);
        var player = r.House.Get("Player");
        var away = player.transform.position;
        for (int i = 1; i <= 4; i++)
        {
            // Stepping away from the zone before taking the next piece makes each delivery a fresh
            // entry.
            player.transform.position = away;
            r.T.Step(3);
            a.Hold("tb" + i);
            player.transform.position = zone.transform.position with { Y = 1.1f };
            r.T.Step(3);
            // Piece i fills its own place in the frame: carrying tb2, for example, must show
            // tb2Ram.
            Assert.True(zone.transform.parent!.Find($"tb{i}Ram")!.gameObject.activeSelf);
            Assert.False(ItemSlot.ByTag("tb" + i)!.Held(r.Inv));
        }
        Assert.True(day.allaTavelbitarOnPlace);
        Assert.True(day.playerGetExtraDay!.GetComponent<VetlaGoneText>()!.textOnOff);
        // The fifth morning is no longer the last, and a sixth follows.
        day.daysCounter = 4;
        // newDay moves the counter on, so starting from 4 shows the caption day5.
        day.StartRoutine(day.newDay());
        r.T.RunFor(1f);
        Assert.Equal("day5", r.T.Last(TraceEvents.DayShown)!.Str("caption"));
        // Ends the routine still running from the fifth morning, so that it cannot mix with the
        // sixth started below.
        day.StopAllRoutines();
        day.daysCounter = 5;
        day.StartRoutine(day.newDay());
        r.T.RunFor(1f);
        Assert.Equal("6", r.T.Last(TraceEvents.DayShown)!.Str("day"));
    }

    /// <summary>
    /// The button is pressed once and never released by the test. That playerHoldButton is false at
    /// the end therefore shows that reaching the top lets go of it.
    /// </summary>
    [Fact]
    public void Winch_HeldTurnsAndRaisesTheBucket_UntilTheRimStopsIt()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var well = r.House.Get("Well").GetComponent<playerVevar>()!;
        a.At("brunn");
        a.Hold("brunnsvevpickup");
        r.Press();
        Assert.True(well.vevInPlace);
        var handle = r.House.Get("brunnsvevInPlace");
        // The winch looks from the door ray; aim it at the handle.
        well.doorRay = a.Eye;
        a.AimAt(handle);
        r.T.Step();
        Assert.True(well.brunnsVevButton!.activeSelf);
        var bucket = r.House.Get("stoprope");
        float low = bucket.transform.position.Y;
        well.brunnsVevButton.GetComponent<vevaBrunnsVev>()!.PointerDown();
        // Two seconds must raise the bucket by more than 0.5; the wait below allows up to 15 more
        // for it to reach the stop, which has to lie more than 2.5 above the start.
        r.T.RunFor(2f);
        Assert.True(bucket.transform.position.Y > low + 0.5f, $"bucket {low} -> {bucket.transform.position.Y}, rope fwd {well.rope!.transform.forward}");
        Assert.True(r.T.StepUntil(() => well.noMoreVev, 15f), $"bucket {low} -> {bucket.transform.position.Y}");
        Assert.True(bucket.transform.position.Y > low + 2.5f);
        Assert.False(well.playerHoldButton || well.brunnsVevButton.activeSelf);
        Assert.Equal("Untagged", handle.tag);
    }
}
