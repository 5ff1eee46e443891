/*
 * Drives the interaction ray and the inventory in the built house, with a fresh rig and a standing
 * player for each test. A test lays an item or puts a tagged block in front of the ray, usually
 * steps the world so that the ray can find it, and then presses or drops. The outcome is read from
 * the visible objects, the inventory's flags and the copies left in the world. Hints and labels
 * run on game time, so those tests advance the clock by amounts just short of and just past three
 * seconds.
 */
using HouseEscape.Game.Items;

namespace HouseEscape.Tests.Game.Items;

/// <summary>What the interaction ray shows and what a press does, aimed at things in the house.</summary>
public class InteractionRayTests
{
    /// <summary>
    /// The hammer starts at 5.3 m and is pulled 1 m back along the ray's own forward, to about 4.3
    /// m, so the two checks lie on either side of the limit. The block at 1 m then stands in front
    /// of the hammer, which has not moved, and a single step must clear the button, the ring and
    /// the name together.
    /// </summary>
    [Fact]
    public void ItemBeyondFiveMetres_ShowsNothing_AndTheWallHidesEverythingAtOnce()
    {
        var r = ItemRig.Standing();
        var far = r.Lay("newHammare", 5.3f);
        r.T.Step();
        Assert.False(r.Visible("pickUpButton"));
        Assert.False(r.Visible("hammerText"));
        far.transform.position -= r.Ray.SeeRay!.transform.forward * 1f;
        r.T.Step();
        Assert.True(r.Visible("pickUpButton") && r.Visible("mittenRing") && r.Visible("hammerText"));
        r.Block("Untagged", 1f);
        r.T.Step();
        Assert.False(r.Visible("pickUpButton") || r.Visible("mittenRing") || r.Visible("hammerText"));
    }

    [Fact]
    public void HoldingTheHammer_PickingUpThePliers_DropsTheHammerAtTheDropPoint()
    {
        var r = ItemRig.Standing();
        r.Lay("newHammare");
        r.T.Step();
        r.Press();
        Assert.True(r.Inv.haveHammare && r.Held("hammare").activeSelf);
        Assert.False(r.Visible("mittenRing") || r.Visible("hammerText"));
        r.Lay("newAvbitare", 2.5f);
        r.T.Step();
        r.Press();
        Assert.True(r.Inv.haveAvbitare && r.Held("avbitare").activeSelf && r.Visible("dropObjectButton"));
        Assert.False(r.Inv.haveHammare || r.Held("hammare").activeSelf);
        var hammer = r.Dropped("hammer").Single();
        // Measured before the two seconds below are run, while the hammer is still near the drop
        // point; after them it must lie more than half a metre lower.
        Assert.True(Vector3.Distance(hammer.transform.position, r.Inv.dropPoint!.transform.position) < 0.3f);
        r.T.RunFor(2f);
        // It fell to the floor and the floor heard it.
        Assert.True(hammer.transform.position.Y < r.Inv.dropPoint.transform.position.Y - 0.5f);
        Assert.Contains(r.T.Audio.Played, p => p.Object == "newHammareNoise");
        r.Drop();
        Assert.False(r.Inv.haveAvbitare || r.Visible("dropObjectButton"));
        Assert.Single(r.Dropped("avbitare"));
    }

    /// <summary>
    /// The trap has a drop point of its own, and its position is compared exactly, without the 0.3
    /// tolerance the hammer gets.
    /// </summary>
    [Fact]
    public void FreezeTrap_IsDroppedOnTheFloorPoint()
    {
        var r = ItemRig.Standing();
        r.Lay("newfreezeTrap");
        r.T.Step();
        r.Press();
        r.Drop();
        var trap = r.Dropped("freezetrap").Single();
        Assert.Equal(r.Inv.dropPointFreezeTrap!.transform.position, trap.transform.position);
    }

    [Theory]
    [InlineData("bluekabel", "NeedAvbitarTongText")]
    [InlineData("exitdoor", "NeedHusnyckelText")]
    [InlineData("stortkugg", "SomethingMissingHereText")]
    [InlineData("lockmotor", "NeedFindSwitchText")]
    [InlineData("fueltankPlace", "NeedGasolineText")]
    public void TargetWithoutItsItem_ShowsItsHintForThreeSeconds(string tag, string hint)
    {
        var r = ItemRig.Standing();
        r.Block(tag);
        r.T.Step();
        // The ray itself offers no button at the filler; the car's filler offers it while the can is missing.
        Assert.True(r.Visible("pickUpButton"));
        Assert.True(r.Visible("mittenRing"));
        r.Press();
        // The press is used up even when it yields only a hint; a tag the game does not know
        // leaves it pending instead.
        Assert.False(r.Ray.pickUp);
        Assert.True(r.Visible(hint));
        r.T.RunFor(2.9f);
        Assert.True(r.Visible(hint));
        r.T.RunFor(0.2f);
        Assert.False(r.Visible(hint));
    }

    /// <summary>Turning from an item to a use target leaves nothing of the item on screen: its name goes, and the
    /// button shows only where the target offers it.</summary>
    [Fact]
    public void FromTheHammerToTheFuelFiller_TheHammersNameGoes_AndTheButtonIsTheFillers()
    {
        var r = ItemRig.Standing();
        var hammer = r.Lay("newHammare");
        r.T.Step();
        Assert.True(r.Visible("hammerText"));
        // Taken out of the ray's way, so the filler is what the next step finds.
        hammer.SetActive(false);
        r.Block("fueltankPlace");
        r.T.Step();
        Assert.False(r.Visible("hammerText"));
        Assert.True(r.Visible("mittenRing") && r.Visible("pickUpButton"));
        // Setting the flag alone stands for owning the can; the filler's button must go at the
        // next step.
        r.Inv.havegascan = true;
        r.T.Step();
        Assert.False(r.Visible("pickUpButton"));
    }

    [Fact]
    public void SecondHint_HidesTheFirst_AndRestartsTheTimer()
    {
        var r = ItemRig.Standing();
        var cable = r.Block("bluekabel");
        r.T.Step();
        r.Press();
        r.T.RunFor(2f);
        // Retagging the same block changes the target without moving anything. The first hint is 2
        // s old here, so if its timer were still running it would hide the second hint 1 s later;
        // the check at 2 s after the second press catches that, and the one at 3.1 s proves the
        // new timer ends.
        cable.tag = "safedoor";
        r.Press();
        Assert.False(r.Visible("NeedAvbitarTongText"));
        Assert.True(r.Visible("NeedsafeKeyText"));
        r.T.RunFor(2f);
        Assert.True(r.Visible("NeedsafeKeyText"));
        r.T.RunFor(1.1f);
        Assert.False(r.Visible("NeedsafeKeyText"));
    }

    [Fact]
    public void TargetWithItsItem_RunsItsEffect_AndAnUnknownTagKeepsThePress()
    {
        var r = ItemRig.Standing();
        r.Inv.haveAvbitare = true;
        var target = r.Block("bluekabel");
        r.T.Step();
        r.Press();
        r.T.Step();
        Assert.True(target.IsDestroyed);
        Assert.True(r.Ray.ExitDoor!.lampa1ok);
        Assert.False(r.Visible("NeedAvbitarTongText"));
        // The cable is destroyed by now, so this block can be the ray's next target.
        r.Block("car");
        r.T.Step();
        r.Press();
        Assert.True(r.Ray.pickUp);
    }

    [Fact]
    public void TakenPlayer_SeesNoButton_AndTakesNothing()
    {
        var r = ItemRig.Standing();
        r.Lay("newHammare");
        r.Ray.playerTaken = true;
        r.Press();
        Assert.False(r.Visible("pickUpButton"));
        Assert.False(r.Inv.haveHammare);
    }

    /// <summary>
    /// The timer starts at 0 s and is asked for again at 2 s. At 3.1 s both labels must be gone,
    /// including the one shown only 1.1 s before, which a restarted timer would have kept until 5
    /// s.
    /// </summary>
    [Fact]
    public void LabelTimer_HidesLabelsThreeSecondsAfterADrop_NotLengthenedByASecondStart()
    {
        var r = ItemRig.Standing();
        r.Inv.emptyBowlText!.SetActive(true);
        r.Inv.NoText();
        Assert.True(r.Visible("emptyBowlText"));
        r.Inv.CheckInventory();
        r.T.RunFor(2f);
        r.Inv.CheckInventory();
        r.Inv.NeedhammerText!.SetActive(true);
        r.T.RunFor(1.1f);
        Assert.False(r.Visible("emptyBowlText") || r.Visible("NeedhammerText") || r.Visible("pickUpButton"));
    }

    [Fact]
    public void OnScreenButtons_PickUpAndDrop_ThroughTheirClicks()
    {
        var r = ItemRig.Standing();
        r.Lay("newscrewdriver");
        r.T.Step();
        Click(r, "PickUpButton");
        Assert.True(r.Inv.havescrewdriver);
        Click(r, "DropButton");
        Assert.False(r.Inv.havescrewdriver);
        Assert.Single(r.Dropped("screwdriver"));
    }

    /// <summary>
    /// Goes through the input layer, unlike the rig's own press and drop: the button is held for
    /// one step, then released and followed by two more.
    /// </summary>
    static void Click(ItemRig r, string button)
    {
        r.T.Input.HoldButton(button);
        r.T.Step();
        r.T.Input.ReleaseButton(button);
        r.T.Step(2);
    }
}
