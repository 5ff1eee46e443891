using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The living room: the display cabinet with its two doors, the bureau with four drawers, the small
/// table and lamp that fall, the painting frame for the four pieces, the sofa, and the bookshelf that slides
/// aside when the painting lever is pulled.</summary>
public static class LivingRoom
{
    const float Y = HouseLevel.Ground;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var vr = b.Get("LivingRoom").transform;

        var cab = b.Cabinet("VitrinVR", vr, new Vector3(0.45f, Y, 5.5f), new Vector3(0.7f, 2.2f, 1.6f), p.DarkWood, 90).transform;
        var l = b.HingedDoor("VitrindoorVRL", cab, DoorKind.VitrinVRL, new Vector3(-0.78f, 0.1f, 0.37f), V3.Right, V3.Forward, 0.76f, 2.0f, 0.04f, p.Glass, swing: 100);
        var r = b.HingedDoor("VitrindoorVRR", cab, DoorKind.VitrinVRR, new Vector3(0.78f, 0.1f, 0.37f), V3.Left, V3.Forward, 0.76f, 2.0f, 0.04f, p.Glass, swing: 100);
        b.Context.Alias("vitrinDoor1", l);
        b.Context.Alias("vitrinDoor2", r);
        b.Marker("VitrinVRShelf", cab, new Vector3(0, 1.2f, 0), plan: PlanKind.Item, label: "cabinet");

        var byra = b.Cabinet("Byra", vr, new Vector3(4.5f, Y, 0.45f), new Vector3(1.6f, 1.1f, 0.6f), p.DarkWood).transform;
        for (int i = 0; i < 4; i++)
        {
            var d = b.Drawer("ByroLoda", byra, i >= 2, new Vector3(0, 0.2f + i * 0.24f, 0.06f), new Vector3(1.4f, 0.2f, 0.5f), new Vector3(0, 0, 0.4f), p.Wood);
            b.Context.Alias(i < 2 ? $"loda{i + 1}" : $"loda{i + 1}", d);
        }
        b.LoosePiece("LitetBordVR", "bordVR", "bordVRPos", vr, new Vector3(6.5f, Y, 6.5f), 0,
            (sb, t) => sb.Table("SmallTable", t, Vector3.Zero, 0.7f, 0.7f, 0.75f), new Vector3(0, 0.38f, 0), new Vector3(0.7f, 0.75f, 0.7f));
        b.LoosePiece("LampaVR", "lampaVR", "lampaVRPos", vr, new Vector3(6.5f, Y + 0.76f, 6.5f), 0, TableLamp, new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.6f, 0.3f));
        b.LoosePiece("TavlaVR", "TavlaVR", "TavlaVRPos", vr, new Vector3(7.85f, Y + 2.1f, 6.2f), -90,
            (sb, t) => sb.Picture("Frame", t, Vector3.Zero, new Vector2(1.1f, 0.8f)), Vector3.Zero, new Vector3(1.1f, 0.8f, 0.06f));

        // The painting frame for the four pieces, on the south wall beside the window.
        // Standing in front of it with a piece puts the piece in.
        var tavla = HouseEscape.Scenes.Content.Day.DayProps.Painting(b, vr, new Vector3(1.6f, Y + 2.0f, 0.15f), 0f);
        b.Trigger("tavelbitTrigger", tavla.transform, new Vector3(0, -1.1f, 1.0f), new Vector3(1.8f, 2.4f, 1.6f));
        b.Plan(tavla, PlanKind.Feature, "painting");

        var sofa = b.Object("Sofa", vr, new Vector3(3.5f, Y, 4.2f)).transform;
        var seat = b.Box("SofaSeat", sofa, new Vector3(0, 0.25f, 0), new Vector3(2.4f, 0.5f, 1.0f), p.Fabric);
        seat.GetComponent<MeshFilter>()!.mesh = b.Shared("sofaseat", SofaSeat);
        var back = b.Box("SofaBack", sofa, new Vector3(0, 0.7f, 0.42f), new Vector3(2.4f, 0.9f, 0.2f), p.Fabric);
        back.GetComponent<MeshFilter>()!.mesh = b.Shared("sofaback", SofaBack);
        b.Table("CoffeeTable", vr, new Vector3(3.5f, Y, 2.6f), 1.3f, 0.7f, 0.5f);
        b.Box("Rug", vr, new Vector3(3.5f, Y + 0.01f, 3f), new Vector3(3.2f, 0.01f, 2.6f), p.WallpaperRed, solid: false);
        b.Marker("SofaPlace", vr, new Vector3(2.8f, Y + 0.52f, 4.1f), plan: PlanKind.Item, label: "sofa");
    }

    /// <summary>The sofa's seat (its block's look, about the block's centre): a base, three sagging cushions and rolled arms.</summary>
    static Mesh SofaSeat()
    {
        var mb = new MeshBuilder();
        Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
        mb.Append(MeshShapes.BevelBox(new Vector3(2.1f, 0.28f, 0.95f), 0.04f), At(0, -0.1f, 0));
        var cushion = MeshShapes.BevelBox(new Vector3(0.68f, 0.2f, 0.85f), 0.06f);
        for (int i = 0; i < 3; i++) mb.Append(cushion, Matrix4x4.CreateFromQuaternion(Rot.Euler(-2f + i * 2f, 0, 0)) * At(-0.7f + i * 0.7f, 0.13f - (i == 1 ? 0.02f : 0f), -0.03f));
        var arm = MeshShapes.BevelBox(new Vector3(0.16f, 0.62f, 1.0f), 0.07f);
        mb.Append(arm, At(-1.12f, 0.06f, 0));
        mb.Append(arm, At(1.12f, 0.06f, 0));
        return mb.ToMesh("sofaseat");
    }

    static Mesh SofaBack()
    {
        var mb = new MeshBuilder();
        mb.Append(MeshShapes.BevelBox(new Vector3(2.1f, 0.8f, 0.18f), 0.06f), Matrix4x4.CreateTranslation(0, 0, 0.02f));
        var pad = MeshShapes.BevelBox(new Vector3(0.66f, 0.5f, 0.14f), 0.05f);
        for (int i = 0; i < 3; i++) mb.Append(pad, Matrix4x4.CreateFromQuaternion(Rot.Euler(-8f, 0, 0)) * Matrix4x4.CreateTranslation(-0.7f + i * 0.7f, -0.05f, -0.1f));
        return mb.ToMesh("sofaback");
    }

    internal static void TableLamp(SceneBuilder b, Transform t)
    {
        // A turned brass foot, a bulb, a pleated shade open below; it falls, so none of it is static.
        b.Lathed("LampFoot", t, Vector3.Zero, "lampfoot", Shapes.LampFoot, b.Palette.Gold, 10, isStatic: false);
        b.Lathed("LampStem", t, new Vector3(0, 0.43f, 0), "lampbulb", new[] { new Vector2(0, 0), new Vector2(0.02f, 0), new Vector2(0.035f, 0.04f), new Vector2(0.02f, 0.075f), new Vector2(0, 0.08f) }, b.Palette.LampGlow, 8, isStatic: false);
        b.Lathed("LampShade", t, new Vector3(0, 0.36f, 0), "lampshade", Shapes.LampShade, b.Palette.LampShade, 8, isStatic: false, capEnds: false);
        b.Lamp("LampLight", t, new Vector3(0, 0.45f, 0), new Color(1f, 0.72f, 0.42f), 0.8f, 5f);
    }
}
