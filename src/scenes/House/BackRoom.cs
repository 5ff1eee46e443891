using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The back room behind the bedroom: its door (locked from day 3), the back door to the yard that
/// locks itself again, the small door to the garage, the house coffin, the mannequin, a pedestal and a box.</summary>
public static class BackRoom
{
    const float Y = HouseLevel.Ground;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var room = b.Get("BackRoom").transform;
        var d4 = b.HingedDoor("DoorBackRoom", room, DoorKind.Inner, new Vector3(18f - 0.68f, Y, 8f), V3.Right, V3.Forward);
        b.Context.Alias("door4", d4);
        b.Context.Alias("doorRoom2", d4);
        var back = b.HingedDoor("BackDoor", room, DoorKind.Back, new Vector3(19.5f - 0.68f, Y, 16f), V3.Right, V3.Back);
        b.Context.Alias("backDoor", back);
        var d5 = b.HingedDoor("DoorGarage", room, DoorKind.Small, new Vector3(22f, Y, 12.5f - 0.68f), V3.Forward, V3.Left);
        b.Context.Alias("door5", d5);

        // The house coffin on its trestles, lid hinged along one side.
        var coffin = b.Object("CoffinHouse", room, new Vector3(16f, Y, 12.5f)).transform;
        b.Plan(coffin.gameObject, PlanKind.Hiding, "coffin");
        b.Box("Trestles", coffin, new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.6f, 1.9f), p.DarkWood);
        Coffins.Build(b, coffin, 0.6f, "coffinLock", "coffinHead1", "coffinCamHouse", hingeAtMinusZ: true);
        b.Marker("PlayerCoffinPos", room, new Vector3(17.6f, Y + PlayerRig.Height / 2f + 0.02f, 12.5f), -90);
        b.Marker("coffintargetTemp4", room, new Vector3(17.3f, Y, 12.5f));
        b.Trigger("coffinTrigger", room, new Vector3(17f, Y + 1f, 12.5f), new Vector3(2.4f, 2f, 3f));

        b.LoosePiece("ManikinDoll", "Manikin", "ManikinPos", room, new Vector3(21f, Y, 15f), -135, Mannequin, new Vector3(0, 1.2f, 0), new Vector3(0.6f, 2.4f, 0.5f));
        b.Trigger("ManikinTrigger", room, new Vector3(19f, Y + 1.3f, 13.5f), new Vector3(4f, 2.6f, 4f));
        b.LoosePiece("Pedistal", "Pedistal", "PedistalPos", room, new Vector3(20.8f, Y, 9.2f), 0,
            (sb, t) => sb.Shape("PedestalColumn", t, Primitive.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.45f, 0.55f, 0.45f), sb.Palette.Stone),
            new Vector3(0, 0.55f, 0), new Vector3(0.45f, 1.1f, 0.45f));
        b.LoosePiece("WoodenBox", "WoodenBox", "WoodenBoxPos", room, new Vector3(15f, Y, 15f), 10,
            (sb, t) => sb.Shape("Crate", t, Primitive.Box, new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f), sb.Palette.PaleWood),
            new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f));
        b.Marker("PedestalTop", room, new Vector3(20.8f, Y + 1.12f, 9.2f), plan: PlanKind.Item, label: "pedestal");
    }

    static void Mannequin(SceneBuilder b, Transform t)
    {
        var p = b.Palette;
        b.Shape("ManikinStand", t, Primitive.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.03f, 0.5f), p.Iron);
        b.Shape("ManikinPole", t, Primitive.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.05f, 0.5f, 0.05f), p.Iron);
        b.Shape("ManikinTorso", t, Primitive.Capsule, new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.6f, 0.3f), p.Linen);
        b.Shape("ManikinHead", t, Primitive.Sphere, new Vector3(0, 2.2f, 0), new Vector3(0.28f, 0.34f, 0.3f), p.Linen);
    }
}
