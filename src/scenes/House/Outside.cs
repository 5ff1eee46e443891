using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The outside laid over the yard's pieces: a porch before the front door, the well under a pitched
/// roof with a real bucket, bare trees with branches under thin, ragged crowns. Nothing here collides beyond
/// what the yard already built.</summary>
public static class Outside
{
    public static void Build(SceneBuilder b)
    {
        Porch(b);
        Well(b);
        Trees(b);
        // Belt boards where the storeys meet, round the whole house.
        var belt = b.Shared("beltboard", () => MeshShapes.Sweep(new[] { new Vector2(-0.02f, -0.14f), new Vector2(0.05f, -0.14f), new Vector2(0.05f, 0.12f), new Vector2(0.03f, 0.15f), new Vector2(-0.02f, 0.15f) },
            new[] { new Vector3(-0.12f, 0, -0.12f), new Vector3(22.12f, 0, -0.12f), new Vector3(22.12f, 0, 16.12f), new Vector3(-0.12f, 0, 16.12f) }, V3.Up, closedPath: true));
        foreach (float y in new[] { HouseLevel.Upper - HouseLevel.Slab / 2f, HouseLevel.Attic - HouseLevel.Slab / 2f })
            b.Model("BeltBoard", b.Get("GroundFloor").transform, new Vector3(0, y, 0), belt, b.Palette.WindowPaint);
        // The outhouse's roof leans back, as a shed roof does.
        var ohRoof = b.Get("OuthouseRoof");
        ohRoof.GetComponent<MeshFilter>()!.mesh = MeshShapes.Sweep(new[] { new Vector2(-1.3f, 0.25f), new Vector2(1.3f, -0.15f), new Vector2(1.3f, -0.25f), new Vector2(-1.3f, 0.15f) },
            new[] { new Vector3(-1.3f, 0, 0), new Vector3(1.3f, 0, 0) }, V3.Up);
    }

    static void Porch(SceneBuilder b)
    {
        var p = b.Palette;
        var porch = b.Object("Porch", b.Get("Hall").transform, new Vector3(11f, 0f, -0.1f)).transform;
        b.Model("PorchDeck", porch, new Vector3(0, 0.03f, -1.1f), MeshShapes.BevelBox(new Vector3(4.2f, 0.06f, 2.2f), 0.01f), p.Treads);
        var post = b.Shared("porchpost", () => MeshShapes.Lathe(Shapes.BedPost(3.2f, 0.08f), 8));
        foreach (float x in new[] { -1.85f, 1.85f }) b.Model("PorchPost", porch, new Vector3(x, 0.06f, -2.0f), post, p.WindowPaint);
        b.Model("PorchBeam", porch, new Vector3(0, 3.2f, -2.0f), MeshShapes.BevelBox(new Vector3(4.3f, 0.16f, 0.16f), 0.02f), p.WindowPaint);
        // A lean-to roof from the wall down over the posts.
        var section = new[] { new Vector2(0.1f, 3.62f), new Vector2(2.4f, 3.22f), new Vector2(2.4f, 3.1f), new Vector2(0.1f, 3.5f) };
        b.Model("PorchRoof", porch, Vector3.Zero, MeshShapes.Sweep(section, new[] { new Vector3(-2.3f, 0, 0), new Vector3(2.3f, 0, 0) }, V3.Up), p.Shingles);
        var rail = b.Shared("porchrail", () => MeshShapes.BevelBox(new Vector3(0.06f, 0.06f, 1.9f), 0.01f));
        foreach (float x in new[] { -1.85f, 1.85f })
            for (int i = 0; i < 3; i++) b.Model("PorchRail", porch, new Vector3(x, 0.9f - i * 0.3f, -1.05f), rail, p.WindowPaint);
    }

    static void Well(SceneBuilder b)
    {
        var p = b.Palette;
        var well = b.Get("Well").transform;
        var roof = well.Find("WellRoof")!.gameObject;
        // Two boards meeting over the drum, the ridge along the axle.
        var section = new[] { new Vector2(-1.05f, -0.1f), new Vector2(0f, 0.55f), new Vector2(1.05f, -0.1f), new Vector2(1.05f, -0.18f), new Vector2(0f, 0.45f), new Vector2(-1.05f, -0.18f) };
        roof.GetComponent<MeshFilter>()!.mesh = MeshShapes.Sweep(section, new[] { new Vector3(0, 0, -1.0f), new Vector3(0, 0, 1.0f) }, V3.Up);
        roof.GetComponent<MeshRenderer>()!.sharedMaterial = p.Shingles;
        foreach (var t in well.GetComponentsInChildren<Transform>(true))
        {
            if (t.gameObject.name == "Bucket")
            {
                t.localScale = Vector3.One;
                t.gameObject.GetComponent<MeshFilter>()!.mesh = MeshShapes.Lathe(new[] { new Vector2(0, -0.15f), new Vector2(0.12f, -0.15f), new Vector2(0.16f, 0.15f), new Vector2(0.15f, 0.15f), new Vector2(0.11f, -0.13f), new Vector2(0, -0.13f) }, 10, capEnds: false);
            }
            if (t.gameObject.name == "WellWall") b.Bevel(t.gameObject, 0.04f);
        }
    }

    /// <summary>Each tree's trunk tapers and forks into bare branches; its crowns shrink to ragged clumps at their tips.</summary>
    static void Trees(SceneBuilder b)
    {
        var trees = b.Get("Trees").transform;
        int n = 0;
        foreach (var t in trees.GetComponentsInChildren<Transform>(true))
        {
            var go = t.gameObject;
            if (go.name == "TreeTrunk")
            {
                var size = go.GetComponent<BoxCollider>()!.size;
                go.GetComponent<MeshFilter>()!.mesh = TreeMesh(size.Y, n++);
            }
            else if (go.name == "TreeCrown")
            {
                t.localScale *= 0.7f;
                t.localPosition += new Vector3(0, 0.6f, 0);
                go.GetComponent<MeshFilter>()!.mesh = b.Shared("crown", () => Ragged(MeshFactory.Sphere(8, 6), 5));
            }
        }
    }

    static Mesh TreeMesh(float height, int seed)
    {
        // Kept to about a hundred triangles: the forest round the plot is made of these.
        var rng = new Random(seed * 31 + 7);
        var mb = new MeshBuilder();
        float h = height / 2;
        mb.Append(MeshShapes.Lathe(new[] { new Vector2(0, -h), new Vector2(0.32f, -h), new Vector2(0.2f, -h + 0.5f), new Vector2(0.12f, h), new Vector2(0, h + 1.2f) }, 5), Matrix4x4.Identity);
        var tri = new[] { new Vector2(0.06f, 0), new Vector2(-0.03f, 0.05f), new Vector2(-0.03f, -0.05f) };
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4 + (float)rng.NextDouble();
            float y = i * h * 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            float len = 1.2f + 1.2f * (float)rng.NextDouble();
            var path = new[] { new Vector3(0, y, 0), dir * (len * 0.45f) + new Vector3(0, y + len * 0.35f, 0), dir * len + new Vector3(0, y + len * 0.55f + (float)rng.NextDouble() * 0.5f, 0) };
            mb.Append(MeshShapes.Sweep(tri, path, V3.Up), Matrix4x4.Identity);
        }
        return mb.ToMesh("tree");
    }

    /// <summary>A sphere's points pushed in and out, so a crown is a ragged clump and not a ball; its corners stay
    /// shared (smooth), which keeps the light bake's work to one sample a point.</summary>
    static Mesh Ragged(Mesh sphere, int seed)
    {
        var rng = new Random(seed);
        var byPos = new Dictionary<(int, int, int), float>();
        var v = new Vector3[sphere.vertices.Length];
        for (int i = 0; i < v.Length; i++)
        {
            var p = sphere.vertices[i];
            // The seam's twin points move together, so the clump does not split.
            var key = ((int)MathF.Round(p.X * 1000), (int)MathF.Round(p.Y * 1000), (int)MathF.Round(p.Z * 1000));
            if (!byPos.TryGetValue(key, out float f)) byPos[key] = f = 0.75f + 0.5f * (float)rng.NextDouble();
            v[i] = p * f;
        }
        return new Mesh { name = "crown", vertices = v, normals = sphere.normals, uv = sphere.uv, triangles = sphere.triangles };
    }
}
