/*
 * Works one inner door through a door ray on the small DoorScene stage and checks the button,
 * tags, sounds, navigation obstacle and player collision. Each test aims the ray, presses through
 * the button's click handler and steps the world before it checks. The door's tag is the state
 * they wait on: closed, "Untagged" while it swings, then open.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Tests.Game.Doors;

public class DoorRayTests
{
    static readonly Vector3 DoorMiddle = new(0, 1.2f, 0);

    [Fact]
    public void OnePress_OpensTheDoorOnce_ButtonHiddenWhileItMoves_ShownAgainForClosing()
    {
        var s = new DoorScene();
        s.AimAt(DoorMiddle);
        s.T.Step();
        Assert.True(s.Button.activeSelf);
        s.Press();
        s.T.Step(3);
        Assert.Equal("Untagged", s.Door.tag);
        Assert.False(s.Button.activeSelf);
        Assert.False(s.Ray.openTheDoor);
        Assert.True(s.T.StepUntil(() => s.Door.tag == "innerdoorOpen", 2f));
        // The open leaf stands along +x now; look at it.
        s.AimAt(s.Door.transform.TransformPoint(new Vector3(0.7f, 1.2f, 0)));
        // Two more seconds of looking, with no new press, must leave the door open; a press that
        // was not used up would close it and add a close sound.
        s.T.RunFor(2f);
        Assert.True(s.Button.activeSelf);
        Assert.Equal("innerdoorOpen", s.Door.tag);
        Assert.Equal(1, s.Heard(SoundNames.DoorOpen, "bastuDoor"));
        Assert.Equal(0, s.Heard(SoundNames.DoorClose));
    }

    [Fact]
    public void LookingAway_HidesTheButton_AndForgetsThePress()
    {
        var s = new DoorScene();
        s.AimAt(new Vector3(-5, 1.2f, 4));
        s.Press();
        s.T.Step();
        Assert.False(s.Button.activeSelf);
        Assert.False(s.Ray.openTheDoor);
        s.AimAt(DoorMiddle);
        // Long enough for a remembered press to start the swing, which would change the tag.
        s.T.RunFor(1.5f);
        Assert.Equal("innerdoorClosed", s.Door.tag);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void OpenDoor_CarvesExceptInPractise(int difficulty, bool carves)
    {
        var s = new DoorScene(difficulty);
        var obstacle = s.Door.GetComponent<NavMeshObstacle>()!;
        s.AimAt(DoorMiddle);
        s.Press();
        Assert.True(s.T.StepUntil(() => s.Door.tag == "innerdoorOpen", 2f));
        Assert.Equal(carves, obstacle.enabled);
        // Playing the clip without the ray shows that the obstacle follows the door's own motion:
        // it is off two frames into closing.
        s.Door.GetComponent<HouseEscape.Engine.Animation>()!.Play("InnerdoorClose_d2");
        s.T.Step(2);
        Assert.False(obstacle.enabled);
    }

    [Fact]
    public void SwingingDoor_PassesThroughThePlayer_UntilItHasStopped()
    {
        var s = new DoorScene();
        var leaf = s.Door.GetComponent<BoxCollider>()!;
        var body = s.Player.GetComponent<CharacterController>()!;
        s.AimAt(DoorMiddle);
        s.Press();
        s.T.Step(3);
        Assert.True(s.T.World.Physics.GetIgnoreCollision(leaf, body));
        Assert.True(s.T.StepUntil(() => s.Door.tag == "innerdoorOpen", 2f));
        Assert.False(s.T.World.Physics.GetIgnoreCollision(leaf, body));
    }
}
