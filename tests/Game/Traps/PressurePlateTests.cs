/*
 * Checks that weight on the pressure plate holds the shed door open and that the door shuts when
 * the weight is gone. A small stage has a floor, plate, door and kinematic player, who is moved
 * between two fixed points, while dropped items fall under physics. Tests allow time for the door
 * to slide before reading its position. The last test repeats the idea in the full house, where
 * the player's standing on the plate must also be recorded.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.World;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

public class PressurePlateTests
{
    sealed class Stage
    {
        public readonly TestWorld T = new(seed: 3);
        public doorSlide Door = null!;
        public tryckplatta Plate = null!;
        public GameObject Player = null!;
        /// <summary>
        /// The plate's box reaches 0.5 m from its centre, so the first point is over it and the
        /// second, 6 m away along z, is well clear.
        /// </summary>
        public static readonly Vector3 On = new(0, 0.9f, 0), Off = new(0, 0.9f, 6);

        public Stage()
        {
            T.Build(() =>
            {
                var floor = T.Create("Golv");
                floor.tag = "golv";
                floor.transform.position = new Vector3(0, -0.1f, 0);
                floor.AddComponent<BoxCollider>().size = new Vector3(20, 0.2f, 20);
                var door = T.Create("slideDoor");
                door.transform.position = new Vector3(20, 1.3f, 8);
                door.AddComponent<AudioSource>();
                Door = door.AddComponent<doorSlide>();
                var plate = T.Create("tryckplatta");
                plate.transform.position = new Vector3(0, 0.1f, 0);
                var c = plate.AddComponent<BoxCollider>();
                c.isTrigger = true;
                c.size = new Vector3(1, 0.3f, 1);
                plate.AddComponent<AudioSource>();
                Plate = plate.AddComponent<tryckplatta>();
                Plate.slideDoor = door;
                Plate.soundHolder = door;
                Player = T.Create("Player");
                Player.tag = "Player";
                Player.transform.position = Off;
                Player.AddComponent<CapsuleCollider>();
                Player.AddComponent<Rigidbody>().isKinematic = true;
            });
            // Lets the new components start and the physics settle with the player off the plate,
            // so that a later move onto it counts as an entry.
            T.Step(2);
        }

        /// <summary>
        /// The door opens towards smaller x, hence the opposite comparisons, with 0.01 m allowed
        /// for rounding. Part-way through a slide both properties are false, so a test that needs a
        /// finished movement must ask for the one it expects.
        /// </summary>
        public bool Open => Door.transform.position.X <= doorSlide.OpenX + 0.01f;
        public bool Shut => Door.transform.position.X >= doorSlide.ClosedX - 0.01f;

        public GameObject DropItem(string tag)
        {
            GameObject item = null!;
            T.Build(() =>
            {
                item = T.Create(tag);
                item.tag = tag;
                // The item starts 0.6 m up and falls onto the floor, where its centre rests about
                // 0.1 m high, inside the plate's box. The 1.5 s run lets it land before the caller
                // gets it.
                item.transform.position = new Vector3(0.1f, 0.6f, 0);
                item.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
                item.AddComponent<Rigidbody>();
            });
            T.RunFor(1.5f);
            return item;
        }
    }

    [Fact]
    public void StandingOnThePlate_HoldsTheShedDoorOpen_AndSteppingOffLetsItShut()
    {
        var s = new Stage();
        s.Player.transform.position = Stage.On;
        s.T.RunFor(2f);
        Assert.True(s.Open);
        s.Player.transform.position = Stage.Off;
        s.T.RunFor(2f);
        Assert.True(s.Shut);
    }

    [Theory]
    [InlineData("gascan", true)]
    [InlineData("hammer", true)]
    [InlineData("Untagged", false)]
    public void AnItemLyingOnThePlate_KeepsTheDoorOpenWithoutThePlayer_UntilItIsTakenAway(string tag, bool holds)
    {
        var s = new Stage();
        // The player stands there while the item lands and leaves only afterwards, so what keeps
        // the door open from then on must be the item.
        s.Player.transform.position = Stage.On;
        s.T.RunFor(0.5f);
        var item = s.DropItem(tag);
        s.Player.transform.position = Stage.Off;
        s.T.RunFor(2.5f);
        // An Untagged object of the same size and weight must not count, so the tag decides and
        // not the mere contact.
        Assert.Equal(holds, s.Plate.ironKlumpOnPlace);
        Assert.Equal(holds, s.Open);
        Assert.Equal(!holds, s.Shut);

        // Destroying the item stands for taking it away. The plate has to notice that it is gone,
        // clear its flag and let the door shut.
        s.T.Build(() => s.T.World.Destroy(item));
        s.T.RunFor(2.5f);
        Assert.False(s.Plate.ironKlumpOnPlace);
        Assert.True(s.Shut);
    }

    [Fact]
    public void InTheHouse_ThePlateByTheShedSlidesItsDoorOpen_TellsWhereHeStands_AndAGasCanLeftOnItKeepsItOpen()
    {
        var h = new AwakeHouse();
        var door = h.Get("slideDoor").transform;
        var plate = h.Get("tryckplatta").transform.position;
        // Keeps the plate's x and z but puts his feet at ground height, since the plate's own y
        // may differ.
        h.PutPlayer(plate with { Y = 0f }, 0f);
        h.T.RunFor(2f);
        Assert.True(door.position.X <= doorSlide.OpenX + 0.01f, $"door at {door.position.X}");
        var have = h.C<HouseEscape.Game.Items.haveObjects>("GameController");
        Assert.True(have.playerStandOnPlatta);
        GameObject can = null!;
        h.T.Build(() =>
        {
            can = h.T.Create("gascan");
            can.tag = "gascan";
            // The can is dropped 0.3 m to the side of the plate's centre while the player stands
            // in the middle.
            can.transform.position = plate + new Vector3(0.3f, 0.4f, 0);
            can.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.3f, 0.2f);
            can.AddComponent<Rigidbody>();
        });
        h.T.RunFor(1f);
        // He is moved 4 m away, and the door gets two seconds in which it would slide shut if the
        // can did not hold it.
        h.PutPlayer(plate with { Y = 0f } + new Vector3(0, 0, -4f), 0f);
        h.T.RunFor(2f);
        Assert.True(door.position.X <= doorSlide.OpenX + 0.01f, $"door at {door.position.X}");
    }
}
