/*
 * Checks what the bar does to the sauna door's tag, to its nav obstacle and to a walker's path.
 * Each test builds a door scene with the bar added, aims at the bar and presses, then reads the
 * door and Vetla's flags. The walker is a separate agent, so vetlaInBastu has to be set by hand
 * where she counts as inside.
 */
using HouseEscape.Tests.Navigation;

namespace HouseEscape.Tests.Game.Doors;

/// <summary>The bar across the sauna door: dropped while Vetla is inside, the closed door carves and her way out is cut.</summary>
public class SaunaBarTests
{
    /// <summary>
    /// Serves both as the lever's place and as the point aimed at, so a press cannot miss the bar
    /// when this is changed.
    /// </summary>
    static readonly Vector3 BarAt = new(-0.4f, 1.2f, 1.5f);

    static DoorScene Scene() => new(extra: b =>
        b.Lever("bastuBom", b.Object("laundry").transform, BarAt, new Vector3(0.1f, 0.1f, 0.6f), b.Palette.DarkWood, "bastubomUppe",
            Vector3.Zero, new Vector3(80, 0, 0), "BastuBomNer", "BastuBomUpp", 1f));

    [Fact]
    public void BarDroppedWhileSheWalksOut_CutsHerPath_LiftedAgain_SheGetsThrough()
    {
        var s = Scene();
        s.Vetla.vetlaInBastu = true;
        var agent = NavScenes.Agent(s.T, new Vector3(4, 0, 0), speed: 1.5f);
        var exit = new Vector3(-6, 0, 0);
        agent.SetDestination(exit);
        s.T.Step(20);
        // A complete path first shows that the partial one later comes from the bar and not from
        // the stage.
        Assert.Equal(NavPathStatus.PathComplete, agent.pathStatus);

        s.AimAt(BarAt);
        s.Press();
        s.T.Step(3);
        Assert.Equal("bastudoorLocked", s.Door.tag);
        Assert.True(s.Door.GetComponent<NavMeshObstacle>()!.enabled);
        Assert.True(s.Vetla.bastuBomNere);
        s.T.RunFor(1.2f);
        Assert.Equal("bastubomNere", s.Ctx.Get("bastuBom").tag);
        agent.SetDestination(exit);
        s.T.RunFor(6f);
        Assert.Equal(NavPathStatus.PathPartial, agent.pathStatus);
        Assert.True(agent.transform.position.X > 0f, "she stays in the sauna");

        // The aim has not moved since the first press, so the same button now lifts the bar.
        s.Press();
        s.T.RunFor(1.2f);
        Assert.Equal("innerdoorClosed", s.Door.tag);
        Assert.False(s.Door.GetComponent<NavMeshObstacle>()!.enabled);
        Assert.False(s.Vetla.bastuBomNere);
        agent.SetDestination(exit);
        Assert.True(s.T.StepUntil(() => agent.transform.position.X < -5f, 12f));
    }

    [Fact]
    public void BarDroppedWithHerOutside_LocksTheDoorWithoutCarving()
    {
        var s = Scene();
        s.AimAt(BarAt);
        s.Press();
        s.T.Step(3);
        Assert.Equal("bastudoorLocked", s.Door.tag);
        Assert.False(s.Door.GetComponent<NavMeshObstacle>()!.enabled);
    }

    [Fact]
    public void Bar_CannotBeDroppedOnAnOpenDoor()
    {
        var s = Scene();
        s.Door.tag = "innerdoorOpen";
        s.AimAt(BarAt);
        s.T.Step();
        Assert.False(s.Button.activeSelf);
        // Pressed although the button is hidden: the bar must refuse by itself and keep its tag.
        s.Press();
        s.T.Step(3);
        Assert.Equal("bastubomUppe", s.Ctx.Get("bastuBom").tag);
    }
}
