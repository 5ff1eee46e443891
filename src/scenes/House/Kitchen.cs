/*
 * Furnishes the kitchen under the existing "Kitchen" object, one piece of furniture after another.
 * Each larger piece has its own origin, and its doors, drawers and shelf markers are placed
 * relative to that, so moving the origin moves them together. Doors and drawers made in a loop
 * share an object name; the numbered aliases registered in the build context tell them apart.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The kitchen: the fridge, the counter with its six cupboard doors and four drawers, the microwave,
/// the table with three plates, and the kitchen picture.</summary>
public static class Kitchen
{
    const float Y = HouseLevel.Ground;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var k = b.Get("Kitchen").transform;

        // Fridge in the north-west corner, its door hinged on the west side.
        var fridge = b.Cabinet("Fridge", k, new Vector3(0.6f, Y, 15.2f), new Vector3(1.0f, 2.3f, 1.0f), p.Linen).transform;
        // The hinge sits at the cabinet's left edge, half its 1.0 width from the centre, so the
        // 1.0 leaf covers the front; z -0.52 keeps it just clear of the front face at -0.5.
        var kyl = b.HingedDoor("KylDoor", fridge, DoorKind.Fridge, new Vector3(-0.5f, 0.05f, -0.52f), V3.Right, V3.Back, 1.0f, 2.2f, 0.06f, p.Linen);
        b.Context.Alias("kylDoor", kyl);
        b.Marker("FridgeShelf", fridge, new Vector3(0, 1.2f, 0), plan: PlanKind.Item, label: "fridge");

        // The counter along the north wall: lower cupboards with drawers above them, wall cupboards higher up.
        var counter = b.Object("Counter", k, new Vector3(4.6f, Y, 15.6f)).transform;
        // Heights stack from the floor: the body ends at 0.90 and the top at 0.96, which is the
        // height the microwave stands at. Change one and the other must follow.
        b.Box("CounterBody", counter, new Vector3(0, 0.45f, 0), new Vector3(5.2f, 0.9f, 0.7f), p.Wood);
        b.Box("CounterTop", counter, new Vector3(0, 0.93f, -0.02f), new Vector3(5.3f, 0.06f, 0.76f), p.Stone);
        b.Box("WallCupboards", counter, new Vector3(0, 2.35f, 0.12f), new Vector3(5.2f, 0.9f, 0.45f), p.Wood);
        // Wall cupboard doors, hinged at x -2.4, -1.1, 0.2 and 1.5, with aliases kitchenDoor1 to
        // kitchenDoor4.
        for (int i = 0; i < 4; i++)
        {
            var d = b.HingedDoor("KitchenDoor1", counter, DoorKind.Kitchen1, new Vector3(-2.4f + i * 1.3f, 1.92f, -0.12f), V3.Right, V3.Back, 0.6f, 0.85f, 0.04f, p.PaleWood);
            b.Context.Alias($"kitchenDoor{i + 1}", d);
        }
        // The two lower doors continue the numbering as kitchenDoor5 and kitchenDoor6. They sit at
        // x -2.4 and 1.5, leaving the middle of the counter front to the drawers.
        for (int i = 0; i < 2; i++)
        {
            var d = b.HingedDoor("KitchenDoor2", counter, DoorKind.Kitchen2, new Vector3(-2.4f + i * 3.9f, 0.05f, -0.37f), V3.Right, V3.Back, 0.8f, 0.6f, 0.04f, p.PaleWood);
            b.Context.Alias($"kitchenDoor{i + 5}", d);
        }
        for (int i = 0; i < 4; i++)
        {
            var d = b.Drawer("Loda", counter, true, new Vector3(-0.9f + i * 0.62f, 0.75f, -0.1f), new Vector3(0.56f, 0.2f, 0.5f), new Vector3(0, 0, -0.45f), p.PaleWood);
            // Numbering starts at 5 because the living room bureau registers loda1 to loda4.
            b.Context.Alias($"loda{i + 5}", d);
        }
        // x -2.1 is the middle of the first wall door, so this place lies behind kitchenDoor1.
        b.Marker("KitchenCupboardShelf", counter, new Vector3(-2.1f, 2.1f, 0.1f), plan: PlanKind.Item, label: "cupboard");

        // Microwave on the counter; sparks when it is opened.
        var micro = b.Object("Microwave", k, new Vector3(6.6f, Y + 0.96f, 15.6f)).transform;
        b.Box("MicrowaveBody", micro, new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.45f), p.Metal);
        // The object's origin is the hinge edge, since the clip turns the door about it. Collider
        // and pane are therefore both shifted by 0.28, half the 0.56 width; centring them on the
        // origin would make the door spin about its middle.
        var mdoor = b.Object("MicroDoor", micro, new Vector3(-0.3f, 0.02f, -0.23f));
        mdoor.tag = "microdoor";
        var mc = mdoor.AddComponent<BoxCollider>(); mc.center = new Vector3(0.28f, 0.18f, 0); mc.size = new Vector3(0.56f, 0.36f, 0.03f);
        b.Shape("MicroDoorPane", mdoor.transform, Primitive.Box, new Vector3(0.28f, 0.18f, 0), new Vector3(0.56f, 0.36f, 0.02f), p.Glass);
        mdoor.AddClips(Clips.Turn("MicroDoorOpen", 0.6f, "", Vector3.Zero, new Vector3(0, 100, 0)));
        b.Kinematic(mdoor); b.Sound(mdoor);
        // Switched off here, so the sparks stay dark until something activates the object.
        b.Inactive(b.Lamp("microSparks", micro, new Vector3(0, 0.2f, 0), new Color(0.6f, 0.8f, 1f), 2f, 2f).gameObject);

        b.Table("KitchenTable", k, new Vector3(4f, Y, 12.2f), 2.2f, 1.2f);
        b.Chair("KitchenChair", k, new Vector3(4f, Y, 11.1f), 0);
        b.Chair("KitchenChair", k, new Vector3(4f, Y, 13.3f), 180);
        // Plates stand at x 3.3, 4.0 and 4.7, inside the table's span of 2.9 to 5.1; each gets its
        // own number in its names.
        for (int i = 0; i < 3; i++)
        {
            int n = i + 1;
            b.LoosePiece($"Tallrik{n}", $"Tallrik{n}", $"Tallrik{n}Pos", k, new Vector3(3.3f + i * 0.7f, Y + 0.91f, 12.2f), 0,
                (sb, t) => sb.Shape("Plate", t, Primitive.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.3f, 0.01f, 0.3f), sb.Palette.Linen),
                new Vector3(0, 0.02f, 0), new Vector3(0.3f, 0.04f, 0.3f));
        }
        // Turned -90 to hang flat near the east wall at x 8; the collider has the picture's own
        // 0.9 by 0.7 size.
        b.LoosePiece("TavlaKitchen", "TavlaKitchen", "TavlaKitchenPos", k, new Vector3(7.85f, Y + 2.0f, 11f), -90,
            (sb, t) => sb.Picture("Frame", t, Vector3.Zero, new Vector2(0.9f, 0.7f)), Vector3.Zero, new Vector3(0.9f, 0.7f, 0.06f));
        b.Marker("KitchenTablePlace", k, new Vector3(4.6f, Y + 0.92f, 12.0f), plan: PlanKind.Item, label: "kitchen table");
    }
}
