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
        // A tailor's form on its pole, hips, waist, bust and shoulders turned, flattened front to back, and a
        // smooth faceless head on a neck: read as a mannequin, and the more wrong for turning after him.
        var torso = b.Lathed("ManikinTorso", t, new Vector3(0, 1.0f, 0), "manikinTorso", new[]
        {
            new Vector2(0.05f, 0f), new Vector2(0.19f, 0.02f), new Vector2(0.22f, 0.16f), new Vector2(0.16f, 0.42f),
            new Vector2(0.21f, 0.66f), new Vector2(0.22f, 0.8f), new Vector2(0.17f, 0.9f), new Vector2(0.06f, 0.96f),
            new Vector2(0.055f, 1.06f), new Vector2(0f, 1.07f),
        }, p.Linen, segments: 14, isStatic: false);
        torso.transform.localScale = new Vector3(1f, 1f, 0.68f);
        b.Lathed("ManikinHead", t, new Vector3(0, 2.05f, 0), "manikinHead", new[]
        {
            new Vector2(0f, 0f), new Vector2(0.06f, 0.01f), new Vector2(0.1f, 0.07f), new Vector2(0.12f, 0.16f),
            new Vector2(0.11f, 0.25f), new Vector2(0.07f, 0.31f), new Vector2(0f, 0.33f),
        }, p.Linen, segments: 12, isStatic: false);
    }
}
