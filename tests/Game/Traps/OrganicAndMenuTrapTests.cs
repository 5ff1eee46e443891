/*
 * Covers two variants of the bear trap: the living one from the nightmare, which must start moving
 * after a delay and stop once it has caught the player, and the clickable one in the menu, which
 * must snap shut a single time.
 */
using HouseEscape.Game.World;
using HouseEscape.Scenes.Menu;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

public class OrganicAndMenuTrapTests
{
    [Fact]
    public void NightmareTrap_TwitchesTwoSecondsAfterItIsSet_AndLiesStillOnceItHoldsThePlayer()
    {
        var h = new AwakeHouse();
        var t = h.T;
        var template = h.Brain.bearTrapOrganic!.gameObject;
        // Guards against both fields pointing to the same template, which would leave the ordinary
        // trap under test.
        Assert.NotSame(h.Brain.bearTrap!.gameObject, template);
        var ahead = h.Feet + h.Player.transform.forward * 1.6f;
        GameObject trap = null!;
        t.Build(() => trap = t.World.Instantiate(template, ahead, Quaternion.Identity));
        var anim = trap.GetComponent<Animation>()!;
        // 1.8 s and then 0.4 s more bracket the two-second delay: still at 1.8 s, moving by 2.2 s.
        t.RunFor(1.8f);
        Assert.False(anim.IsPlaying(organicBeartrap.LiveClip));
        t.RunFor(0.4f);
        Assert.True(anim.IsPlaying(organicBeartrap.LiveClip), "it never came alive");

        t.Input.padOverride = new Vector2(0, 1);
        Assert.True(t.StepUntil(() => t.Traced(TraceEvents.Trap, "state", "caught"), 4f), "never caught");
        t.Input.padOverride = null;
        t.Step(2);
        Assert.False(anim.IsPlaying(organicBeartrap.LiveClip));
        Assert.Equal(BearTrap.HeldTag, trap.tag);
    }

    [Fact]
    public void MenuTrap_SnapsShutWithItsSound_OnlyOnce()
    {
        var t = new TestWorld();
        t.Build(() => MenuScene.Build(t.World));
        t.Step();
        var open = t.World.Find("beartrapOpen")!;
        // The closed trap starts inactive, so it needs the lookup that includes inactive objects.
        var shut = t.World.FindIncludingInactive("beartrapClose")!;
        Assert.False(shut.activeSelf);
        open.GetComponent<Button>()!.onClick.Invoke();
        t.Step();
        Assert.True(shut.activeSelf);
        Assert.False(open.activeSelf);
        Assert.True(open.GetComponent<clickBeartrapMenu>()!.beartrapOK);
        // Calls the handler directly for a second click, since the open trap is now hidden. The
        // sound count of one proves that the repeat did nothing.
        open.GetComponent<clickBeartrapMenu>()!.TaskOnClick();
        t.Step();
        Assert.Equal(1, t.Played(SoundNames.BearTrapSnap));
    }
}
