using HouseEscape.Game.Items;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The interaction ray, the inventory and the items, in the built house with the player standing.</summary>
public class HouseItemTests
{
    sealed record Rig(TestWorld T, HouseContext House, PickUp Ray, InventoryController Inv)
    {
        /// <summary>Lays a still copy of an item's template in front of the ray and aims at it.</summary>
        public GameObject Lay(string templateField)
        {
            var template = (GameObject)typeof(InventoryController).GetField(templateField)!.GetValue(Inv)!;
            var eye = Ray.SeeRay!.transform;
            // Its collider's centre on the ray.
            var center = template.GetComponent<BoxCollider>()!.center;
            var item = T.World.Instantiate(template, eye.position + eye.forward * 1.5f - center, Quaternion.Identity);
            item.GetComponent<Rigidbody>()!.isKinematic = true;
            return item;
        }

        public void Press()
        {
            Ray.pickUp = true;
            T.Step();
        }

        public void Drop()
        {
            Inv.dropObjectButton!.GetComponent<dropObjects>()!.TaskOnClick();
            T.Step();
        }

        /// <summary>Dropped copies of a tag lying in the world.</summary>
        public int Copies(string tag) => T.World.FindGameObjectsWithTag(tag).Count(g => g.name.EndsWith("(Clone)"));
    }

    static Rig Standing()
    {
        var t = new TestWorld(seed: 7);
        var house = HouseBuilder.Build(t.World);
        var player = house.Get("Player");
        player.SetActive(true);
        player.transform.position = PlayerRig.StartPosition;
        t.Step();
        var cam = house.Get("Main Camera");
        return new Rig(t, house, cam.GetComponent<PickUp>()!, house.Get("GameController").GetComponent<InventoryController>()!);
    }

    [Fact]
    public void EveryItem_IsPickedUpIntoTheHand_AndDroppedBackIntoTheWorldWithItsTag()
    {
        var r = Standing();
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
}
