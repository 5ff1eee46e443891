using HouseEscape.Game.Items;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The built house with the player standing at his start, his interaction ray and the inventory.</summary>
public sealed record ItemRig(TestWorld T, HouseContext House, PickUp Ray, InventoryController Inv)
{
    /// <summary>Lays a still copy of an item's template in front of the ray and aims at it.</summary>
    public GameObject Lay(string templateField, float distance = 1.5f)
    {
        var template = (GameObject)typeof(InventoryController).GetField(templateField)!.GetValue(Inv)!;
        var eye = Ray.SeeRay!.transform;
        // Its collider's centre on the ray.
        var center = template.GetComponent<BoxCollider>()!.center;
        var item = T.World.Instantiate(template, eye.position + eye.forward * distance - center, Quaternion.Identity);
        item.GetComponent<Rigidbody>()!.isKinematic = true;
        return item;
    }

    /// <summary>A plain block with a tag, standing across the ray.</summary>
    public GameObject Block(string tag, float distance = 1.5f)
    {
        var eye = Ray.SeeRay!.transform;
        var go = T.Create("block " + tag);
        go.tag = tag;
        go.transform.position = eye.position + eye.forward * distance;
        go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.1f);
        return go;
    }

    public GameObject Held(string model) => (GameObject)typeof(InventoryController).GetField(model)!.GetValue(Inv)!;

    public bool Visible(string field) => ((GameObject?)typeof(InventoryController).GetField(field)!.GetValue(Inv))?.activeSelf == true;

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
    public int Copies(string tag) => Dropped(tag).Length;

    public GameObject[] Dropped(string tag) => T.World.FindGameObjectsWithTag(tag).Where(g => g.name.EndsWith("(Clone)")).ToArray();

    public static ItemRig Standing(Action<SettingsStore>? settings = null)
    {
        var t = new TestWorld(seed: 7);
        settings?.Invoke(t.World.Settings);
        var house = HouseBuilder.Build(t.World);
        var player = house.Get("Player");
        player.SetActive(true);
        player.transform.position = PlayerRig.StartPosition;
        t.Step();
        var cam = house.Get("Main Camera");
        return new ItemRig(t, house, cam.GetComponent<PickUp>()!, house.Get("GameController").GetComponent<InventoryController>()!);
    }
}
