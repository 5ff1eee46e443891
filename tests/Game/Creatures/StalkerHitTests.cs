/*
 * Puts the mother into her hurt and frozen states, by flag, by an armed trap and by a gunshot, and
 * checks what each one holds still. Her agent's speed, her target and her hand's collider show the
 * effect, and the trace shows the order. Each test activates her and runs a second first, so that
 * she is already under way when she is stopped.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.Items;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The mother hurt and frozen: neither lets her follow, attack or change her waypoint.</summary>
public class StalkerHitTests
{
    [Fact]
    public void Hurt_StopsHerTwoSeconds_Frozen_HoldsHerUntilSheThaws()
    {
        var h = new StalkerHouse(seed: 16);
        h.Nos.SetActive(true);
        h.T.RunFor(1f);
        var b = h.Brain;
        // The hand's collider is off while she is hurt and must come back on afterwards.
        var hand = b.monsterHand!.GetComponent<Collider>()!;

        b.monsterHurt = true;
        h.T.Step(2);
        Assert.Equal(0f, h.Agent.speed);
        Assert.False(hand.enabled);
        h.T.RunFor(2.1f);
        Assert.False(b.monsterHurt);
        Assert.True(hand.enabled);

        var target = b.target;
        b.monsterIsFreezed = true;
        // He stands three metres from her and the bats' flags are set, so only the freeze keeps
        // her from chasing.
        h.PutPlayer(h.Nos.transform.position + new Vector3(0, 0, 3f));
        h.Bats();
        h.T.RunFor(5f);
        Assert.Equal(0f, h.Agent.speed);
        Assert.Same(target, b.target);
        Assert.False(b.maniacSeePlayer);
        // Five seconds of the freeze are already spent, so a full freezeSeconds more runs well
        // past its end.
        h.T.RunFor(b.freezeSeconds);
        Assert.False(b.monsterIsFreezed);
        Assert.Equal(new[] { "hurt", "frozen", "thawed" }, h.States().Where(s => s is "hurt" or "frozen" or "thawed"));
    }

    [Fact]
    public void ArmedFreezeTrap_SheStepsOn_FreezesHerSilently_AndCutsHerRoutinesShort()
    {
        var h = new StalkerHouse(seed: 18);
        h.Nos.SetActive(true);
        h.T.RunFor(1f);
        var template = h.House.Get("GameController").GetComponent<InventoryController>()!.newfreezeTrap!;
        var at = h.Nos.transform.position + h.Nos.transform.forward * 2f;
        GameObject copy = null!;
        h.T.Build(() => copy = h.T.World.Instantiate(template, at + new Vector3(0, 0.5f, 0), Quaternion.Identity));
        var trap = copy.GetComponentInChildren<HouseEscape.Game.World.freezeTrap>()!;
        // The copy arms itself only after a while, so she is not put on it before then.
        Assert.True(h.T.StepUntil(() => trap.trapActivated, 3f), "never armed");
        h.T.RunFor(1f);
        // She has just lost a chase: its routine would send her to a fresh waypoint five seconds on.
        h.Brain.StartRoutine(h.Brain.stopfollowPlayer());
        var target = h.Brain.target;
        int noises = h.T.Count(TraceEvents.NoiseMarker);
        // The agent and the transform are moved together, so that both stand on the trap when the
        // next step runs.
        h.Agent.Warp(copy.transform.position);
        h.Nos.transform.position = copy.transform.position;
        h.T.Step(3);
        Assert.True(h.Brain.monsterIsFreezed);
        Assert.True(h.T.Traced(TraceEvents.Trap, "who", "stalker"));
        Assert.Equal(noises, h.T.Count(TraceEvents.NoiseMarker));
        // Sixteen seconds outlast the routine's five, so an uncancelled routine would have changed
        // her target by now.
        h.T.RunFor(16f);
        Assert.Same(target, h.Brain.target);
        Assert.Equal(0f, h.Agent.speed);
    }

    [Fact]
    public void Shot_HurtsHer()
    {
        var h = new StalkerHouse(seed: 17);
        h.Nos.SetActive(true);
        h.T.RunFor(1f);
        var holder = h.House.Get("GameController").GetComponent<InventoryController>()!.shootRay!;
        holder.SetActive(true);
        var shot = holder.GetComponent<shootGun>()!;
        var ray = shot.SeeRay1!.transform;
        var chest = h.Nos.transform.position + new Vector3(0, 1.3f, 0);
        // The ray starts 0.9 in front of her chest and is turned back towards it, so that she is
        // the first thing it should meet.
        ray.position = chest + h.Nos.transform.forward * 0.9f;
        ray.rotation = Rot.LookRotation(Vector3.Normalize(chest - ray.position));
        shot.shooting = true;
        h.T.Step(1);
        Assert.Equal(AIfollow.ObjectName, h.T.Last(TraceEvents.Shot)!.Str("hit"));
        Assert.True(h.Brain.monsterHurt);
    }

}
