/*
 * Checks the old doors and the smashable door in the fully built house, without a door ray. The
 * tests play a clip or set a field on the door's component, step the world, and read the tag,
 * obstacle and collider that the component keeps in line with it. Frames have to pass after each
 * change, because the components react as the world steps.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;
using Anim = HouseEscape.Engine.Animation;

namespace HouseEscape.Tests.Game.Doors;

public class OldAndSmashableDoorTests
{
    static (TestWorld t, HouseContext house) House()
    {
        var t = new TestWorld(seed: 4);
        var house = HouseBuilder.Build(t.World);
        t.Step(2);
        return (t, house);
    }

    [Theory]
    [InlineData("DoorSR1", "InnerdoorOpen", "InnerdoorClose", "doorOpen", "doorClosed")]
    [InlineData("DoorGuillotineRoom", "InnerdoorLeftOpen", "InnerdoorLeftClose", "doorLeftOpen", "doorLeftClosed")]
    public void OldDoor_CarvesFromTheMomentItOpensUntilItCloses(string name, string openClip, string closeClip, string openTag, string closedTag)
    {
        var (t, house) = House();
        var door = house.Get(name);
        var obstacle = door.GetComponent<NavMeshObstacle>()!;
        door.GetComponent<Anim>()!.Play(openClip);
        t.Step(2);
        Assert.Equal("Untagged", door.tag);
        // Carving is already on two frames into the swing, while the tag is still "Untagged", and
        // goes off just as early when the door closes.
        Assert.True(obstacle.enabled);
        t.RunFor(2.1f);
        Assert.Equal(openTag, door.tag);
        door.GetComponent<Anim>()!.Play(closeClip);
        t.Step(2);
        Assert.False(obstacle.enabled);
        t.RunFor(2.1f);
        Assert.Equal(closedTag, door.tag);
    }

    [Fact]
    public void BlockedOldDoor_ReadsAsLockedWithoutAKey()
    {
        var (t, house) = House();
        var door = house.Get("DoorSR1");
        // The flag alone must change the tag by the next frame; no clip is played.
        door.GetComponent<OpenCloseOldDoor>()!.DoorBlocked = true;
        t.Step();
        Assert.Equal("doorLockedNoKey", door.tag);
    }

    [Fact]
    public void SmashableDoor_BeatenDown_BurstsOnce_AndIsGoneTenSecondsLater()
    {
        var (t, house) = House();
        var door = house.WithRole(nameof(DoorKind.Smashable))[0];
        var smash = door.GetComponent<OpenCloseDoorV>()!;
        // Sets the health below zero directly, in place of the blows that would wear it down.
        smash.doorHealth = -5f;
        t.Step(2);
        Assert.True(smash.doorDead);
        Assert.Equal("Untagged", door.tag);
        Assert.True(door.GetComponent<Anim>()!.IsPlaying("InnerDoorVSmash"));
        Assert.False(door.GetComponent<BoxCollider>()!.enabled);
        // Counted over the whole house after two frames, so a burst that repeated each frame would
        // show up as a second sound.
        Assert.Single(t.World.Audio.Played, p => p.Clip == SoundNames.DoorSmashed);
        t.RunFor(9.8f);
        // Comparing with null is how a destroyed object shows itself: the variable still holds its
        // reference, yet equals null once the door is gone. The door is there at about 9.8 s and
        // gone at about 10.2 s.
        Assert.True(door != null);
        t.RunFor(0.4f);
        Assert.True(door == null);
    }
}
