using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>What belongs to the whole map: the game controller, the catch floor under everything, the reset
/// point for fallen objects, the outdoor ground with its gravel paths, and the fence round the plot.</summary>
public static class Grounds
{
    /// <summary>The fenced plot, house included.</summary>
    public static readonly Rect Plot = new(-8f, -10f, 40f, 46f);

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var gc = b.Object("GameController");
        gc.tag = "GameController";
        b.Sound(gc, spatial: false);
        var sfx = b.Object("SoundEffects");
        b.Sound(sfx, spatial: false);

        var root = b.Object("Grounds").transform;
        // Anything that falls out of the house lands here and is sent back to the reset point.
        var catchFloor = b.Box("resetfloor", root, new Vector3(16, -14f, 18), new Vector3(140, 1, 140), null, tag: "resetfloor");
        // Nobody walks there; leaving it out of the walkable surface saves most of the bake.
        catchFloor.AddComponent<NavMeshModifier>();
        b.Marker("ObjectResetPoint", root, new Vector3(10.5f, 1.2f, 6.5f), plan: PlanKind.Feature, label: "reset point");

        // Grass everywhere outside the house and the garage; the cellar lies under the house, so no ground there.
        var outdoor = new Rect(-30f, -30f, 62f, 70f);
        b.Floor(root, 0f, outdoor, p.Grass, holes: new[] { new Rect(0, 0, 22, 16), Garage.Footprint, Backyard.WellShaft });
        Gravel(b, root, new Rect(9.5f, -10f, 12.5f, -0.1f));     // front path to the gate
        Gravel(b, root, new Rect(18.5f, 16.1f, 20.5f, 30f));     // back door to the yard
        Gravel(b, root, new Rect(4f, 28f, 30f, 30f));            // across the yard, well to coffin
        Gravel(b, root, new Rect(24f, 16.1f, 30f, 22f));         // before the garage port
        Gravel(b, root, new Rect(19f, 30f, 21f, 38f));           // up to the old shed

        Fence(b, root);
    }

    /// <summary>A gravel path; the well's shaft stays open where the path passes it.</summary>
    static void Gravel(SceneBuilder b, Transform root, Rect path)
    {
        foreach (var r in path.Subtract(Backyard.WellShaft))
            b.Box("Grus", root, new Vector3(r.CenterX, 0.01f, r.CenterZ), new Vector3(r.Width, 0.02f, r.Depth), b.Palette.Gravel, tag: "grus");
    }

    /// <summary>A tall plank fence round the plot: pointed boards nailed to two rails between capped posts, a few
    /// boards gone or leaning loose. The walls that keep everyone in stay as plain colliders along its line; the
    /// look is colliderless, one mesh per side and material so the yard costs a handful of batches.</summary>
    static void Fence(SceneBuilder b, Transform root)
    {
        var fence = b.Object("Fence", root).transform;
        const float h = 2.4f, t = HouseLevel.WallThickness;
        b.Box("Wall", fence, new Vector3((Plot.X0 + Plot.X1) / 2f, h / 2f, Plot.Z0), new Vector3(Plot.X1 - Plot.X0, h, t), null);
        b.Box("Wall", fence, new Vector3((Plot.X0 + Plot.X1) / 2f, h / 2f, Plot.Z1), new Vector3(Plot.X1 - Plot.X0, h, t), null);
        b.Box("Wall", fence, new Vector3(Plot.X0, h / 2f, (Plot.Z0 + Plot.Z1) / 2f), new Vector3(t, h, Plot.Z1 - Plot.Z0), null);
        b.Box("Wall", fence, new Vector3(Plot.X1, h / 2f, (Plot.Z0 + Plot.Z1) / 2f), new Vector3(t, h, Plot.Z1 - Plot.Z0), null);
        var rng = new Random(21);
        var sides = new[]
        {
            ("FenceFront", new Vector3(Plot.X0, 0, Plot.Z0), V3.Right, V3.Forward, Plot.X1 - Plot.X0),
            ("FenceBack", new Vector3(Plot.X0, 0, Plot.Z1), V3.Right, -V3.Forward, Plot.X1 - Plot.X0),
            ("FenceWest", new Vector3(Plot.X0, 0, Plot.Z0), V3.Forward, V3.Right, Plot.Z1 - Plot.Z0),
            ("FenceEast", new Vector3(Plot.X1, 0, Plot.Z0), V3.Forward, -V3.Right, Plot.Z1 - Plot.Z0),
        };
        foreach (var (name, origin, along, inward, length) in sides)
        {
            var boards = new MeshBuilder();
            var posts = new MeshBuilder();
            FenceSide(boards, posts, rng, origin, along, inward, length, h);
            b.Model(name + "Boards", fence, Vector3.Zero, boards.ToMesh(name + "Boards"), b.Palette.PaleWood);
            b.Model(name + "Posts", fence, Vector3.Zero, posts.ToMesh(name + "Posts"), b.Palette.DarkWood);
        }
    }

    static void FenceSide(MeshBuilder boards, MeshBuilder posts, Random rng, Vector3 origin, Vector3 along, Vector3 inward, float length, float h)
    {
        Vector3 At(float s, float y, float d) => origin + along * s + V3.Up * y + inward * d;
        const float bay = 2f, boardW = 0.19f, gap = 0.035f;
        // Boards: both faces and the point; their thin edges are left out (two centimetres nobody sees).
        for (float s = boardW / 2; s < length - boardW / 2; s += boardW + gap)
        {
            double roll = rng.NextDouble();
            if (roll < 0.04) continue;
            float top = h - 0.12f + (float)rng.NextDouble() * 0.06f, w = boardW / 2;
            // A loose board hangs by one nail: its top leans out and to one side.
            var lean = roll < 0.09
                ? Matrix4x4.CreateFromAxisAngle(inward, (rng.NextDouble() < 0.5 ? -1 : 1) * (0.05f + 0.06f * (float)rng.NextDouble())) * Matrix4x4.CreateFromAxisAngle(along, 0.1f)
                : Matrix4x4.Identity;
            var foot = At(s, 0.04f, 0);
            Vector3 P(float x, float y, float d) => foot + Vector3.TransformNormal(along * x + V3.Up * y + inward * d, lean);
            foreach (float side in new[] { 1f, -1f })
            {
                float d = side * 0.01f;
                var n = inward * side;
                boards.Quad(P(-w, 0, d), P(w, 0, d), P(w, top - 0.12f, d), P(-w, top - 0.12f, d), n, V3.Up);
                boards.Flat(P(-w, top - 0.12f, d), P(w, top - 0.12f, d), P(0, top, d), n, V3.Up);
            }
        }
        // Rails on the inner face, the side the player sees.
        foreach (float y in new[] { 0.4f, h - 0.45f })
        {
            float y0 = y - 0.05f, y1 = y + 0.05f, d0 = 0.01f, d1 = 0.07f;
            posts.Quad(At(0, y0, d1), At(length, y0, d1), At(length, y1, d1), At(0, y1, d1), inward, along);
            posts.Quad(At(0, y1, d0), At(length, y1, d0), At(length, y1, d1), At(0, y1, d1), V3.Up, along);
            posts.Quad(At(0, y0, d0), At(length, y0, d0), At(length, y0, d1), At(0, y0, d1), -V3.Up, along);
        }
        // Posts every two metres under pyramid caps.
        for (float s = 0; s <= length + 0.01f; s += bay)
        {
            float ph = h + 0.1f + (float)rng.NextDouble() * 0.05f, r = 0.06f, d0 = 0f, d1 = 0.13f;
            var a = new[] { At(s - r, 0, d0), At(s + r, 0, d0), At(s + r, 0, d1), At(s - r, 0, d1) };
            var c = At(s, ph + 0.09f, (d0 + d1) / 2);
            for (int i = 0; i < 4; i++)
            {
                var p0 = a[i]; var p1 = a[(i + 1) % 4];
                var outward = (p0 + p1) / 2 - At(s, 0, (d0 + d1) / 2);
                posts.Quad(p0, p1, p1 + V3.Up * ph, p0 + V3.Up * ph, outward, V3.Up);
                // The cap overhangs the post a little.
                var q0 = p0 + V3.Up * ph + Vector3.Normalize(p0 - At(s, 0, (d0 + d1) / 2)) * 0.02f;
                var q1 = p1 + V3.Up * ph + Vector3.Normalize(p1 - At(s, 0, (d0 + d1) / 2)) * 0.02f;
                posts.Quad(q0, q1, q1 - V3.Up * 0.03f, q0 - V3.Up * 0.03f, outward, along);
                posts.Flat(q0, q1, c, outward + V3.Up * 0.2f, along);
            }
        }
    }
}
