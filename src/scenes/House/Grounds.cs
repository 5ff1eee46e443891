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

    static void Fence(SceneBuilder b, Transform root)
    {
        var fence = b.Object("Fence", root).transform;
        var m = b.Palette.PaleWood;
        const float h = 2.4f;
        b.WallX(fence, 0f, Plot.Z0, Plot.X0, Plot.X1, m, h);
        b.WallX(fence, 0f, Plot.Z1, Plot.X0, Plot.X1, m, h);
        b.WallZ(fence, 0f, Plot.X0, Plot.Z0, Plot.Z1, m, h);
        b.WallZ(fence, 0f, Plot.X1, Plot.Z0, Plot.Z1, m, h);
        // Posts every few metres so the fence reads as boards and posts, not a wall.
        for (float x = Plot.X0; x <= Plot.X1; x += 4f)
        {
            b.Shape("FencePost", fence, Primitive.Box, new Vector3(x, h / 2f + 0.1f, Plot.Z0), new Vector3(0.18f, h + 0.2f, 0.3f), b.Palette.DarkWood);
            b.Shape("FencePost", fence, Primitive.Box, new Vector3(x, h / 2f + 0.1f, Plot.Z1), new Vector3(0.18f, h + 0.2f, 0.3f), b.Palette.DarkWood);
        }
    }
}
