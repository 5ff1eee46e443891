/*
 * Drives the mother's chase by setting her flags through StalkerHouse, then reads her target, her
 * agent's speed, the music and the trace as time is stepped. One test follows the whole cycle from
 * call to chase to loss to waypoint, another calls her by the book's flag, and the last draws
 * waypoints in bulk. The waits must run in order, since each assertion depends on the time already
 * spent.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.UI;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The mother's chase in the built house: called by the bats, after the player and giving up on him,
/// twice; her waypoint draws.</summary>
public class StalkerChaseTests
{
    [Fact]
    public void Bats_CallHer_SheChasesThePlayer_LosesHimOutOfSight_AndChasesAgainTheNextTime()
    {
        var h = new StalkerHouse();
        Assert.False(h.Nos.activeSelf);
        var music = h.T.World.Find("musicHolder")!.GetComponent<fadeMusic>()!;
        // The trace is never cleared, so its counts add up: after the second pass there must be
        // exactly two "chase" and two "lost". A flag left over from the first chase would show
        // here.
        for (int chase = 1; chase <= 2; chase++)
        {
            h.PutPlayer(new Vector3(10f, HouseLevel.Upper, 7f));
            h.Bats();
            h.T.Step(3);
            Assert.True(h.Nos.activeSelf);
            Assert.Same(h.Player.transform, h.Brain.target);
            Assert.Equal(AIfollow.FollowSpeed, h.Agent.speed);
            Assert.False(h.Brain.stopFollow);
            h.T.Step(10);
            Assert.True(music.momHunting);
            Assert.Equal(chase, h.States().Count(s => s == "chase"));

            // Out of her sight and reach: ten seconds later she has lost him, once.
            h.PutPlayer(new Vector3(300f, 50f, 300f));
            Assert.True(h.T.StepUntil(() => !h.Brain.seePlayer, 12f), $"still sees him {h.Brain.playerVisibleTimer} {h.Brain.distance} {h.Brain.attackingPlayer} {h.Brain.playerHiding}");
            h.T.Step(2);
            Assert.Equal(chase, h.States().Count(s => s == "lost"));
            Assert.True(h.Brain.stopFollow);
            Assert.Equal(0f, h.Agent.speed);
            h.T.RunFor(1f);
            Assert.False(music.momHunting);
            // Five seconds on, a fresh waypoint; ten more and she walks to it.
            h.T.RunFor(4.5f);
            // Her target was the player's transform until now; the name shows it has been replaced
            // by a waypoint.
            Assert.StartsWith("Nav", h.Brain.target!.name);
            h.T.RunFor(10.5f);
            // Zero is allowed because she may already stand waiting at the waypoint.
            Assert.True(h.Agent.speed is AIfollow.WalkSpeed or 0f);
            Assert.Equal(chase, h.States().Count(s => s == "lost"));
        }
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    [Fact]
    public void TheBookOnTheShelf_CallsHerIntoTheHouse_WithoutAChase()
    {
        var h = new StalkerHouse(seed: 6);
        h.T.RunFor(2f);
        Assert.False(h.Nos.activeSelf);
        h.House.Get("GameController").GetComponent<HouseEscape.Game.State.startNewDay>()!.nocriaMomAppeard = true;
        h.T.Step(2);
        Assert.True(h.Nos.activeSelf);
        var first = h.T.Events(TraceEvents.Stalker)[0];
        Assert.Equal(("appeared", "book"), (first.Str("state"), first.Str("name")));
        Assert.DoesNotContain("chase", h.States());
    }

    [Fact]
    public void WaypointDraws_AWaitLeadsToTheFirstSeven_AChaseToAnyOfTheNineteen()
    {
        var h = new StalkerHouse(seed: 5);
        h.Nos.SetActive(true);
        h.T.Step();
        var b = h.Brain;
        var afterWait = new HashSet<string>();
        var afterChase = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            (b.timerOnOff, b.timer) = (true, AIfollow.WaypointWaitSeconds);
            // The wait is set as fully elapsed before each call, as no time passes inside the loop
            // to run it down.
            b.randomNav();
            afterWait.Add(b.target!.name);
            // The target is read with no step between, so the routine has to choose it before its
            // first pause.
            b.StartRoutine(b.randomNavAfterAttack());
            afterChase.Add(b.target!.name);
        }
        // Set equality fails on a waypoint outside the range as well as on one never drawn. With
        // even draws, 400 tries miss a given one of nineteen with a chance of about 4 in 10
        // billion.
        Assert.Equal(Enumerable.Range(1, 7).Select(k => "Nav" + k).ToHashSet(), afterWait);
        Assert.Equal(Enumerable.Range(1, 19).Select(k => "Nav" + k).ToHashSet(), afterChase);
        Assert.Equal(19, Waypoints.All.Length);
    }
}
