/*
 * Builds the fixed structure of the attic in one pass: floor, outer walls, stair rail and ceiling,
 * then the pitched roof, gables and chimney seen from the yard. The inside and outside roofs are
 * separate geometry that share only the eave height. Attic.Build fetches an object named "Attic"
 * by name, so this has to run before it.
 */
using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.House.HousePlan;

namespace HouseEscape.Scenes.House;

/// <summary>The attic: one long room under the roof, boards on the floor, a rail round the stair hole.</summary>
public static class AtticShell
{
    const float Y = HouseLevel.Attic;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var attic = b.Object("AtticLevel").transform;
        b.HideSlabUndersides(b.Room("Attic", attic, Y, AtticFloor, p.PaleWood, AtticFlightHole));
        // Set only while the four outer walls are made and cleared straight after, so the rails
        // and roof pieces below are built without it.
        b.Indoors = HousePlan.House;
        var walls = b.Object("AtticWalls", attic).transform;
        b.WallX(walls, Y, 0, 0, 22, p.PaleWood, openings: new[] { Opening.Window(11, 1.0f, 1.2f, 2.2f) });
        b.WallX(walls, Y, 16, 0, 22, p.PaleWood, openings: new[] { Opening.Window(5, 1.0f, 1.2f, 2.2f) });
        b.WallZ(walls, Y, 0, 0, 16, p.PaleWood);
        b.WallZ(walls, Y, 22, 0, 16, p.PaleWood);
        b.Indoors = null;
        // Only the low-x and low-z edges of the hole get a rail here, each set 0.05 outside the
        // edge.
        b.Box("StairRail", walls, new Vector3(AtticFlightHole.X0 - 0.05f, Y + 0.5f, AtticFlightHole.CenterZ), new Vector3(0.1f, 1f, AtticFlightHole.Depth), p.DarkWood);
        b.Box("StairRail", walls, new Vector3(StairX, Y + 0.5f, AtticFlightHole.Z0 - 0.05f), new Vector3(AtticFlightHole.Width, 1f, 0.1f), p.DarkWood);
        // Roof: a flat board ceiling with the pitch drawn by rafters.
        b.Box("Roof", attic, new Vector3(11, Y + HouseLevel.RoomHeight + 0.1f, 8), new Vector3(22.4f, 0.2f, 16.4f), p.DarkWood);
        for (float x = 1f; x < 22f; x += 2.5f)
            b.Shape("Rafter", attic, Primitive.Box, new Vector3(x, Y + 2.9f, 8), new Vector3(0.15f, 0.2f, 16f), p.DarkWood);
        b.Shape("RidgeBeam", attic, Primitive.Box, new Vector3(11, Y + 3.2f, 8), new Vector3(22f, 0.25f, 0.25f), p.DarkWood);
        // Outside: the roof seen from the yard.
        // A pitched roof of shingles over the eaves, gables of weatherboard, a ridge cap and a chimney.
        const float eave = Y + HouseLevel.RoomHeight, pitch = 30f, over = 0.6f;
        // The rise is measured from the overhanging edge, not the wall: 8.6 × tan 30° puts the
        // ridge about 4.97 above the eave.
        float ridge = eave + (8f + over) * MathF.Tan(pitch * Mathf.Deg2Rad);
        // The section is offset straight down, so a 0.2 thickness across the slope needs 0.2 / cos
        // 30°, about 0.23, vertically.
        float slab = 0.2f / MathF.Cos(pitch * Mathf.Deg2Rad);
        // Both slopes end at z = 8, starting from z = -0.6 and z = 16.6.
        foreach (var (name, z0) in new[] { ("RoofSlopeSouth", -over), ("RoofSlopeNorth", 16f + over) })
        {
            // The sweep runs along +x; its section's x is −z.
            var section = new[] { new Vector2(-z0, eave - 0.3f - slab), new Vector2(-z0, eave - 0.3f), new Vector2(-8f, ridge), new Vector2(-8f, ridge - slab) };
            var mesh = MeshShapes.Sweep(section, new[] { new Vector3(-over, 0, 0), new Vector3(22f + over, 0, 0) }, V3.Up);
            b.Model(name, attic, Vector3.Zero, mesh, p.Shingles);
        }
        b.Model("RidgeCap", attic, Vector3.Zero, MeshShapes.Sweep(new[] { new Vector2(-0.18f, ridge - 0.05f), new Vector2(0, ridge + 0.12f), new Vector2(0.18f, ridge - 0.05f) },
            new[] { new Vector3(-over - 0.05f, 0, 8f), new Vector3(22f + over + 0.05f, 0, 8f) }, V3.Up), p.Iron);
        foreach (float x in new[] { 0f, 22f })
        {
            var gable = new MeshBuilder();
            // The apex stops 0.25 below the ridge, and the normal points away from the house at
            // either end.
            gable.Flat(new Vector3(x, eave, 0), new Vector3(x, eave, 16f), new Vector3(x, ridge - 0.25f, 8f), V3.Right * (x == 0 ? -1 : 1), V3.Forward);
            b.Model("Gable", attic, new Vector3(x == 0 ? -0.11f : 0.11f, 0, 0), MeshShapes.WithBackFaces(gable.ToMesh("gable")), p.Siding);
        }
        b.Model("Chimney", attic, new Vector3(15.5f, ridge - 0.6f, 10f), MeshShapes.BevelBox(new Vector3(1.0f, 3.2f, 1.0f), 0.02f), p.Brick);
        b.Model("ChimneyCap", attic, new Vector3(15.5f, ridge + 1.05f, 10f), MeshShapes.BevelBox(new Vector3(1.2f, 0.12f, 1.2f), 0.02f), p.Stone);
    }
}
