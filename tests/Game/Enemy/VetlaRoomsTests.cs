using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Enemy;

/// <summary>Vetla and the house's doors and rooms, in the whole house: her route through a shut door, the
/// sauna that bars her in or kills her, and the prison cell's lure.</summary>
public class VetlaRoomsTests
{
    const float C = HouseLevel.Cellar;

    /// <summary>The player's own door ray, moved to stand in front of a thing and pressed.</summary>
    static void Work(VetlaHouse h, GameObject target)
    {
        var ray = h.World.FindObjectsOfType<openDoors>().First();
        var col = target.GetComponent<Collider>()!;
        var at = col.bounds.center;
        var from = at + Vector3.Normalize(new Vector3(0.4f, 0f, 1f)) * 0.9f;
        ray.doorRay!.transform.position = from;
        ray.doorRay.transform.rotation = Rot.LookRotation(at - from);
        ray.openTheDoor = true;
        ray.playSound = false;
        h.Test.Step(3);
    }

    static float When(VetlaHouse h, string evt, string field, string value)
        => (float)h.Test.Events(evt).First(e => e.Str(field) == value).T;

    [Fact]
    public void HerRouteThroughTheShutBedroomDoor_StopsAtTheLeafUntilSheHasOpenedIt()
    {
        var h = new VetlaHouse();
        var door = h.World.Find("DoorBedroom")!;
        var start = new Vector3(11.5f, 0f, 1.4f);
        h.Agent.Warp(start);
        h.Brain.transform.position = start;
        h.Brain.number = 16;
        h.Brain.newNav();
        float furthest = 0f, openedAt = -1f;
        h.RunFor(10f, () =>
        {
            if (openedAt < 0f && door.tag != "innerdoorClosed") openedAt = h.Test.Time.time;
            if (openedAt < 0f) furthest = MathF.Max(furthest, h.Brain.transform.position.X);
        });
        Assert.True(openedAt > 0f, "she never opened the bedroom door");
        // The leaf stands at x = 14; her body (radius 0.4) and her eye in front of it stay on the hall side.
        Assert.True(furthest < 13.5f, $"she reached x = {furthest:F2} before the door opened");
        Assert.Contains(h.Events(TraceEvents.VetlaDoor), e => e.Str("name") == "DoorBedroom" && e.Str("action") == "wait");
        Assert.Contains(h.Events(TraceEvents.VetlaDoor), e => e.Str("name") == "DoorBedroom" && e.Str("action") == "open");
        Assert.True(h.Brain.transform.position.X > 14.5f, "she did not walk on into the bedroom");
    }

    /// <summary>Vetla put inside the sauna, with its door shut behind her.</summary>
    static VetlaHouse InTheSauna()
    {
        var h = new VetlaHouse();
        var inside = new Vector3(2f, C, 2.2f);
        h.Agent.Warp(inside);
        h.Brain.transform.position = inside;
        h.Test.Step(3);
        Assert.Single(h.Events(TraceEvents.VetlaSauna), e => e.Str("state") == "in");
        Assert.True(h.Brain.vetlaInBastu);
        return h;
    }

    [Fact]
    public void BarDownAndHeaterOn_SheDiesOfTheHeatFifteenSecondsLater_BeforeTheDoorWouldYield()
    {
        var h = InTheSauna();
        Work(h, h.World.Find("bastuBom")!);
        Work(h, h.World.Find("bastuSpak")!);
        Assert.True(h.Brain.bastuBomNere && h.Brain.bastuswitchOn);
        float barred = When(h, TraceEvents.VetlaSauna, "state", "barred");
        Assert.True(h.Test.StepUntil(() => h.Brain.bastuKilled, 20f), "the heat never killed her");
        float dead = When(h, TraceEvents.VetlaSauna, "state", "dead");
        Assert.InRange(dead - barred, 14.9f, 15.2f);
        Assert.DoesNotContain(h.Events(TraceEvents.VetlaSauna), e => e.Str("state") == "yielded");
        Assert.True(h.Test.StepUntil(() => h.Test.Count(TraceEvents.Knockout) > 0, 5f));
        Assert.Equal("sauna", h.Test.Last(TraceEvents.Knockout)!.Str("cause"));
        Assert.False(h.Brain.vetlaInBastu);
    }

    [Fact]
    public void BarDownHeaterOff_TheDoorYieldsAfterTwentySeconds_AndOpensByItselfThirtySecondsLater()
    {
        var h = InTheSauna();
        // Her door ray looks at the ceiling: only the door's own timer can free her; her body still meets the leaf.
        h.Brain.doorRay!.transform.localRotation = Rot.Euler(-90f, 0f, 0f);
        var door = h.World.Find("bastuDoor")!;
        Work(h, h.World.Find("bastuBom")!);
        float barred = When(h, TraceEvents.VetlaSauna, "state", "barred");
        Assert.True(h.Test.StepUntil(() => h.Brain.bastuTimeOff, 22f), "the door never yielded");
        Assert.InRange(h.Test.Time.time - barred, 19.9f, 20.2f);
        Assert.Equal("innerdoorLocked", door.tag);
        Assert.False(h.Brain.bastuDoorCarv!.enabled);
        Assert.True(h.Brain.vetlaInBastu, "she got out through the barred door");
        Assert.True(h.Test.StepUntil(() => h.Test.Events(TraceEvents.DoorMotion).Any(e => e.Str("object") == "bastuDoor"), 32f), "the door never opened");
        Assert.InRange(h.Test.Time.time - barred, 49.9f, 51.5f);
        Assert.False(h.Brain.bastuKilled);
    }

    [Fact]
    public void YieldedSaunaDoor_SheOpensItLikeALockedInnerDoor()
    {
        var h = InTheSauna();
        Work(h, h.World.Find("bastuBom")!);
        Assert.True(h.Test.StepUntil(() => h.Brain.bastuTimeOff, 22f), "the door never yielded");
        float yielded = h.Test.Time.time;
        Assert.True(h.Test.StepUntil(() => h.Events(TraceEvents.VetlaDoor).Any(e => e.Str("name") == "bastuDoor" && e.Str("action") == "unlock"), 15f),
            "she never unlocked the yielded door");
        Assert.True(h.Test.StepUntil(() => h.Test.Events(TraceEvents.DoorMotion).Any(e => e.Str("object") == "bastuDoor"), 3f), "the door did not open");
        Assert.True(h.Test.Time.time - yielded < 30f, "it opened by itself, not by her");
    }

    public enum Leaving { BarUp, BarDownNotYielded, BarDownYielded }

    [Theory]
    [InlineData(Leaving.BarUp, false)]
    [InlineData(Leaving.BarDownNotYielded, true)]
    [InlineData(Leaving.BarDownYielded, false)]
    public void LeavingTheSauna_ResetsBothTimers_AndEndsHerStayUnlessTheBarHoldsHer(Leaving how, bool stillInside)
    {
        var h = InTheSauna();
        h.Brain.bastuTimer = 3f;
        h.Brain.bastuDoorTimer = 5f;
        h.Brain.bastuBomNere = how != Leaving.BarUp;
        h.Brain.bastuTimeOff = how == Leaving.BarDownYielded;
        var outside = new Vector3(4f, C, 7f);
        h.Agent.Warp(outside);
        h.Brain.transform.position = outside;
        h.Test.Step(3);
        // A stay the bar still holds counts the door timer down again from 20 at once.
        Assert.Equal(15f, h.Brain.bastuTimer);
        Assert.InRange(h.Brain.bastuDoorTimer, 19.9f, 20f);
        Assert.Equal(stillInside, h.Brain.vetlaInBastu);
        Assert.Single(h.Events(TraceEvents.VetlaSauna), e => e.Str("state") == "out");
    }

    [Fact]
    public void PrisonCell_ShutsThePlayerInOnce_CallsHerWithFourNoises_AndLetsGoOfEverythingWhenHeWalksOut()
    {
        var h = new VetlaHouse();
        var player = h.World.Find("Player")!;
        var pick = h.World.FindObjectsOfType<PickUp>().First();
        void Put(Vector3 feet) => player.transform.position = feet + new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0);
        Put(new Vector3(4f, C, 13f));
        h.Test.Step(3);
        Assert.True(h.Events(TraceEvents.Prison).Any(), $"no prison trace; camera volume active: {h.World.Find("cameraSeeTrigger")!.activeInHierarchy}, player {player.transform.position} active {player.activeInHierarchy}");
        Assert.True(h.Brain.playerInPrison && h.Brain.playerHiding && pick.playerInPrison, $"{h.Brain.playerInPrison} {h.Brain.playerHiding} {pick.playerInPrison} {pick.gameObject.name}");
        Assert.True(h.World.Find("prisonDoor")!.GetComponent<prisonDoorOpenClose>()!.doorLocked);
        // Out and in again inside the cell: the sequence does not start twice.
        Put(new Vector3(2f, C, 11f));
        h.Test.Step(3);
        Put(new Vector3(4f, C, 13f));
        h.RunFor(46f, () => { });
        Assert.Single(h.Events(TraceEvents.Prison), e => e.Str("step") == "inside");
        var noises = h.Events(TraceEvents.Prison).Where(e => e.Str("step")!.StartsWith("noise")).Select(e => (float)e.T).ToList();
        Assert.Equal(4, noises.Count);
        for (int i = 1; i < 4; i++) Assert.InRange(noises[i] - noises[i - 1], 14.9f, 15.1f);
        // The first noise really calls her: a marker in the cell, and she comes to its door, where the noises stop.
        Assert.Contains(h.Events(TraceEvents.NoiseMarker), e => e.Str("source") == "noiceObject1");
        Assert.Contains(h.Events(TraceEvents.Prison), e => e.Str("step") == "shut");
        var close = h.World.Find("vetlaClosePrisondoor")!.GetComponent<vetlaClosePrisondoor>()!;
        Assert.False(close.noiceObjects!.activeSelf);
        Assert.True(h.World.Find("Kameralampa")!.GetComponent<camLampBlink>()!.soundOff);

        // He gets out past the cell door: the cell lets go of him and of her arrivals, and of the item ray.
        h.Brain.prisondoorClosed = true;
        h.World.Find("doorTrigger")!.SetActive(true);
        Put(new Vector3(9.1f, C, 13f));
        h.Test.Step(3);
        Assert.False(h.Brain.playerInPrison || h.Brain.prisondoorClosed || pick.playerInPrison || h.Brain.playerHiding);
        Assert.True(close.playerEscaped);
    }

    [Fact]
    public void LockedBackDoor_SheUnlocksItFromTheYard_AndWalksIn()
    {
        // A soak found her standing outside the locked back door for half a minute and more: her unlock played
        // a clip the back door did not have, so it never opened and every way in led back to it.
        var h = new VetlaHouse(seed: 3);
        var door = h.World.Find("BackDoor")!;
        Assert.Equal("innerdoorLocked", door.tag);
        var yard = new Vector3(18.8f, 0f, 18f);
        h.Agent.Warp(yard);
        h.Brain.transform.position = yard;
        h.Brain.transform.LookAt(new Vector3(18.8f, 0f, 10f));
        h.Brain.target = h.World.Find("Nav9")!.transform;
        Assert.True(h.Test.StepUntil(() => h.Brain.transform.position.Z < 15f, 30f),
            $"she stayed outside at {h.Brain.transform.position}, the door {door.tag}");
        Assert.Contains(h.Events(TraceEvents.VetlaDoor), e => e.Str("name") == "BackDoor" && e.Str("action") == "unlock");
        Assert.Contains(h.Events(TraceEvents.DoorMotion), e => e.Str("object") == "BackDoor" && e.Str("clip") == "BackDoorOpen");
    }

    [Fact]
    public void LockedBackDoorShutRightInFrontOfHer_SheStillSeesIt_AndUnlocksIt()
    {
        // A soak found her outside the back door for half a minute: it had swung shut and locked itself while she
        // stood in the doorway, a hand's breadth from the leaf, where her door ray starts beyond the leaf.
        var h = new VetlaHouse(seed: 3);
        var door = h.World.Find("BackDoor")!;
        Assert.Equal("innerdoorLocked", door.tag);
        var leaf = door.GetComponent<BoxCollider>()!.bounds;
        var at = new Vector3(leaf.center.X, 0f, leaf.max.Z + 0.15f);
        h.Agent.Warp(at);
        h.Brain.transform.position = at;
        h.Brain.transform.rotation = Rot.LookRotation(-V3.Forward);
        h.Brain.target = h.World.Find("Nav9")!.transform;
        h.Test.Step(2);
        float dz = h.Brain.transform.position.Z - leaf.max.Z;
        Assert.True(h.Test.StepUntil(() => h.Events(TraceEvents.VetlaDoor).Any(e => e.Str("name") == "BackDoor"), 5f),
            $"she stood {dz:0.00} m from the leaf at {h.Brain.transform.position}, held by a door {h.Brain.HeldByDoor}, and never saw the door");
    }

    [Fact]
    public void HeldByALockedDoorSheGaveUpOn_SheTriesItAgain_InsteadOfStandingAtItForEver()
    {
        // A soak found her on the attic stairs behind the attic door, which locks itself again, for half a minute
        // and more: she had given that door up, and facing it she never stopped seeing it, so she never tried
        // it again while its leaf held her and every waypoint lay beyond it.
        var h = new VetlaHouse(seed: 3);
        var door = h.World.Find("AtticDoor")!;
        Assert.Equal("innerdoorLocked", door.tag);
        var leaf = door.GetComponentInChildren<BoxCollider>()!.bounds.center;
        var at = new Vector3(leaf.X, HouseLevel.Upper, leaf.Z + 0.7f);
        h.Agent.Warp(at);
        h.Brain.transform.position = at;
        h.Brain.transform.LookAt(new Vector3(leaf.X, HouseLevel.Upper, leaf.Z - 5f));
        h.Brain.target = h.World.Find("Nav11")!.transform;
        h.Brain.stopSeeLockedDoor = true;
        Assert.True(h.Test.StepUntil(() => Vector3.Distance(h.Brain.transform.position, at) > 4f, 40f),
            $"she stood at {h.Brain.transform.position}, held by a door {h.Brain.HeldByDoor}, the door {door.tag}");
    }

    [Fact]
    public void LockedDoorLostFromSightWhileSheRattlesIt_SheWalksOn_InsteadOfStandingForEver()
    {
        // A soak found her standing on the stairs below the attic door for half a minute and more: she rattled
        // it, stopped with her speed at nothing, her ray lost the door before the unlock, and only walking
        // gives the speed back.
        var h = new VetlaHouse(seed: 3);
        var door = h.World.Find("AtticDoor")!;
        var leaf = door.GetComponentInChildren<BoxCollider>()!.bounds.center;
        var at = new Vector3(leaf.X, HouseLevel.Upper, leaf.Z - 1.6f);
        h.Agent.Warp(at);
        h.Brain.transform.position = at;
        h.Brain.transform.LookAt(new Vector3(leaf.X, HouseLevel.Upper, leaf.Z));
        h.Brain.target = h.World.Find("Nav14")!.transform;
        Assert.True(h.Test.StepUntil(() => h.Brain.vetlaSeeLockedDoor, 5f), "she never met the locked door");
        h.Test.RunFor(1f);
        h.Brain.transform.LookAt(new Vector3(leaf.X, HouseLevel.Upper, leaf.Z - 10f));
        h.Brain.target = h.World.Find("Nav11")!.transform;
        Assert.True(h.Test.StepUntil(() => Vector3.Distance(h.Brain.transform.position, at) > 3f, 15f),
            $"she stood at {h.Brain.transform.position}, speed {h.Agent.speed}, sees the door {h.Brain.vetlaSeeLockedDoor}");
    }
}
