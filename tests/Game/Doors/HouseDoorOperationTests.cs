/*
 * Works the doors of the fully built house through a separate probe ray and compares the tags and
 * sounds they give with the expected sequences. House builds the world and the ray, Aim finds a
 * clear line to a door's collider, Press raises the request on the ray, and Operate joins these
 * and records the tags while the motion plays. Aim has to come before Press, since a ray that
 * looks elsewhere drops the press. Sounds are read from the world's played list, filtered by the
 * door's object name.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Doors;

/// <summary>Every door, drawer and cupboard of the house, worked through a door ray aimed at it.</summary>
public class HouseDoorOperationTests
{
    [Theory]
    [InlineData("Inner", "innerdoorClosed", "innerdoorOpen", SoundNames.DoorOpen, SoundNames.DoorClose)]
    [InlineData("Small", "smalldoorClosed", "smalldoorOpen", SoundNames.DoorOpen, SoundNames.DoorClose)]
    [InlineData("Garde1", "garde1Closed", "garde1Open", SoundNames.CupboardOpen, SoundNames.CupboardClose)]
    [InlineData("Kitchen1", "kitchenDoor1Closed", "kitchenDoor1Open", SoundNames.CupboardOpen, SoundNames.CupboardOpen)]
    [InlineData("Kitchen2", "kitchenDoor2Closed", "kitchenDoor2Open", SoundNames.CupboardOpen, SoundNames.CupboardOpen)]
    [InlineData("Fridge", "kylClosed", "kylOpen", SoundNames.CupboardOpen, SoundNames.CupboardOpen)]
    [InlineData("VitrinR", "vitrindoorRclosed", "vitrindoorRopen", SoundNames.CupboardOpen, SoundNames.CupboardOpen)]
    [InlineData("VitrinL", "vitrindoorLclosed", "vitrindoorLopen", SoundNames.CupboardOpen, SoundNames.CupboardOpen)]
    [InlineData("VitrinVRL", "vitrindoorVRLclosed", "vitrindoorVRLopen", SoundNames.CupboardOpen, SoundNames.CupboardOpen)]
    [InlineData("VitrinVRR", "vitrindoorVRRclosed", "vitrindoorVRRopen", SoundNames.CupboardOpen, SoundNames.CupboardOpen)]
    [InlineData("Loda1", "loda1Closed", "loda1Open", SoundNames.DrawerOut, SoundNames.DrawerIn)]
    [InlineData("Loda2", "loda2Closed", "loda2Open", SoundNames.DrawerOut, SoundNames.DrawerIn)]
    public void EveryDoorOfAKind_OpensAndClosesFromItsButton_WithItsTagsAndSounds(string role, string closed, string open, string openSound, string closeSound)
    {
        var (t, house, ray) = House();
        // A role can also hold doors in other states, such as locked ones, so only those tagged
        // open or closed are taken. The check for an empty list keeps the loop from passing
        // without testing a door.
        var doors = house.WithRole(role).Where(d => d.tag == closed || d.tag == open).ToList();
        Assert.NotEmpty(doors);
        foreach (var door in doors)
        {
            // Some doors may stand open from the start; for those the expected tags and sounds are
            // swapped round.
            bool startsOpen = door.tag == open;
            var tags = new List<string> { door.tag };
            // Remembers how many sounds were played so far, so that earlier ones are skipped
            // below.
            int heard = t.World.Audio.Played.Count;
            Operate(t, ray, door, tags);
            Operate(t, ray, door, tags);
            string first = startsOpen ? open : closed, second = startsOpen ? closed : open;
            // Two operations bring a door back to where it began. A closed inner door gives
            // innerdoorClosed, Untagged, innerdoorOpen, Untagged, innerdoorClosed: the starting
            // tag plus two changes for each operation.
            Assert.Equal(new[] { first, "Untagged", second, "Untagged", first }, tags);
            var sounds = t.World.Audio.Played.Skip(heard).Where(p => p.Object == door.name).Select(p => p.Clip).ToArray();
            Assert.Equal(startsOpen ? new[] { closeSound, openSound } : new[] { openSound, closeSound }, sounds);
        }
    }

    [Theory]
    [InlineData("AtticDoor", "innerdoorLocked")]
    [InlineData("SteelDoor", "steeldoorLocked")]
    [InlineData("BackDoor", "innerdoorLocked")]
    public void LockedDoor_RattlesOncePerPress_AndStaysLocked(string name, string tag)
    {
        var (t, house, ray) = House();
        var door = house.Get(name);
        var anim = door.GetComponent<HouseEscape.Engine.Animation>()!;
        // Kept to show that the rattle leaves the door within one degree of its closed angle.
        var yaw = door.transform.localEulerAngles.Y;
        int heard = t.World.Audio.Played.Count;
        for (int press = 0; press < 2; press++)
        {
            Aim(ray, door);
            Press(ray);
            t.Step(3);
            Assert.True(anim.IsPlaying("InnerdoorLocked_d2"));
            t.RunFor(1.5f);
        }
        // Held on the door, the ray does not rattle it again without another press.
        t.RunFor(2f);
        Assert.Equal(tag, door.tag);
        Assert.Equal(yaw, door.transform.localEulerAngles.Y, 1f);
        // Two presses give two sounds; a third would mean that the ray rattled the door again
        // during the two seconds it was held on it.
        Assert.Equal(2, t.World.Audio.Played.Skip(heard).Count(p => p.Object == door.name));
    }

    [Theory]
    [InlineData("AtticDoor", "InnerdoorOpen")]
    [InlineData("BackDoor", "BackDoorOpen")]
    public void RelockingDoor_OpenedWithItsKey_ShutsItselfAndLocksAgain(string name, string motion)
    {
        var (t, house, _) = House();
        var door = house.Get(name);
        var tags = new List<string> { door.tag };
        door.GetComponent<HouseEscape.Engine.Animation>()!.Play(motion);
        // Samples the tag after each frame for 360 frames, six seconds at 60 a second, and notes
        // it only when it differs from the last one. That covers the opening, the wait and the
        // door's own closing with no further input.
        for (int i = 0; i < 6 * 60; i++) { t.Step(); if (tags[^1] != door.tag) tags.Add(door.tag); }
        Assert.Equal(new[] { "innerdoorLocked", "Untagged", "innerdoorOpen", "Untagged", "innerdoorLocked" }, tags);
        var sounds = t.World.Audio.Played.Where(p => p.Object == door.name).Select(p => p.Clip).ToArray();
        Assert.Equal(new[] { SoundNames.DoorUnlocked, SoundNames.DoorClose }, sounds);
        Assert.Contains(t.Events(TraceEvents.DoorMotion), e => e.Str("object") == name && e.Str("tag") == "innerdoorLocked");
    }

    [Theory]
    [InlineData("garageportLock")]
    [InlineData("BrokenCarDoor")]
    public void CarSideTargets_TellTheCar_ThePortIsUpOrTheDoorIsOff(string target)
    {
        var (t, house, ray) = House();
        // The probe ray is made by hand, so the fields that the car targets need are filled in
        // here.
        ray.garageportLock = true;
        ray.carSensorFront = house.Get("carSensorFront");
        ray.garageportAnimHolder = house.Get("garageportAnimHolder");
        var door = house.Get(target);
        Aim(ray, door);
        Press(ray);
        t.Step(3);
        if (target == "garageportLock")
            Assert.True(house.Get("carSensorFront").GetComponent<HouseEscape.Game.Escape.carFrontSensor>()!.garagedoorOpen);
        else
            Assert.True(door.GetComponent<HouseEscape.Game.Escape.destroyCarDoor>()!.destroyBrokenCardorr);
    }

    /// <summary>
    /// Builds the house and adds a ray of its own, which the tests can put anywhere without moving
    /// the player. Its sound source, ray object and button are assigned by hand, and two frames
    /// pass before a test uses it.
    /// </summary>
    static (TestWorld t, HouseContext house, openDoors ray) House()
    {
        var t = new TestWorld(seed: 5);
        var house = HouseBuilder.Build(t.World);
        openDoors ray = null!;
        t.Build(() =>
        {
            var probe = t.Create("probeRay");
            SoundSources.Add(probe, null, spatial: false);
            ray = probe.AddComponent<openDoors>();
            ray.doorRay = probe;
            ray.openDoorButton = t.Create("probeButton");
        });
        t.Step(2);
        return (t, house, ray);
    }

    /// <summary>Aims at the door, presses, and lets its motion play out, noting each tag it passes through.</summary>
    static void Operate(TestWorld t, openDoors ray, GameObject door, List<string> tags)
    {
        // Aims afresh on each call, because the last motion may have turned or slid the collider
        // away from the ray.
        Aim(ray, door);
        Press(ray);
        int before = tags.Count;
        for (int i = 0; i < 3 * 60; i++)
        {
            t.Step();
            if (tags[^1] != door.tag) tags.Add(door.tag);
            // One operation adds two tags, "Untagged" and then the resting one, so a list that
            // starts with one entry stops at three. A door that never finishes runs into the limit
            // of 180 frames and fails on its short list in the caller.
            if (tags.Count >= before + 2) break;
        }
        t.Step(10);
    }

    static void Press(openDoors ray)
    {
        // Sets the request on the ray directly instead of going through a button's click handler
        // as DoorScene.Press does.
        ray.openTheDoor = true;
        ray.playSound = false;
    }

    /// <summary>Puts the ray in front of the door's collider, where nothing else stands between them.</summary>
    static void Aim(openDoors ray, GameObject door)
    {
        var col = door.GetComponent<BoxCollider>()!;
        // The collider's centre in world space is the aiming point, as a door's own origin can lie
        // at its hinge.
        var center = door.transform.TransformPoint(col.center);
        var w = door.world;
        var sides = new[] { door.transform.forward, -door.transform.forward, door.transform.right, -door.transform.right };
        // Straight on first, then from above as a standing player looks down at a drawer or a low cupboard.
        foreach (var lift in new[] { 0f, 0.6f, 1.2f })
            foreach (var side in sides)
                foreach (var reach in new[] { 0.8f, 0.4f })
                {
                    // Leans the direction upwards by the lift and brings it back to length one.
                    // With side (0, 0, 1), lift 0.6 and reach 0.8 it is about (0, 0.51, 0.86), so
                    // the ray starts about 0.69 out and 0.41 above the centre.
                    var n = Vector3.Normalize(side + V3.Up * lift);
                    var from = center + n * reach;
                    // The player's layer is masked out, and the first thing hit must be the door
                    // itself. If something else is in the way, the next of the 24 positions is
                    // tried.
                    if (w.Physics.Raycast(from, -n, out var hit, 2f, ~(1 << Layers.Player)) && hit.gameObject == door)
                    {
                        ray.transform.position = from;
                        ray.transform.rotation = Rot.LookRotation(-n, V3.Up);
                        return;
                    }
                }
        // Failing here names the door that is out of sight, where a press into nothing would only
        // show up later as a missing tag.
        throw new InvalidOperationException($"{door.name} cannot be seen from in front of it");
    }
}
