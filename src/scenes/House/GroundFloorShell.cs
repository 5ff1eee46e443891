using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.House.HousePlan;

namespace HouseEscape.Scenes.House;

/// <summary>The ground floor's rooms, floors and walls with their door and window openings. Doors, furniture and
/// the pieces of each room are built by the room's own file.</summary>
public static class GroundFloorShell
{
    const float Y = HouseLevel.Ground;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var floor = b.Object("GroundFloor").transform;
        b.Room("LivingRoom", floor, Y, HousePlan.LivingRoom, p.Floorboards);
        b.Room("SecretPassage", floor, Y, HousePlan.SecretPassage, p.DarkWood);
        b.Room("Kitchen", floor, Y, HousePlan.Kitchen, p.Tiles);
        b.Room("Hall", floor, Y, HousePlan.Hall, p.Floorboards, CellarFlightHole);
        b.Room("Bedroom", floor, Y, HousePlan.Bedroom, p.Floorboards);
        b.Room("BackRoom", floor, Y, HousePlan.BackRoom, p.Floorboards);

        // Plaster overhead in every room; the upper floor's boards are not the ceiling's.
        // The rotten boards over the bedroom fall through; no ceiling hangs under them.
        foreach (var r in new[] { HousePlan.LivingRoom, HousePlan.SecretPassage, HousePlan.Kitchen, HousePlan.BackRoom }) b.CeilingFace(floor, Y, r);
        b.CeilingFace(floor, Y, HousePlan.Bedroom, CollapsingFloor);
        b.CeilingFace(floor, Y, HousePlan.Hall, MainStairWell);

        b.Indoors = HousePlan.House;
        var walls = b.Object("GroundWalls", floor).transform;
        // Outer walls.
        b.WallX(walls, Y, 0, 0, 22, p.Wallpaper, openings: new[] { Opening.Window(4), Opening.Door(11, 1.7f), Opening.Window(18.5f) });
        b.WallX(walls, Y, 16, 0, 22, p.Wallpaper, openings: new[] { Opening.Window(4), Opening.Window(10), Opening.Door(19.5f) });
        b.WallZ(walls, Y, 0, 0, 16, p.Wallpaper, openings: new[] { Opening.Window(4), Opening.Window(12.8f) });
        b.WallZ(walls, Y, 22, 0, 16, p.Wallpaper, openings: new[] { Opening.Hole(3.5f, 1.4f, 0.8f, 2.6f), Opening.Door(12.5f) });
        // Inner walls.
        b.WallZ(walls, Y, 8, 0, 16, p.WallpaperGreen, openings: new[] { Opening.Door(4), Opening.Door(12.8f) });
        b.WallX(walls, Y, 8, 0, 8, p.WallpaperGreen, openings: new[] { Opening.Door(2.5f) });
        b.WallX(walls, Y, 9.6f, 0, 8, p.Tiles, openings: new[] { Opening.Door(6.5f, 1.4f) });
        b.WallZ(walls, Y, 14, 0, 16, p.WallpaperRed, openings: new[] { Opening.Door(1.4f) });
        b.WallX(walls, Y, 8, 14, 22, p.WallpaperRed, openings: new[] { Opening.Door(18) });
        // The stair well: the cellar door opens off the hall onto the landing at the top of the cellar flight.
        b.WallZ(walls, Y, StairWell.X0, StairWell.Z0, 16, p.Plaster, openings: new[] { Opening.Door(15.2f) });
        b.WallX(walls, Y, StairWell.Z0, StairWell.X0, 14, p.Plaster);

        b.Indoors = null;
        b.Stairs("MainStairs", floor, new Vector3(StairX, Y, MainStairFoot), V3.Forward, StairWidth, 3.6f);
        // Banister on the open side of the main flight.
        b.Box("Banister", floor, new Vector3(StairWell.X0 + 0.05f, Y + 2.6f, (MainStairFoot + MainStairTop) / 2f + 0.5f), new Vector3(0.08f, 1.0f, MainStairTop - MainStairFoot - 1f), p.DarkWood, solid: false);
    }
}
