using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.House.HousePlan;

namespace HouseEscape.Scenes.House;

/// <summary>The upper floor's rooms, floors and walls: three bedrooms, RumBV behind SR3, and the hall with the
/// attic door at the head of the main stairs.</summary>
public static class UpperFloorShell
{
    const float Y = HouseLevel.Upper;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var floor = b.Object("UpperLevel").transform;
        // The ground floor hangs its own plaster under these slabs.
        foreach (var room in new[]
        {
            b.Room("SR1", floor, Y, Sr1, p.Floorboards), b.Room("SR2", floor, Y, Sr2, p.Floorboards),
            b.Room("UpperHall", floor, Y, UpperHall, p.Floorboards, MainStairWell), b.Room("SR3", floor, Y, Sr3, p.Floorboards, CollapsingFloor),
            b.Room("RumBV", floor, Y, RumBV, p.Floorboards, PlankHole),
        })
            b.HideSlabUndersides(room);

        foreach (var r in new[] { Sr1, Sr2, Sr3, RumBV }) b.CeilingFace(floor, Y, r);
        b.CeilingFace(floor, Y, UpperHall, AtticFlightHole);

        b.Indoors = HousePlan.House;
        var walls = b.Object("UpperWalls", floor).transform;
        b.WallX(walls, Y, 0, 0, 22, p.Wallpaper, openings: new[] { Opening.Window(4), Opening.Window(11), Opening.Window(18.5f) });
        b.WallX(walls, Y, 16, 0, 22, p.Wallpaper, openings: new[] { Opening.Window(4), Opening.Window(18) });
        b.WallZ(walls, Y, 0, 0, 16, p.Wallpaper, openings: new[] { Opening.Window(4), Opening.Window(12) });
        b.WallZ(walls, Y, 22, 0, 16, p.Wallpaper, openings: new[] { Opening.Window(4), Opening.Window(12) });
        b.WallZ(walls, Y, 8, 0, 16, p.WallpaperGreen, openings: new[] { Opening.Door(4), Opening.Door(12) });
        // The vent between SR1 and SR2: a low grated hole the player crawls through.
        b.WallX(walls, Y, 8, 0, 8, p.WallpaperGreen, openings: new[] { Opening.Hole(6f, 1.1f, 0f, 1.9f) });
        b.WallZ(walls, Y, 14, 0, 16, p.WallpaperRed, openings: new[] { Opening.Door(1.3f) });
        b.WallX(walls, Y, 8, 14, 22, p.WallpaperRed, openings: new[] { Opening.Door(18) });
        // The attic stair well, with the attic door facing the head of the main stairs.
        b.WallZ(walls, Y, StairWell.X0, StairWell.Z0, 16, p.Plaster);
        b.WallX(walls, Y, StairWell.Z0, StairWell.X0, 14, p.Plaster, openings: new[] { Opening.Door(StairX) });
        b.Indoors = null;
        b.Stairs("AtticStairs", floor, new Vector3(StairX, Y, AtticStairFoot), V3.Forward, StairWidth, 3.6f);
        // A rail round the head of the main stairs so nobody walks off into the well.
        b.Box("StairRail", walls, new Vector3(StairWell.X0 + 0.05f, Y + 0.5f, (MainStairWell.Z0 + MainStairWell.Z1) / 2f), new Vector3(0.1f, 1.0f, MainStairWell.Depth), p.DarkWood);
        b.Box("StairRail", walls, new Vector3(StairX, Y + 0.5f, MainStairWell.Z0 + 0.05f), new Vector3(MainStairWell.Width, 1.0f, 0.1f), p.DarkWood);
    }
}
