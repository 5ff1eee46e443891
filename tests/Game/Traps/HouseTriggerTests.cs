/*
 * Tries the house's small trigger devices in place: the well, the two flocks of bats, the crickets
 * and the forest sound. Each test wakes a whole house, moves or walks the player to a device, and
 * reads the traced events, played sounds and active objects. Timed effects are run slightly past
 * their length to see them end.
 */
using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

/// <summary>The small trigger devices where the house puts them.</summary>
public class HouseTriggerTests
{
    [Fact]
    public void ClimbingIntoTheWell_IsADeadlyFall_WithASplash()
    {
        var h = new AwakeHouse();
        var t = h.T;
        var well = h.Get("Well").transform.position;
        var outside = h.Get("soundHolderOutside").GetComponent<HouseEscape.UI.backgroundSound>()!;
        // A run up to the ring and a jump over it.
        h.PutPlayer(well + new Vector3(2.2f, 0, 0), -90f);
        // A short run of 0.2 s gives him speed before the jump, and the stick stays forward for
        // 1.3 s more so that he clears the ring. It is then released, and the fall does the rest.
        t.Input.padOverride = new Vector2(0, 1);
        t.RunFor(0.2f);
        t.Input.jumpRequested = true;
        t.RunFor(1.3f);
        t.Input.padOverride = null;
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.Capture) > 0, 5f), "he survived the well");
        Assert.Equal("fall", t.Last(TraceEvents.Capture)!.Str("cause"));
        Assert.Contains(t.Events(TraceEvents.Trap), e => e.Str("kind") == "fall");
        Assert.Contains(t.Events(TraceEvents.Trap), e => e.Str("kind") == "splash");
        Assert.Equal(1, t.Played("splash"));
        // Either answer will do: the outside sound may still be fading or may already have reached
        // silence by the time the capture is traced.
        Assert.True(outside.fadeDown || outside.GetComponent<AudioSource>()!.volume == 0f);
        t.RunFor(1.2f);
        Assert.False(h.Get("plaskLjudTrigger").activeSelf);
    }

    [Fact]
    public void TheAtticBats_FlyForTwoSeconds_SetTheSecondPursuerOnHim_AndArmTheFlockAtTheOtherEnd()
    {
        var h = new AwakeHouse();
        var t = h.T;
        var bats = h.Get("bats");
        var second = h.Get("batsTrigger2");
        Assert.False(bats.activeSelf);
        Assert.False(second.activeSelf);
        var line = h.Get("batsTrigger").transform.position;
        // Uses the trigger's own x with the attic's height, so he is put on the line where the
        // bats wait. The checks follow without another step, so the placing itself has to let the
        // trigger fire.
        h.PutPlayer(new Vector3(line.X, HouseLevel.Attic, 6f), 90f);
        Assert.True(bats.activeSelf, "the bats never flew");
        Assert.Equal(1, t.Played(SoundNames.BatWings));
        var stalker = h.Get("NOS").GetComponent<HouseEscape.Game.Creatures.AIfollow>()!;
        Assert.True(stalker.seePlayer && stalker.FollowPlayer, "the bats did not set her on him");
        Assert.True(second.activeSelf);
        Assert.False(h.Get("batsTrigger").activeSelf);
        var bat = bats.transform.GetChild(0);
        // The position is copied before time runs, so the distance below measures real flight and
        // not just an active object.
        var from = bat.position;
        t.RunFor(1f);
        Assert.True(Vector3.Distance(bat.position, from) > 1f, "the bat did not fly");
        // 1 s and 1.2 s make 2.2 s, just past the two seconds of flight. The sound source is
        // checked separately, because hiding the flock alone would not prove that the wings fell
        // silent.
        t.RunFor(1.2f);
        Assert.False(bats.activeSelf);
        Assert.False(bats.GetComponent<AudioSource>()!.isPlaying, "the wings are heard after the bats are gone");
    }

    [Fact]
    public void TheRottenBoardsGivingWay_ScareTheBatsUpInTheBedroom()
    {
        var h = new AwakeHouse();
        var t = h.T;
        var bats = h.Get("batsBedroom");
        var hole = HousePlan.CollapsingFloor;
        // He is put at the middle of the collapsing floor on the upper storey, and its giving way
        // must start the bats, so no trigger is called by hand.
        h.PutPlayer(new Vector3(hole.CenterX, HouseLevel.Upper, hole.CenterZ), 0f);
        Assert.True(t.StepUntil(() => bats.activeSelf, 3f), "the bats never flew");
        // The trigger must be gone from the world, which together with the single traced event
        // shows that the flock is scared up once.
        Assert.Null(t.World.Find("TriggerBats"));
        Assert.Single(t.Events(TraceEvents.Trap), e => e.Str("kind") == "bats");
        Assert.Equal(1, t.Played(SoundNames.BatWings));
    }

    [Fact]
    public void Outside_TheCricketsRiseAfterSevenSeconds_AndTheForestIsHeardHalfAMinuteByTheFence()
    {
        var h = new AwakeHouse();
        var t = h.T;
        var crickets = h.Get("CricketAmbienceZone").GetComponent<AudioSource>()!;
        // The fade is expected to be running as soon as the house is ready, so this depends on the
        // fixture having used up more than seven seconds while waking.
        Assert.True(h.Get("CricketAmbienceZone").GetComponent<fadecrickers>()!.startFade, "the house woke more than 7 s in");
        Assert.True(crickets.volume > 0f);
        var forest = h.Get("ForestAmbience");
        Assert.False(forest.activeSelf);
        // Height is set to zero because the trigger's own y need not be at ground level, where the
        // player has to stand.
        h.PutPlayer(h.Get("triggerForestSound").transform.position with { Y = 0f }, 0f);
        Assert.True(forest.activeSelf);
        Assert.True(forest.GetComponent<AudioSource>()!.isPlaying);
        t.RunFor(triggerForestSound.Seconds + 0.5f);
        Assert.False(forest.activeSelf);
    }
}
