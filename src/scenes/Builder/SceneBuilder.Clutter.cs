/*
 * Fills shelves and surfaces with small goods. OpenShelves swaps a box's mesh for boards and calls
 * Stocked once per bay, while Things calls it once for a single row. Stocked chooses the items and
 * Put appends each one, tinted, to the MeshBuilder that becomes the finished model. The
 * arrangement follows from the seed and the order of the random draws, so adding or removing a
 * draw changes everything placed after it.
 */
namespace HouseEscape.Scenes.Builder;

/// <summary>What a room's shelves and tables hold: books, jars of preserves, bottles, tins, tools, candles. Each
/// lot is one mesh coloured by its vertices, so a shelf full of things costs one draw and no collider: it
/// tells the room's story and stands in nobody's way.</summary>
public sealed partial class SceneBuilder
{
    static readonly Color[] BookCovers =
    {
        new(0.32f, 0.08f, 0.07f), new(0.14f, 0.2f, 0.12f), new(0.12f, 0.13f, 0.22f), new(0.36f, 0.28f, 0.15f),
        new(0.2f, 0.15f, 0.1f), new(0.45f, 0.4f, 0.3f), new(0.1f, 0.1f, 0.1f),
    };

    /// <summary>
    /// Plain white, so the tint is left to the vertex colours that Put writes.
    /// </summary>
    public Material ClutterMaterial => Palette.Get("Clutter", new Color(1f, 1f, 1f));

    /// <summary>A box's look turned into an open shelf unit facing <paramref name="front"/> (in the box's own axes),
    /// <paramref name="shelves"/> boards high, each stocked; the box stays the solid thing the body bumps into.</summary>
    public GameObject OpenShelves(GameObject box, Vector3 front, int shelves, Stock stock, int seed)
    {
        var mf = box.GetComponent<MeshFilter>();
        if (mf?.mesh is not { } m) return box;
        var size = m.bounds.size;
        // Work in a frame whose +z is the open front.
        var rot = Rot.LookRotation(front);
        var inv = Quaternion.Inverse(rot);
        // Brings the size into the shelf's frame, where x is width and z is depth; the turn can
        // flip signs, hence the absolute values below. With the front along +x, a box of 0.4 × 2 ×
        // 1.2 becomes 1.2 wide, 2 high and 0.4 deep. The front should lie along one of the box's
        // axes for these lengths to hold.
        var s = Vector3.Transform(size, inv);
        s = new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
        var place = Matrix4x4.CreateFromQuaternion(rot);
        var wood = new MeshBuilder();
        const float t = 0.03f;
        // The left matrix applies first, so a board is moved within the shelf's frame and then
        // turned into the box's axes.
        void Board(Vector3 at, Vector3 sz) => wood.Append(MeshShapes.BevelBox(sz, 0.006f), Matrix4x4.CreateTranslation(at) * place);
        Board(new Vector3(-s.X / 2 + t / 2, 0, 0), new Vector3(t, s.Y, s.Z));
        Board(new Vector3(s.X / 2 - t / 2, 0, 0), new Vector3(t, s.Y, s.Z));
        Board(new Vector3(0, 0, -s.Z / 2 + 0.01f), new Vector3(s.X - 2 * t, s.Y, 0.02f));
        // Measured between board centres, so the bays need one board more than their number. A 2 m
        // unit with 4 shelves gets a step of (2 - 0.03) / 4 = 0.4925 m. As the divisor, shelves
        // must be at least 1.
        float step = (s.Y - t) / shelves;
        for (int i = 0; i <= shelves; i++) Board(new Vector3(0, -s.Y / 2 + t / 2 + i * step, 0), new Vector3(s.X - 2 * t, t, s.Z));
        // Only the drawn mesh changes here, and the size had to be read from the old one first.
        mf.mesh = wood.ToMesh("shelves");
        var goods = new MeshBuilder();
        var rng = new Random(seed);
        for (int i = 0; i < shelves; i++)
        {
            float floor = -s.Y / 2 + t + i * step;
            // The row keeps 2 cm clear of each side board and of the board above. One Random runs
            // through all the bays, so they are stocked differently.
            Stocked(goods, rng, stock, new Vector3(-s.X / 2 + t + 0.02f, floor, 0), s.X - 2 * t - 0.04f, step - t - 0.02f, s.Z - 0.06f, place);
        }
        // Not baked: a shelf of small things is thousands of corners for the light bake; the probes light it.
        if (goods.VertexCount > 0) Model(box.name + "Goods", box.transform, Vector3.Zero, goods.ToMesh("goods"), ClutterMaterial, isStatic: false);
        return box;
    }

    /// <summary>A row of things standing on a surface at <paramref name="at"/> (its left end), along local x.</summary>
    public GameObject Things(string name, Transform parent, Vector3 at, float length, float height, float depth, Stock stock, int seed, float yaw = 0)
    {
        var goods = new MeshBuilder();
        // The row is built from the origin without rotation, since Model applies the position and
        // yaw.
        Stocked(goods, new Random(seed), stock, Vector3.Zero, length, height, depth, Matrix4x4.Identity);
        return Model(name, parent, at, goods.ToMesh("things"), ClutterMaterial, new Vector3(0, yaw, 0), isStatic: false);
    }

    /// <summary>
    /// Lays items along x until 5 cm or less remains; length limits where an item may start, not
    /// where it ends. A case either places its item, advances x and continues, or sets item, c and
    /// w and breaks to the shared height check and placement at the bottom. Every path must advance
    /// x, or the loop would not end.
    /// </summary>
    static void Stocked(MeshBuilder to, Random rng, Stock stock, Vector3 start, float length, float height, float depth, Matrix4x4 place)
    {
        float x = 0;
        while (x < length - 0.05f)
        {
            float r = (float)rng.NextDouble();
            float w;
            Mesh item;
            Color c;
            switch (stock)
            {
                // Within the last 0.3 m a book always stands upright, because a flat stack takes
                // up 0.25 m of the row.
                case Stock.Books when r < 0.85f || x > length - 0.3f:
                {
                    w = 0.025f + 0.035f * (float)rng.NextDouble();
                    float h = MathF.Min(height, 0.18f + 0.12f * (float)rng.NextDouble());
                    float d = MathF.Min(depth, 0.14f + 0.08f * (float)rng.NextDouble());
                    item = MeshFactory.Box(new Vector3(w, h, d));
                    c = BookCovers[rng.Next(BookCovers.Length)];
                    float lean = rng.NextDouble() < 0.1 ? 8f : 0f;
                    Put(to, item, c, start + new Vector3(x + w / 2, h / 2, 0), place, lean);
                    x += w + 0.003f;
                    if (rng.NextDouble() < 0.06) x += 0.08f;
                    continue;
                }
                case Stock.Books:
                {
                    // A stack lying flat.
                    float y = 0;
                    // The limit is drawn again at each test, so a stack has 3 books with chance
                    // 1/3, 4 with 4/9 and 5 with 2/9.
                    for (int k = 0; k < 3 + rng.Next(3); k++)
                    {
                        float h = 0.03f + 0.02f * (float)rng.NextDouble();
                        Put(to, MeshFactory.Box(new Vector3(0.2f, h, MathF.Min(depth, 0.15f))), BookCovers[rng.Next(BookCovers.Length)], start + new Vector3(x + 0.11f, y + h / 2, 0), place, 0, rng.Next(-8, 8));
                        y += h;
                    }
                    x += 0.25f;
                    continue;
                }
                case Stock.Bottles:
                case Stock.Pantry when r > 0.8f:
                    item = MeshShapes.Lathe(Shapes.Bottle, 6);
                    // Pantry arrives here only with r above 0.8, so its bottles always take the
                    // second colour, while Stock.Bottles splits evenly between the two.
                    c = r < 0.5f ? new Color(0.08f, 0.18f, 0.1f) : new Color(0.25f, 0.14f, 0.06f);
                    w = 0.09f;
                    break;
                case Stock.Pantry:
                    item = MeshShapes.Lathe(Shapes.Jar, 6);
                    c = r < 0.4f ? new Color(0.35f, 0.1f, 0.08f) : r < 0.7f ? new Color(0.45f, 0.35f, 0.1f) : new Color(0.2f, 0.25f, 0.1f);
                    w = 0.12f;
                    break;
                case Stock.Tools when r < 0.35f:
                    item = MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.06f, 0), new Vector2(0.06f, 0.14f), new Vector2(0.05f, 0.15f), new Vector2(0, 0.15f) }, 8);
                    c = r < 0.15f ? new Color(0.5f, 0.15f, 0.1f) : new Color(0.35f, 0.36f, 0.35f);
                    w = 0.14f;
                    break;
                case Stock.Tools when r < 0.6f:
                    item = MeshShapes.BevelBox(new Vector3(0.4f, 0.14f, MathF.Min(depth, 0.2f)), 0.01f);
                    c = new Color(0.45f, 0.08f, 0.06f);
                    w = 0.42f;
                    Put(to, item, c, start + new Vector3(x + w / 2, 0.07f, 0), place);
                    x += w + 0.03f;
                    continue;
                case Stock.Tools:
                    item = MeshShapes.BevelBox(new Vector3(0.03f, 0.02f, 0.28f), 0.004f);
                    c = new Color(0.3f, 0.2f, 0.12f);
                    w = 0.08f;
                    Put(to, item, c, start + new Vector3(x + w / 2, 0.01f, 0), place, 0, rng.Next(-30, 30));
                    x += w;
                    continue;
                default:
                {
                    // Junk: boxes of every size, some tipped.
                    float bw = 0.15f + 0.25f * (float)rng.NextDouble();
                    float bh = MathF.Min(height, 0.1f + 0.25f * (float)rng.NextDouble());
                    var box = MeshFactory.Box(new Vector3(bw, bh, MathF.Min(depth, bw)));
                    Put(to, box, r < 0.5f ? new Color(0.42f, 0.33f, 0.2f) : new Color(0.3f, 0.28f, 0.25f), start + new Vector3(x + bw / 2, bh / 2, 0), place, 0, rng.Next(-20, 20));
                    x += bw + 0.05f;
                    continue;
                }
            }
            // An item too tall for the space is left out, but its width is still spent, which
            // leaves a gap and keeps the loop moving.
            if (item.bounds.size.Y > height) { x += w; continue; }
            // The depth offset spans 0.3 of the spare depth either way: with depth 0.3 and w 0.12
            // that is up to 0.054 m. The Max stops a shallow surface from giving a negative spare
            // depth.
            Put(to, item, c, start + new Vector3(x + w / 2, 0, (float)(rng.NextDouble() - 0.5) * MathF.Max(0, depth - w) * 0.6f), place);
            x += w + 0.01f;
        }
    }

    /// <summary>
    /// Turns the item about its own origin, moves it to its spot in the row, then applies place.
    /// </summary>
    static void Put(MeshBuilder to, Mesh item, Color c, Vector3 at, Matrix4x4 place, float rollDegrees = 0, float yawDegrees = 0)
    {
        // Marks where this item's vertices begin, so earlier items keep their colours. Reading
        // item.vertices at i - first relies on Append adding them one for one and in order.
        int first = to.VertexCount;
        var local = Matrix4x4.CreateFromQuaternion(Rot.Euler(0, yawDegrees, rollDegrees)) * Matrix4x4.CreateTranslation(at);
        to.Append(item, local * place);
        // Taken in the item's own axes, so a leaning book is still lightened at its own top.
        // Vertices within 2 cm of it get 0.8 + 0.35 = 1.15 times the colour, the others 0.8 +
        // 0.105 = 0.905.
        float top = item.bounds.max.Y;
        for (int i = first; i < to.VertexCount; i++)
        {
            // Lighter towards the top of each thing, so a row does not read as one block.
            float shade = 0.8f + 0.35f * (item.vertices[i - first].Y >= top - 0.02f ? 1f : 0.3f);
            to.SetColor(i, new Color(c.r * shade, c.g * shade, c.b * shade, 1f));
        }
    }
}
