/*
 * Covers when the freeze trap arms, whom it freezes and how it becomes usable again. The theory
 * builds a floor, a trap item with a child sensor, and a walker whose tag decides the outcome,
 * then puts the walker on the trap and compares the freeze flags and the noise count. If the trap
 * fired, the test goes on through the rearm time. A second test drops the house's own template to
 * show that it arms there too.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.Game.World;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

public class FreezeTrapTests
{
    /// <summary>
    /// Columns are: dropped, Vetla catching, who steps on it, player frozen, Vetla frozen, noise
    /// markers. The spider sets the trap off and makes a noise but freezes nobody, while Vetla is
    /// frozen without a noise. In the last row the trap is armed, yet a capture in progress keeps
    /// it from firing.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Player", true, false, 1)]
    [InlineData(true, false, "vetla", false, true, 0)]
    [InlineData(true, false, "Spider", false, false, 1)]
    [InlineData(false, false, "Player", false, false, 0)]
    [InlineData(true, true, "Player", false, false, 0)]
    public void SteppingOnIt_FreezesWhomItShould_OnlyOnceArmedOnAFloor(bool dropped, bool vetlaCatching, string who, bool playerFrozen, bool vetlaFrozen, int noises)
    {
        var t = new TestWorld(seed: 6);
        EnemyAIVetla brain = null!;
        PlayerFreeze freeze = null!;
        GameObject item = null!, walker = null!;
        freezeTrap trap = null!;
        t.Build(() =>
        {
            var floor = t.Create("Golv");
            floor.tag = "golv";
            floor.transform.position = new Vector3(0, -0.1f, 0);
            floor.AddComponent<BoxCollider>().size = new Vector3(20, 0.2f, 20);
            var marker = t.Create("TempNavObjects");
            t.World.MarkTemplate(marker);
            brain = t.Add<EnemyAIVetla>(NoiseMarkers.VetlaName);
            // Her behaviour is switched off so that she cannot act on her own; the test needs just
            // her flags.
            brain.enabled = false;
            brain.playerGetCaught = vetlaCatching;
            freeze = t.Add<PlayerFreeze>("GameController");

            item = t.Create("newfreezeTrap(Clone)");
            item.tag = freezeTrap.ItemTag;
            // A dropped item falls from 0.6 m and comes to rest on the floor, whose top is at y =
            // 0. The other case hangs at 2 m as a kinematic body, so it never touches the floor
            // and must stay unarmed.
            item.transform.position = new Vector3(0, dropped ? 0.6f : 2f, 0);
            item.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.08f, 0.4f);
            var body = item.AddComponent<Rigidbody>();
            body.isKinematic = !dropped;
            var sensor = t.Create("FreezeTrigger", item.transform);
            sensor.transform.localPosition = new Vector3(0, 0.1f, 0);
            var c = sensor.AddComponent<BoxCollider>();
            c.isTrigger = true;
            // The sensor is wider and taller than the 0.4 by 0.08 m item, so it reaches past the
            // solid box and can meet the floor and a walker.
            c.size = new Vector3(0.55f, 0.3f, 0.55f);
            sensor.AddComponent<AudioSource>();
            trap = sensor.AddComponent<freezeTrap>();
            trap.trap = item;
            trap.spawnObject = marker.transform;
            trap.steam = t.Create("FreezeSteam", item.transform);

            walker = t.Create(who);
            walker.tag = who;
            walker.transform.position = new Vector3(0, 1f, 5);
            walker.AddComponent<CapsuleCollider>();
            walker.AddComponent<Rigidbody>().isKinematic = true;
        });
        t.RunFor(1.5f);
        Assert.Equal(dropped, trap.trapActivated);

        // The walker is placed relative to the item, because a dropped one has moved since it was
        // built.
        walker.transform.position = item.transform.position + new Vector3(0, 0.8f, 0);
        t.Step(3);
        Assert.Equal(playerFrozen, freeze.playerStuckTimer);
        Assert.Equal(vetlaFrozen, brain.freeze);
        Assert.Equal(noises, t.Count(TraceEvents.NoiseMarker));
        // Neither freeze flag shows that the spider set it off, so that row is named here. Rows
        // that did not fire end at the return below, as they have no steam or rearming to check.
        bool fired = playerFrozen || vetlaFrozen || who == "Spider";
        if (!fired) return;
        Assert.Equal("Untagged", item.tag);
        Assert.True(trap.steam!.activeSelf);
        Assert.False(trap.trapActivated);
        t.RunFor(freezeTrap.RearmSeconds + 0.1f);
        Assert.Equal(freezeTrap.ItemTag, item.tag);
        Assert.False(trap.steam.activeSelf);
    }

    [Fact]
    public void InTheHouse_ADroppedFreezeTrapArmsOnTheFloor()
    {
        var h = new AwakeHouse();
        var template = h.C<HouseEscape.Game.Items.InventoryController>("GameController").newfreezeTrap!;
        // The argument true includes inactive objects in the search, so the template's sensor is
        // found even if the template is switched off.
        Assert.NotNull(template.GetComponentInChildren<freezeTrap>(true));
        GameObject copy = null!;
        h.T.Build(() => copy = h.T.World.Instantiate(template, h.Feet + h.Player.transform.forward * 1.2f + new Vector3(0, 0.5f, 0), Quaternion.Identity));
        Assert.True(h.T.StepUntil(() => copy.GetComponentInChildren<freezeTrap>()!.trapActivated, 3f), "never armed");
        Assert.True(h.T.Traced(TraceEvents.Trap, "state", "armed"));
    }
}
