using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>Draws a top-down plan of each storey and of the grounds from the built house itself: floors, a cut
/// through the walls at chest height, the furniture standing on the floor, and every <see cref="PlanMarker"/> (rooms, doors, waypoints,
/// hiding and item places). Because it reads the scene, the plans in docs/ stay true when the house changes.</summary>
public static class FloorPlan
{
    /// <summary>One picture: which heights it shows, over which ground, at how many pixels a metre.</summary>
    public sealed record Sheet(string File, string Title, float FloorY, float Top, Rect Area, int PixelsPerMetre, bool Outside)
    {
        /// <summary>Where a point of the ground lies on the picture; north (+z) is up.</summary>
        public (int x, int y) ToPixel(float x, float z)
            => (Margin + (int)MathF.Round((x - Area.X0) * PixelsPerMetre), Margin + TitleHeight + (int)MathF.Round((Area.Z1 - z) * PixelsPerMetre));
    }

    public static readonly Sheet[] Sheets =
    {
        new("plan-cellar.png", "Cellar (y -3.6)", HouseLevel.Cellar, HouseLevel.Ground - 0.3f, new Rect(-1, -1, 31, 17), 36, false),
        new("plan-ground.png", "Ground floor (y 0)", HouseLevel.Ground, HouseLevel.Upper - 0.3f, new Rect(-1, -1, 33, 17), 36, false),
        new("plan-upper.png", "Upper floor (y 3.6)", HouseLevel.Upper, HouseLevel.Attic - 0.3f, new Rect(-1, -1, 23, 17), 36, false),
        new("plan-attic.png", "Attic (y 7.2)", HouseLevel.Attic, 100f, new Rect(-1, -1, 23, 17), 36, false),
        new("plan-outside.png", "Outside: yard, garage and forest edge", HouseLevel.Ground, HouseLevel.Upper - 0.3f,
            new Rect(Grounds.Plot.X0 - 3, Grounds.Plot.Z0 - 3, Grounds.Plot.X1 + 3, Grounds.Plot.Z1 + 3), 14, true),
    };

    const int Margin = 24, TitleHeight = 30, LegendHeight = 34;
    const float CutHeight = 1.2f;

    public static readonly (byte, byte, byte) WaypointColor = (40, 90, 220);
    static readonly (byte, byte, byte) Background = (22, 22, 26), FloorFill = (206, 194, 168), GravelFill = (176, 166, 140),
        GrassFill = (66, 88, 56), StairFill = (160, 150, 128), WallFill = (48, 48, 52), SolidFill = (124, 104, 84),
        TextColor = (16, 16, 16), Light = (236, 236, 236), DoorColor = (230, 130, 30),
        HidingColor = (30, 150, 60), ItemColor = (200, 30, 40), FeatureColor = (140, 60, 160), StairsColor = (90, 80, 70);

    /// <summary>Builds the house in a fresh world and writes every sheet into <paramref name="directory"/>.</summary>
    public static int Run(string directory, TextWriter output)
    {
        var world = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory() });
        var house = HouseBuilder.Build(world);
        Directory.CreateDirectory(directory);
        foreach (var sheet in Sheets)
        {
            var path = Path.Combine(directory, sheet.File);
            File.WriteAllBytes(path, Draw(house, sheet).ToPng());
            output.WriteLine(path);
        }
        return 0;
    }

    public static PlanImage Draw(HouseContext house, Sheet s)
    {
        var a = s.Area;
        int w = (int)MathF.Ceiling(a.Width * s.PixelsPerMetre) + Margin * 2;
        int h = (int)MathF.Ceiling(a.Depth * s.PixelsPerMetre) + Margin * 2 + TitleHeight + LegendHeight;
        var img = new PlanImage(w, h, Background);
        int Px(float x) => s.ToPixel(x, 0).x;
        int Py(float z) => s.ToPixel(0, z).y;
        void Box(Bounds bb, (byte, byte, byte) c) => img.Fill(Px(bb.min.X), Py(bb.max.Z), Math.Max(Px(bb.max.X), Px(bb.min.X) + 1), Math.Max(Py(bb.min.Z), Py(bb.max.Z) + 1), c);
        bool Shown(Vector3 p) => p.Y >= s.FloorY - 0.3f && p.Y < s.Top && a.Contains(p.X, p.Z) && (!s.Outside || !Indoors(p));

        var solids = house.Objects.Where(o => o.activeInHierarchy)
            .SelectMany(o => o.GetComponents<BoxCollider>()).Where(c => c.enabled && !c.isTrigger).ToList();
        float cut = s.FloorY + CutHeight;
        // Floors whose top lies in this storey, highest last so a landing shows over the ground beneath.
        foreach (var c in solids.Where(c => IsWalkable(c.gameObject)).OrderBy(c => c.bounds.max.Y))
        {
            var bb = c.bounds;
            if (bb.max.Y < s.FloorY - 0.3f || bb.max.Y > cut) continue;
            string mat = c.GetComponent<MeshRenderer>()?.sharedMaterial?.name ?? "";
            Box(bb, c.gameObject.name == "StairColliderC" ? StairFill : c.gameObject.name == "Grus" ? GravelFill : mat == "Grass" ? GrassFill : FloorFill);
        }
        // Everything solid standing in the storey (furniture and fittings brown), then walls dark over them.
        bool IsWall(GameObject go) => go.name.StartsWith("Wall", StringComparison.Ordinal);
        foreach (var c in solids.Where(c => !IsWalkable(c.gameObject)).OrderBy(c => IsWall(c.gameObject)))
        {
            var bb = c.bounds;
            bool wall = IsWall(c.gameObject);
            if (wall ? bb.min.Y > cut || bb.max.Y < cut : bb.min.Y > s.FloorY + 2.2f || bb.max.Y < s.FloorY + 0.3f) continue;
            if (bb.size.X > a.Width * 0.9f) continue;
            Box(bb, wall ? WallFill : SolidFill);
        }

        var marks = house.Objects.SelectMany(o => o.GetComponents<PlanMarker>()).Where(m => Shown(m.transform.position)).ToList();
        foreach (var m in marks.Where(m => m.kind == PlanKind.Stairs))
        {
            var p = m.transform.position;
            float hx = MathF.Abs(m.size.X) / 2f, hz = MathF.Abs(m.size.Y) / 2f;
            img.Outline(Px(p.X - hx), Py(p.Z + hz), Px(p.X + hx), Py(p.Z - hz), StairsColor);
        }
        foreach (var m in marks.Where(m => m.kind != PlanKind.Room))
        {
            var p = m.transform.position;
            int x = Px(p.X), y = Py(p.Z);
            var color = ColorOf(m.kind);
            if (m.kind == PlanKind.Waypoint) img.Dot(x, y, 5, color);
            else if (m.kind is PlanKind.Hiding or PlanKind.Door) img.Fill(x - 4, y - 4, x + 5, y + 5, color);
            else if (m.kind != PlanKind.Stairs) img.Dot(x, y, 3, color);
            img.Text(x + 7, y - 3, m.label, color, 1, Light);
        }
        // Room names last, so nothing covers them.
        foreach (var m in marks.Where(m => m.kind == PlanKind.Room))
        {
            var p = m.transform.position;
            int scale = s.PixelsPerMetre >= 30 ? 2 : 1;
            img.Text(Px(p.X) - PlanFont.Width(m.label, scale) / 2, Py(p.Z) - 7 * scale - 4, m.label, TextColor, scale, Light);
        }

        img.Text(Margin, 8, s.Title, Light, 2);
        int ly = h - LegendHeight + 8, lx = Margin;
        foreach (var (kind, label) in new[] { (PlanKind.Waypoint, "waypoint"), (PlanKind.Hiding, "hiding place"), (PlanKind.Item, "item place"), (PlanKind.Door, "door"), (PlanKind.Feature, "feature") })
        {
            img.Fill(lx, ly, lx + 10, ly + 10, ColorOf(kind));
            img.Text(lx + 14, ly + 2, label, Light);
            lx += 14 + PlanFont.Width(label) + 20;
        }
        img.Text(lx, ly + 2, $"1 m = {s.PixelsPerMetre} px, north up", Light);
        return img;
    }

    static bool IsWalkable(GameObject go) => go.name is "Golv" or "StairColliderC" or "Grus";

    static bool Indoors(Vector3 p) => HousePlan.House.Contains(p.X, p.Z) || Garage.Footprint.Contains(p.X, p.Z);

    static (byte, byte, byte) ColorOf(PlanKind k) => k switch
    {
        PlanKind.Door => DoorColor,
        PlanKind.Waypoint => WaypointColor,
        PlanKind.Hiding => HidingColor,
        PlanKind.Item => ItemColor,
        PlanKind.Stairs => StairsColor,
        _ => FeatureColor,
    };
}
