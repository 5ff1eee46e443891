/*
 * Runs a lone sliding door to both ends of its track by setting and clearing plattaTryck, as a
 * pressed or released plate would. Position and the end flags are read after each run.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Doors;

public class SlidingDoorTests
{
    [Fact]
    public void PlatePressed_DoorRunsOpenAndRests_Released_ItRunsBackShut()
    {
        var t = new TestWorld();
        doorSlide door = null!;
        t.Build(() =>
        {
            door = t.Add<doorSlide>("slideDoor");
            door.gameObject.AddComponent<AudioSource>();
        });
        Assert.Equal(doorSlide.ClosedX, door.transform.position.X, 3);
        door.plattaTryck = true;
        t.RunFor(1.6f);
        Assert.True(door.maxH);
        float rest = door.transform.position.X;
        // Open lies at the lower X, so the last step may carry the door past OpenX, but by less
        // than 0.1.
        Assert.True(rest <= doorSlide.OpenX && rest > doorSlide.OpenX - 0.1f);
        // Held open, it stays put rather than trembling at the end of its track.
        t.RunFor(0.5f);
        Assert.Equal(rest, door.transform.position.X, 4);
        Assert.True(door.stopsound);

        door.plattaTryck = false;
        // One step after release is enough to clear both the end flag and the sound flag.
        t.Step();
        Assert.False(door.maxH);
        Assert.False(door.stopsound);
        t.RunFor(1.6f);
        Assert.True(door.maxV);
        Assert.True(door.transform.position.X >= doorSlide.ClosedX);
    }
}
