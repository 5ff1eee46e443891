/*
 * Puts the player at his start in a freshly built house and lets him sink onto the floor, to show
 * that the spot is inside the bedroom and has solid ground beneath it.
 */
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Scenes;

public sealed class PlayerSpawnTests
{
    [Fact]
    public void Player_ShownAtHisStart_StandsGroundedOnTheBedroomFloor()
    {
        var t = new TestWorld(seed: 5);
        var house = HouseBuilder.Build(t.World);
        var player = house.Get("Player");
        var start = house.Get("PlayerStartPos").transform.position;
        Assert.True(HousePlan.Bedroom.Contains(start.X, start.Z), $"start {start} is outside the bedroom");

        // Only the body matters here: whatever drives it waits switched off.
        foreach (var b in player.GetComponents<Behaviour>()) if (b is not CharacterController) b.enabled = false;
        player.transform.position = start;
        player.SetActive(true);
        t.Step();
        var cc = player.GetComponent<CharacterController>()!;
        // Ten moves ask for 2 m of descent in all, so a missing floor would show as feet far below
        // the ground level.
        for (int i = 0; i < 10; i++) { cc.Move(new Vector3(0, -0.2f, 0)); t.Step(); }

        Assert.True(cc.isGrounded);
        var p = player.transform.position;
        // The capsule's lowest point is its centre less half its height.
        float feet = p.Y + cc.center.Y - cc.height / 2f;
        Assert.InRange(feet, HouseLevel.Ground - 0.05f, HouseLevel.Ground + 0.1f);
        // Sideways drift of more than 5 cm would mean that something at the start pushed him out.
        Assert.InRange(new Vector2(p.X - start.X, p.Z - start.Z).Length(), 0f, 0.05f);
    }
}
