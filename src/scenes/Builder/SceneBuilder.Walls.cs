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
        bool papered = material.name.StartsWith("Wallpaper", StringComparison.Ordinal) || material == Palette.Plaster;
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
                WindowFrames(parent, mid, h1 - h0, o.Top - o.Bottom);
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
            var wall = Box("Wall", parent, Along((s0 + s1) / 2f, floorY + (y0 + y1) / 2f), Size(s1 - s0, y1 - y0, t), material);
            if (papered) Wear.Grime(wall, y0 == 0f, y1 >= height - 0.01f);
            if (Indoors is not null) Cladding(wall, parent, Along((s0 + s1) / 2f, floorY + (y0 + y1) / 2f), s1 - s0, y1 - y0);
            if (!papered) return;
            if (y0 > 0f) return;
            foreach (float side in new[] { -1f, 1f })
            {
                var face = Along((s0 + s1) / 2f, floorY) + (alongX ? V3.Forward : V3.Right) * (side * t / 2f);
                if (Indoors is { } house && !house.Contains(face.X + (alongX ? 0 : side * 0.05f), face.Z + (alongX ? side * 0.05f : 0))) continue;
                Skirting(parent, face, alongX ? V3.Right : V3.Forward, s1 - s0, (alongX ? V3.Forward : V3.Right) * side);
            }
        }
        Vector3 Along(float s, float y) => alongX ? new Vector3(s, y, at) : new Vector3(at, y, s);
        Vector3 Normal(float side) => (alongX ? V3.Forward : V3.Right) * side;
        bool Outdoors(Vector3 face) => Indoors is { } house && !house.Contains(face.X, face.Z);

        // Weatherboards over a wall piece's outer face, just proud of it: gathered into the storey's one outside
        // mesh, so the whole face is a single batch and its boards run on from piece to piece.
        void Cladding(GameObject wall, Transform to, Vector3 centre, float len, float h)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var face = centre + Normal(side) * (t / 2f + 0.05f);
                if (!Outdoors(face)) continue;
                // The boards are the wall's outer face: the box's own face behind them is neither drawn nor baked.
                HideFace(wall, Normal(side));
                var n = Normal(side);
                var along = alongX ? V3.Right : V3.Forward;
                var c = centre + n * (t / 2f + 0.015f);
                _outsideParent = to;
                _outside.Quad(c - along * (len / 2) - V3.Up * (h / 2), c + along * (len / 2) - V3.Up * (h / 2), c + along * (len / 2) + V3.Up * (h / 2), c - along * (len / 2) + V3.Up * (h / 2), n, along);
            }
        }

        // A moulded casing round the window on both faces and a sill under it outside.
        void WindowFrames(Transform to, Vector3 mid, float w, float h)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var n = Normal(side);
                float yaw = MathF.Atan2(n.X, n.Z) * Mathf.Rad2Deg;
                var casing = FrameMesh(new Vector2(w + 0.16f, h + 0.16f), 0.1f, 0.035f);
                if (Outdoors(mid + n * (t / 2f + 0.05f)))
                {
                    // Outside, the casing and its sill join the storey's outside trim (one batch for the front).
                    var turn = Matrix4x4.CreateFromQuaternion(Rot.Euler(0, yaw, 0));
                    _outsideParent = to;
                    _outsideTrim.Append(casing, turn * Matrix4x4.CreateTranslation(mid + n * (t / 2f)));
                    _outsideTrim.Append(Shared($"sill{w:F2}", () => MeshShapes.BevelBox(new Vector3(w + 0.3f, 0.06f, 0.12f), 0.015f)),
                        turn * Matrix4x4.CreateTranslation(mid + n * (t / 2f + 0.04f) + V3.Down * (h / 2f + 0.06f)));
                }
                else Gather("WindowCasing", StoreyOf(to), casing, Palette.WindowPaint, StoreyPoint(to, mid + n * (t / 2f)), new Vector3(0, yaw, 0));
            }
        }
        Vector3 Size(float len, float h, float thick) => alongX ? new Vector3(len, h, thick) : new Vector3(thick, h, len);
    }

    Rect? _indoors;
    readonly MeshBuilder _outside = new(), _outsideTrim = new();
    Transform? _outsideParent;

    /// <summary>The house's footprint while a storey's walls are built: faces outside it get weatherboards and
    /// no skirting. Setting it again hangs the storey's gathered outside (boards, casings, sills) as one mesh each.</summary>
    public Rect? Indoors
    {
        get => _indoors;
        set { FlushOutside(); _indoors = value; }
    }

    void FlushOutside()
    {
        if (_outsideParent is null) return;
        if (_outside.VertexCount > 0) Model("Weatherboards", _outsideParent, Vector3.Zero, _outside.ToMesh("weatherboards"), Palette.Siding);
        if (_outsideTrim.VertexCount > 0) Model("OuterTrim", _outsideParent, Vector3.Zero, _outsideTrim.ToMesh("outertrim"), Palette.WindowPaint);
        _outside.Clear();
        _outsideTrim.Clear();
        _outsideParent = null;
    }

    /// <summary>A skirting board along a wall's foot: <paramref name="along"/> the wall, standing out towards <paramref name="outward"/>.</summary>
    void Skirting(Transform parent, Vector3 foot, Vector3 along, float length, Vector3 outward)
    {
        var mesh = Shared($"skirting{length:F2}", () => MeshShapes.Sweep(
            new[] { new Vector2(0, 0), new Vector2(0.022f, 0), new Vector2(0.022f, 0.1f), new Vector2(0.012f, 0.13f), new Vector2(0, 0.14f) },
            new[] { new Vector3(0, 0, -length / 2), new Vector3(0, 0, length / 2) }, V3.Up));
        // The sweep runs along local z and stands out along local +x (its right).
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var right = new Vector3(MathF.Cos(yaw * Mathf.Deg2Rad), 0, -MathF.Sin(yaw * Mathf.Deg2Rad));
        if (Vector3.Dot(right, outward) < 0) yaw += 180f;
        Gather("Skirting", StoreyOf(parent), mesh, Palette.Skirting, StoreyPoint(parent, foot), new Vector3(0, yaw, 0));
    }

    /// <summary>The top of the group a wall group hangs in (a storey), where gathered decor is hung.</summary>
    static Transform StoreyOf(Transform t)
    {
        while (t.parent is not null) t = t.parent;
        return t;
    }

    /// <summary>A point in <paramref name="t"/>'s space carried into its storey's.</summary>
    static Vector3 StoreyPoint(Transform t, Vector3 local) => StoreyOf(t).InverseTransformPoint(t.TransformPoint(local));

    /// <summary>Leaves one face out of an object's mesh (another mesh stands in for it); its collider stays whole.</summary>
    public void HideFace(GameObject go, Vector3 normal)
    {
        var mf = go.GetComponent<MeshFilter>();
        if (mf?.mesh is not { } m) return;
        var local = Vector3.Normalize(Vector3.Transform(normal, Quaternion.Inverse(go.transform.rotation)));
        var keep = new List<int>(m.triangles.Length);
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            bool facing = true;
            for (int k = 0; k < 3; k++) facing &= Vector3.Dot(m.normals[m.triangles[i + k]], local) > 0.99f;
            if (!facing) { keep.Add(m.triangles[i]); keep.Add(m.triangles[i + 1]); keep.Add(m.triangles[i + 2]); }
        }
        if (keep.Count == m.triangles.Length) return;
        mf.mesh = new Mesh { name = m.name, vertices = m.vertices, normals = m.normals, uv = m.uv, colors = m.colors, triangles = keep.ToArray() };
    }

    /// <summary>The undersides of the slabs of a storey, left out where the storey below hangs its own ceiling.</summary>
    public void HideSlabUndersides(GameObject room)
    {
        foreach (var r in room.GetComponentsInChildren<MeshRenderer>(true))
            if (r.gameObject.name == "Golv" && r.transform.parent == room.transform) HideFace(r.gameObject, V3.Down);
    }

    /// <summary>The plastered face under the storey above, hung just below its slab (the slab's underside is
    /// floorboards): one quad facing down per piece of <paramref name="area"/> left by the holes.</summary>
    public void CeilingFace(Transform parent, float floorY, Rect area, params Rect[] holes)
    {
        foreach (var r in area.Subtract(holes))
        {
            var mesh = Shared($"ceiling{r.Width:F2},{r.Depth:F2}", () =>
            {
                var mb = new MeshBuilder();
                float hx = r.Width / 2, hz = r.Depth / 2;
                mb.Quad(new Vector3(-hx, 0, -hz), new Vector3(hx, 0, -hz), new Vector3(hx, 0, hz), new Vector3(-hx, 0, hz), V3.Down, V3.Right);
                return mb.ToMesh("ceiling");
            });
            Model("CeilingFace", parent, new Vector3(r.CenterX, floorY + HouseLevel.RoomHeight - 0.005f, r.CenterZ), mesh, Palette.Ceiling);
        }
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
