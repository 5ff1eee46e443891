namespace HouseEscape.Scenes.Builder;

public sealed partial class SceneBuilder
{
    /// <summary>A wall along x at <paramref name="z"/>, from x0 to x1, standing on <paramref name="floorY"/>.</summary>
    public void WallX(Transform parent, float floorY, float z, float x0, float x1, Material material, float height = HouseLevel.RoomHeight, params Opening[] openings)
        => Wall(parent, floorY, alongX: true, z, x0, x1, material, height, openings);

    /// <summary>A wall along z at <paramref name="x"/>, from z0 to z1.</summary>
    public void WallZ(Transform parent, float floorY, float x, float z0, float z1, Material material, float height = HouseLevel.RoomHeight, params Opening[] openings)
        => Wall(parent, floorY, alongX: false, x, z0, z1, material, height, openings);

    void Wall(Transform parent, float floorY, bool alongX, float at, float a0, float a1, Material material, float height, Opening[] openings)
    {
        const float t = HouseLevel.WallThickness;
        if (a1 < a0) (a0, a1) = (a1, a0);
        var holes = openings.OrderBy(o => o.At).ToArray();
        float cursor = a0;
        foreach (var o in holes)
        {
            float h0 = o.At - o.Width / 2f, h1 = o.At + o.Width / 2f;
            Piece(cursor, h0, 0f, height);
            if (o.Bottom > 0f) Piece(h0, h1, 0f, o.Bottom);
            if (o.Top < height) Piece(h0, h1, o.Top, height);
            if (o.Glazed)
            {
                var mid = Along((h0 + h1) / 2f, floorY + (o.Bottom + o.Top) / 2f);
                var pane = Box("WindowPane", parent, mid, Size(h1 - h0, o.Top - o.Bottom, 0.04f), Palette.Glass);
                Box("WindowBar", pane.transform, Vector3.Zero, Size(0.06f, o.Top - o.Bottom, 0.08f), Palette.DarkWood, solid: false);
                Box("WindowBar", pane.transform, Vector3.Zero, Size(h1 - h0, 0.06f, 0.08f), Palette.DarkWood, solid: false);
            }
            cursor = h1;
        }
        Piece(cursor, a1, 0f, height);

        void Piece(float s0, float s1, float y0, float y1)
        {
            if (s1 - s0 < 0.01f || y1 - y0 < 0.01f) return;
            Box("Wall", parent, Along((s0 + s1) / 2f, floorY + (y0 + y1) / 2f), Size(s1 - s0, y1 - y0, t), material);
        }
        Vector3 Along(float s, float y) => alongX ? new Vector3(s, y, at) : new Vector3(at, y, s);
        Vector3 Size(float len, float h, float thick) => alongX ? new Vector3(len, h, thick) : new Vector3(thick, h, len);
    }

    /// <summary>A floor slab named "Golv" (tagged "golv") over a rectangle, leaving out the given holes
    /// (stair wells, trap floors). Its top lies at <paramref name="floorY"/>.</summary>
    public List<GameObject> Floor(Transform parent, float floorY, Rect area, Material material, string tag = "golv", string name = "Golv", params Rect[] holes)
    {
        var made = new List<GameObject>();
        foreach (var r in area.Subtract(holes))
            made.Add(Box(name, parent, new Vector3(r.CenterX, floorY - HouseLevel.Slab / 2f, r.CenterZ), new Vector3(r.Width, HouseLevel.Slab, r.Depth), material, tag: tag));
        return made;
    }

    /// <summary>A ceiling under the slab of the storey above (only where that storey has no slab of its own).</summary>
    public void Ceiling(Transform parent, float floorY, Rect area, Material material, params Rect[] holes)
    {
        foreach (var r in area.Subtract(holes))
            Box("Ceiling", parent, new Vector3(r.CenterX, floorY + HouseLevel.RoomHeight + HouseLevel.Slab / 2f, r.CenterZ), new Vector3(r.Width, HouseLevel.Slab, r.Depth), material);
    }

    /// <summary>A room: a group named after it, its plan label and, unless told otherwise, its own floor.</summary>
    public GameObject Room(string name, Transform parent, float floorY, Rect area, Material? floor, params Rect[] holes)
    {
        var room = Object(name, parent, Vector3.Zero);
        var label = Object(name + "Label", room.transform, new Vector3(area.CenterX, floorY, area.CenterZ));
        Plan(label, PlanKind.Room, name, new Vector2(area.Width, area.Depth));
        if (floor is not null) Floor(room.transform, floorY, area, floor, holes: holes);
        return room;
    }
}
