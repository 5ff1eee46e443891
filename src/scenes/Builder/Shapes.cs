namespace HouseEscape.Scenes.Builder;

/// <summary>The house's profiles and small compound meshes: turned legs and posts, candlesticks, bottles,
/// the chair's and the bed's wooden frames, a cornice, a draped blanket. Each is in metres about its own origin.</summary>
public static class Shapes
{
    static Vector2 P(float r, float y) => new(r, y);

    /// <summary>A turned leg of height <paramref name="h"/> centred on its middle: a foot, a swelling, a neck, a block at the top.</summary>
    public static Vector2[] TableLeg(float h, float r) => new[]
    {
        P(0, -h / 2), P(r * 0.7f, -h / 2), P(r * 1.0f, -h / 2 + h * 0.3f), P(r * 0.6f, -h / 2 + h * 0.55f),
        P(r * 1.05f, h / 2 - 0.12f), P(r * 1.05f, h / 2), P(0, h / 2),
    };

    /// <summary>A bed post from its foot (y 0) to <paramref name="h"/>, a ball on top.</summary>
    public static Vector2[] BedPost(float h, float r) => new[]
    {
        P(0, 0), P(r, 0), P(r, h * 0.55f), P(r * 0.7f, h - r * 2.4f), P(r * 1.1f, h - r * 1.3f), P(r * 0.7f, h - r * 0.3f), P(0, h),
    };

    public static readonly Vector2[] Candlestick =
    {
        P(0, 0), P(0.07f, 0), P(0.07f, 0.015f), P(0.035f, 0.04f), P(0.015f, 0.07f), P(0.025f, 0.12f), P(0.012f, 0.17f), P(0.02f, 0.26f),
        P(0.04f, 0.275f), P(0.04f, 0.29f), P(0, 0.29f),
    };

    public static readonly Vector2[] Candle = { P(0, 0), P(0.022f, 0), P(0.022f, 0.1f), P(0.016f, 0.115f), P(0, 0.118f) };

    public static readonly Vector2[] Bottle =
    {
        P(0, 0), P(0.036f, 0), P(0.036f, 0.17f), P(0.013f, 0.23f), P(0.013f, 0.285f), P(0, 0.29f),
    };

    public static readonly Vector2[] Jar =
    {
        P(0, 0), P(0.055f, 0), P(0.055f, 0.12f), P(0.045f, 0.14f), P(0.05f, 0.17f), P(0, 0.17f),
    };

    public static readonly Vector2[] Vase =
    {
        P(0, 0), P(0.06f, 0), P(0.1f, 0.06f), P(0.12f, 0.14f), P(0.09f, 0.24f), P(0.045f, 0.3f), P(0.05f, 0.34f), P(0.065f, 0.36f), P(0, 0.355f),
    };

    /// <summary>A lamp shade, open below: the outer skirt and the inner wall, so it shows from under and above.</summary>
    public static readonly Vector2[] LampShade =
    {
        P(0.16f, 0), P(0.09f, 0.2f), P(0.03f, 0.2f), P(0.03f, 0.19f), P(0.085f, 0.19f), P(0.15f, 0.005f),
    };

    public static readonly Vector2[] LampFoot =
    {
        P(0, 0), P(0.1f, 0), P(0.1f, 0.02f), P(0.05f, 0.05f), P(0.02f, 0.08f), P(0.015f, 0.4f), P(0.03f, 0.42f), P(0, 0.43f),
    };

    public static readonly Vector2[] Plate = { P(0, 0), P(0.08f, 0), P(0.12f, 0.015f), P(0.13f, 0.022f), P(0.11f, 0.02f), P(0, 0.012f) };

    /// <summary>Adds <paramref name="mesh"/> into <paramref name="to"/>, turned and placed.</summary>
    static void Add(MeshBuilder to, Mesh mesh, Vector3 at, Quaternion? rotation = null)
        => to.Append(mesh, Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at));

    /// <summary>The chair's back (its solid slab's look), centred like the slab: two posts, rails, three spindles.</summary>
    public static Mesh ChairBack()
    {
        var mb = new MeshBuilder();
        var post = MeshShapes.Lathe(new[] { P(0, -0.45f), P(0.022f, -0.45f), P(0.022f, 0.36f), P(0.012f, 0.46f), P(0, 0.47f) }, 5);
        Add(mb, post, new Vector3(-0.27f, 0, 0));
        Add(mb, post, new Vector3(0.27f, 0, 0));
        Add(mb, MeshShapes.BevelBox(new Vector3(0.52f, 0.11f, 0.04f), 0.012f), new Vector3(0, 0.3f, 0));
        Add(mb, MeshFactory.Box(new Vector3(0.52f, 0.04f, 0.03f)), new Vector3(0, -0.3f, 0));
        var spindle = MeshShapes.Lathe(new[] { P(0, -0.28f), P(0.012f, -0.28f), P(0.012f, 0.25f), P(0, 0.25f) }, 4);
        foreach (float x in new[] { -0.13f, 0f, 0.13f }) Add(mb, spindle, new Vector3(x, 0, 0));
        return mb.ToMesh("chairback");
    }

    /// <summary>The chair's four turned legs and stretchers under its seat, from the floor.</summary>
    public static Mesh ChairLegs()
    {
        var mb = new MeshBuilder();
        var leg = MeshShapes.Lathe(new[] { P(0, -0.255f), P(0.02f, -0.255f), P(0.026f, -0.1f), P(0.018f, 0.1f), P(0.024f, 0.255f), P(0, 0.255f) }, 5);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) }) Add(mb, leg, new Vector3(x * 0.25f, 0.255f, z * 0.25f));
        var rail = MeshFactory.Box(new Vector3(0.02f, 0.02f, 0.48f));
        Add(mb, rail, new Vector3(-0.25f, 0.15f, 0));
        Add(mb, rail, new Vector3(0.25f, 0.15f, 0));
        Add(mb, MeshFactory.Box(new Vector3(0.48f, 0.02f, 0.02f)), new Vector3(0, 0.22f, 0.25f));
        return mb.ToMesh("chairlegs");
    }

    /// <summary>The bed's frame (its block's look) about the block's centre, which stands <paramref name="floorBelow"/>
    /// over the floor: rails, a footboard, slats, and (unless legs of their own stand under it) turned corner posts.</summary>
    public static Mesh BedFrame(float width, float length, float floorBelow = 0.3f, bool posts = true)
    {
        var mb = new MeshBuilder();
        float hx = width / 2 - 0.05f, hz = length / 2 - 0.05f;
        float y(float overFloor) => overFloor - floorBelow;
        if (posts)
        {
            var foot = MeshShapes.Lathe(BedPost(1.0f, 0.05f), 6);
            var low = MeshShapes.Lathe(BedPost(0.62f, 0.045f), 6);
            foreach (float x in new[] { -hx, hx })
            {
                Add(mb, foot, new Vector3(x, -floorBelow, hz));
                Add(mb, low, new Vector3(x, -floorBelow, -hz));
            }
        }
        foreach (float x in new[] { -hx, hx })
            Add(mb, MeshFactory.Box(new Vector3(0.05f, 0.2f, length - 0.16f)), new Vector3(x, y(0.45f), 0));
        Add(mb, MeshFactory.Box(new Vector3(width - 0.16f, 0.2f, 0.05f)), new Vector3(0, y(0.45f), -hz));
        Add(mb, MeshShapes.BevelBox(new Vector3(width - 0.16f, 0.5f, 0.04f), 0.012f), new Vector3(0, y(0.6f), hz));
        Add(mb, MeshShapes.BevelBox(new Vector3(width - 0.1f, 0.06f, 0.07f), 0.015f), new Vector3(0, y(0.88f), hz));
        // The slats the mattress lies on.
        for (int i = 0; i < 4; i++)
            Add(mb, MeshFactory.Box(new Vector3(width - 0.16f, 0.025f, 0.09f)), new Vector3(0, y(0.54f), -hz + 0.15f + i * (2 * hz - 0.3f) / 3f));
        return mb.ToMesh("bedframe");
    }

    /// <summary>The headboard, centred like its slab: two tall posts, a panel and a top rail.</summary>
    public static Mesh Headboard(float width, float height)
    {
        var mb = new MeshBuilder();
        float hx = width / 2 - 0.06f;
        var post = MeshShapes.Lathe(BedPost(height, 0.055f), 6);
        Add(mb, post, new Vector3(-hx, -height / 2, 0));
        Add(mb, post, new Vector3(hx, -height / 2, 0));
        Add(mb, MeshShapes.BevelBox(new Vector3(width - 0.2f, height * 0.45f, 0.035f), 0.01f), new Vector3(0, height * 0.12f, 0));
        Add(mb, MeshShapes.BevelBox(new Vector3(width - 0.12f, 0.09f, 0.07f), 0.02f), new Vector3(0, height * 0.36f, 0));
        Add(mb, MeshFactory.Box(new Vector3(width - 0.12f, 0.05f, 0.05f)), new Vector3(0, -height * 0.13f, 0));
        return mb.ToMesh("headboard");
    }

    /// <summary>A moulded top round a cabinet of width × depth, sitting on its top face (y 0).</summary>
    public static Mesh Cornice(float width, float depth)
    {
        float hx = width / 2, hz = depth / 2;
        return MeshShapes.Sweep(
            new[] { P(-0.012f, -0.03f), P(0.004f, -0.03f), P(0.01f, -0.012f), P(0.03f, 0.01f), P(0.03f, 0.04f), P(-0.012f, 0.04f) },
            new[] { new Vector3(-hx, 0, -hz), new Vector3(hx, 0, -hz), new Vector3(hx, 0, hz), new Vector3(-hx, 0, hz) }, V3.Up, closedPath: true);
    }

    /// <summary>A blanket lying over a mattress, its sides hanging down, rumpled along its length; seen from both sides.</summary>
    public static Mesh Blanket(float width, float length, int rows = 4)
    {
        var sections = new List<Vector3[]>();
        for (int r = 0; r <= rows; r++)
        {
            float z = -length / 2 + length * r / rows;
            float ripple = 0.012f * MathF.Sin(r * 1.9f);
            float hang = -0.2f - 0.03f * MathF.Sin(r * 2.7f + 1f);
            float hx = width / 2;
            sections.Add(new[]
            {
                new Vector3(-hx - 0.015f, hang, z), new Vector3(-hx, -0.03f, z), new Vector3(-hx + 0.07f, 0.02f + ripple, z),
                new Vector3(-hx * 0.35f, 0.035f - ripple, z), new Vector3(hx * 0.3f, 0.03f + ripple, z), new Vector3(hx - 0.07f, 0.02f - ripple, z),
                new Vector3(hx, -0.03f, z), new Vector3(hx + 0.015f, hang + 0.02f, z),
            });
        }
        return MeshShapes.Loft(sections, closedSection: false, capEnds: false, doubleSided: true);
    }

    /// <summary>A curtain of <paramref name="width"/> × <paramref name="height"/> hanging from y 0 down, folded in
    /// <paramref name="folds"/> waves that gather towards the bottom; seen from both sides.</summary>
    public static Mesh Curtain(float width, float height, int folds = 4, float gather = 0.75f)
    {
        var sections = new List<Vector3[]>();
        const int rows = 2;
        int cols = folds * 2;
        for (int r = 0; r <= rows; r++)
        {
            float t = r / (float)rows;
            float w = width * (1f - (1f - gather) * t);
            var row = new Vector3[cols + 1];
            for (int c = 0; c <= cols; c++)
            {
                float x = -width / 2 + w * c / cols;
                row[c] = new Vector3(x, -height * t, 0.04f * (c % 2 == 0 ? -1f : 1f) * (1f + t * 0.5f));
            }
            sections.Add(row);
        }
        return MeshShapes.Loft(sections, closedSection: false, capEnds: false, smooth: true, doubleSided: true);
    }
}
