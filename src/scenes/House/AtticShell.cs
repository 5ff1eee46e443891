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
        b.Room("Attic", attic, Y, AtticFloor, p.PaleWood, AtticFlightHole);
        var walls = b.Object("AtticWalls", attic).transform;
        b.WallX(walls, Y, 0, 0, 22, p.PaleWood, openings: new[] { Opening.Window(11, 1.0f, 1.2f, 2.2f) });
        b.WallX(walls, Y, 16, 0, 22, p.PaleWood, openings: new[] { Opening.Window(5, 1.0f, 1.2f, 2.2f) });
        b.WallZ(walls, Y, 0, 0, 16, p.PaleWood);
        b.WallZ(walls, Y, 22, 0, 16, p.PaleWood);
        b.Box("StairRail", walls, new Vector3(AtticFlightHole.X0 - 0.05f, Y + 0.5f, AtticFlightHole.CenterZ), new Vector3(0.1f, 1f, AtticFlightHole.Depth), p.DarkWood);
        b.Box("StairRail", walls, new Vector3(StairX, Y + 0.5f, AtticFlightHole.Z0 - 0.05f), new Vector3(AtticFlightHole.Width, 1f, 0.1f), p.DarkWood);
        // Roof: a flat board ceiling with the pitch drawn by rafters.
        b.Box("Roof", attic, new Vector3(11, Y + HouseLevel.RoomHeight + 0.1f, 8), new Vector3(22.4f, 0.2f, 16.4f), p.DarkWood);
        for (float x = 1f; x < 22f; x += 2.5f)
            b.Shape("Rafter", attic, Primitive.Box, new Vector3(x, Y + 2.9f, 8), new Vector3(0.15f, 0.2f, 16f), p.DarkWood);
        b.Shape("RidgeBeam", attic, Primitive.Box, new Vector3(11, Y + 3.2f, 8), new Vector3(22f, 0.25f, 0.25f), p.DarkWood);
        // Outside: the roof seen from the yard.
        b.Shape("RoofSlopeSouth", attic, Primitive.Box, new Vector3(11, Y + 4.3f, 3.6f), new Vector3(23f, 0.2f, 9.8f), p.Brick, new Vector3(-28, 0, 0));
        b.Shape("RoofSlopeNorth", attic, Primitive.Box, new Vector3(11, Y + 4.3f, 12.4f), new Vector3(23f, 0.2f, 9.8f), p.Brick, new Vector3(28, 0, 0));
    }
}
