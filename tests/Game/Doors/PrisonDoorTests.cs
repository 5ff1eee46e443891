/*
 * Takes the prison door of the fully built house through both ends of its life: shut and held by
 * two pins, then freed, dropped and removed. Each test builds a world of its own and plays the
 * closing clip on the door by hand, so all that follows comes from stepping time. The waits use
 * the delays of prisonDoorOpenClose and move with them.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Doors;

public class PrisonDoorTests
{
    [Fact]
    public void ShutOnThePlayer_LocksWithPinsAndLater_GlintsWhereToWork()
    {
        var t = new TestWorld(seed: 9);
        var house = HouseBuilder.Build(t.World);
        t.Step(2);
        var door = house.Get("prisonDoor");
        var prison = door.GetComponent<prisonDoorOpenClose>()!;
        door.GetComponent<HouseEscape.Engine.Animation>()!.Play("prisondoorClose");
        t.Step(2);
        Assert.Equal("Untagged", door.tag);
        t.RunFor(1.1f);
        Assert.Equal("prisondoorlocked", door.tag);
        Assert.Equal("sprint1", prison.sprint1!.tag);
        Assert.Equal("sprint2", prison.sprint2!.tag);
        Assert.True(prison.doorTrigger!.activeSelf);
        Assert.Equal(1, t.World.Audio.Played.Count(p => p.Object == "prisonDoor" && p.Clip == SoundNames.DoorClose));
        Assert.False(prison.sparcle1!.activeSelf);
        t.RunFor(prisonDoorOpenClose.HintDelay + 0.1f);
        Assert.True(prison.sparcle1.activeSelf);
        Assert.True(prison.sparcle2!.activeSelf);
    }

    [Fact]
    public void BothPinsOut_TheDoorFallsFree_AndIsGoneSeventeenSecondsLater()
    {
        var t = new TestWorld(seed: 9);
        var house = HouseBuilder.Build(t.World);
        t.Step(2);
        var door = house.Get("prisonDoor");
        var prison = door.GetComponent<prisonDoorOpenClose>()!;
        door.GetComponent<HouseEscape.Engine.Animation>()!.Play("prisondoorClose");
        t.RunFor(1.2f);
        // One pin out must change nothing, even after a full second; doorFree needs both flags.
        prison.sprint1Bort = true;
        t.RunFor(1f);
        Assert.False(prison.doorFree);
        prison.sprint2Bort = true;
        t.Step();
        Assert.True(prison.doorFree);
        // Free but still kinematic: gravity may not move the door until FallDelay has run out.
        Assert.True(door.GetComponent<Rigidbody>()!.isKinematic);
        t.RunFor(prisonDoorOpenClose.FallDelay + 0.1f);
        Assert.False(door.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal("Untagged", door.tag);
        Assert.False(prison.doorTrigger!.activeSelf);
        t.RunFor(prisonDoorOpenClose.RemoveDelay - 0.5f);
        Assert.True(door != null);
        t.RunFor(0.7f);
        // The local still holds its reference, so only GameObject's own comparison with null can
        // report the removed door; Assert.Null would test the bare reference.
        Assert.True(door == null);
    }
}
