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
        b.Box("SofaSeat", sofa, new Vector3(0, 0.25f, 0), new Vector3(2.4f, 0.5f, 1.0f), p.Fabric);
        b.Box("SofaBack", sofa, new Vector3(0, 0.7f, 0.42f), new Vector3(2.4f, 0.9f, 0.2f), p.Fabric);
        b.Table("CoffeeTable", vr, new Vector3(3.5f, Y, 2.6f), 1.3f, 0.7f, 0.5f);
        b.Box("Rug", vr, new Vector3(3.5f, Y + 0.01f, 3f), new Vector3(3.2f, 0.01f, 2.6f), p.WallpaperRed, solid: false);
        b.Marker("SofaPlace", vr, new Vector3(2.8f, Y + 0.52f, 4.1f), plan: PlanKind.Item, label: "sofa");
    }

    internal static void TableLamp(SceneBuilder b, Transform t)
    {
        b.Shape("LampFoot", t, Primitive.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.18f, 0.02f, 0.18f), b.Palette.Gold);
        b.Shape("LampStem", t, Primitive.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.03f, 0.2f, 0.03f), b.Palette.Gold);
        b.Shape("LampShade", t, Primitive.Cylinder, new Vector3(0, 0.48f, 0), new Vector3(0.3f, 0.12f, 0.3f), b.Palette.LampGlow);
        b.Lamp("LampLight", t, new Vector3(0, 0.45f, 0), new Color(1f, 0.72f, 0.42f), 0.8f, 5f);
    }
}
