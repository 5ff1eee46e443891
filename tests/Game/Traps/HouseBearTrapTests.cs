using HouseEscape.Game.World;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.Game.Traps;

public class HouseBearTrapTests
{
    [Fact]
    public void InTheHouse_HerTrapHoldsThePlayer_CallsHer_AndHeLooksDownAndHoldsTheButtonToGetFree()
    {
        var h = new AwakeHouse();
        var t = h.T;
        var template = h.Get("BearTrap");
        var ahead = h.Feet + h.Player.transform.forward * 1.6f;
        GameObject trap = null!;
        t.Build(() => trap = t.World.Instantiate(template, ahead, Quaternion.Identity));
        t.Step(2);
        Assert.True(t.Traced(TraceEvents.Trap, "state", "set"));
        // Set down on the boards it is heard, once: a warning he can act on.
        Assert.Equal(1, t.Played(SoundNames.BearTrapOnFloor));

        t.Input.padOverride = new Vector2(0, 1);
        Assert.True(t.StepUntil(() => t.Traced(TraceEvents.Trap, "state", "caught"), 4f), "never caught");
        t.Input.padOverride = null;
        Assert.True(h.Brain.vetlaHearObject);
        Assert.NotNull(t.World.Find("TempNavObjects(Clone)"));
        Assert.True(h.Get("bloodScreenTexture").activeSelf);
        Assert.False(h.Get("crawlButtonParent").activeSelf);

        var button = h.Get("trapButton").GetComponent<Image>()!;
        for (int i = 0; i < 60 && !button.enabled; i++)
        {
            t.Input.lookDegrees = new Vector2(0, -3f);
            t.Step();
        }
        t.Input.lookDegrees = Vector2.Zero;
        Assert.True(button.enabled, "the release button never showed");

        t.Input.HoldButton("TrapButton");
        t.RunFor(2.2f);
        t.Input.ReleaseButton("TrapButton");
        t.Step();
        Assert.True(t.Traced(TraceEvents.Trap, "state", "released"));
        Assert.Null(t.World.Find(trap.name));
        Assert.Equal(5f, h.Body.forwardSpeed);
        Assert.True(h.Get("crawlButtonParent").activeSelf);
    }

    [Fact]
    public void HerTrap_SetDownOnTheCellarStairs_LiesOnTheSteps_WhereACaughtPlayerSeesIt()
    {
        // A soak found a player held for minutes on the cellar stairs: the trap she set there lay inside the
        // steps' slope, and his look at it met the steps, so the release button never came.
        var h = new AwakeHouse();
        var t = h.T;
        var inside = new Vector3(12.7f, -0.78f, 13.94f);
        GameObject trap = null!;
        t.Build(() => trap = t.World.Instantiate(h.Get("BearTrap"), inside, Quaternion.Identity));
        t.Step(2);
        var from = trap.transform.position + new Vector3(0f, 1.5f, 0f);
        var hits = new List<RaycastHit>();
        t.World.Physics.RaycastAll(from, -Vector3.UnitY, hits, 3f, ~(1 << Layers.Player), QueryTriggerInteraction.Collide);
        var first = hits.Where(x => !x.collider.isTrigger || x.collider.GetComponentInParent<BearTrap>() is not null).MinBy(x => x.distance);
        Assert.True(first.collider?.GetComponentInParent<BearTrap>() is not null,
            $"a look down at the trap at {trap.transform.position} meets {first.collider?.gameObject.name} first");
    }

    [Fact]
    public void HerTrap_SetDownWhereSheStands_IsHeardOnTheBoards()
    {
        // She sets it a little above the boards and it is held still, so it never enters the floor's collider.
        var h = new AwakeHouse();
        var t = h.T;
        h.PutVetla(h.Feet + h.Player.transform.forward * 2.5f, 0f);
        var at = h.Vetla.transform.Find("bearTrapSP")!;
        t.Build(() => t.World.Instantiate(h.Get("BearTrap"), at.position, at.rotation));
        t.Step(3);
        Assert.True(t.Traced(TraceEvents.Trap, "state", "set"));
        Assert.Equal(1, t.Played(SoundNames.BearTrapOnFloor));
    }
}
