using HouseEscape.Game.Items;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The interaction ray, the inventory and the items, in the built house with the player standing.</summary>
public class HouseItemTests
{
    [Fact]
    public void EveryItem_IsPickedUpIntoTheHand_AndDroppedBackIntoTheWorldWithItsTag()
    {
        var r = ItemRig.Standing();
        foreach (var slot in ItemSlot.All)
        {
            var tag = slot.Entry.Tag;
            var item = r.Lay(slot.Entry.Template);
            r.T.Step();
            Assert.True(r.Inv.pickUpButton!.activeSelf, tag);
            if (r.Inv.Label(slot.Entry.Label) is { } label) Assert.True(label.activeSelf, tag);
            r.Press();
            Assert.True(slot.Held(r.Inv), tag);
            Assert.True(slot.Model(r.Inv)!.activeSelf, tag);
            Assert.True(r.Inv.dropObjectButton!.activeSelf, tag);
            Assert.True(item == null, tag);
            int before = r.Copies(tag);
            r.Drop();
            Assert.False(slot.Held(r.Inv), tag);
            Assert.False(slot.Model(r.Inv)!.activeSelf, tag);
            Assert.Equal(before + 1, r.Copies(tag));
            var copy = r.T.World.FindGameObjectsWithTag(tag).Last();
            Assert.NotNull(copy.GetComponent<Rigidbody>());
            // Out of the way of the next item.
            copy.transform.position += new Vector3(0, -50f, 0);
            copy.GetComponent<Rigidbody>()!.isKinematic = true;
        }
        var picked = r.T.Trace.Events.Where(e => e.Name == TraceEvents.ItemPickup).Select(e => e.Str("tag")).ToList();
        Assert.Equal(ItemSlot.All.Select(s => s.Entry.Tag), picked);
    }

    [Fact]
    public void DroppedTeddy_IsTheTeddyTheMorningLooksFor_AndComesToRestOnTheFloor()
    {
        var r = ItemRig.Standing();
        r.Lay("newteddy");
        r.T.Step();
        r.Press();
        r.Drop();
        var copy = r.Dropped("teddy").Single();
        Assert.Equal("Teddy(Clone)", copy.name);
        r.T.RunFor(4f);
        // He stands on the ground floor (y = 0); the teddy lies on it, not under it.
        Assert.InRange(copy.transform.position.Y, -0.1f, 1.5f);
        var landings = r.T.Trace.Events.Where(e => e.Name == TraceEvents.Sound && e.Str("object") == "TeddyNoise").ToList();
        Assert.NotEmpty(landings);
        // Once it rests it is quiet: no landing in the last two seconds.
        Assert.All(landings, e => Assert.True(e.T < r.T.World.Time.time - 2f, $"a landing at {e.T}"));
        // Vetla hears it: the drop leaves a noise marker where it landed.
        Assert.Contains(r.T.Trace.Events, e => e.Name == TraceEvents.NoiseMarker && e.Str("source") == "TeddyNoise");
    }
}
