/*
 * Lays out the cellar's floors and walls from the HousePlan rectangles. Rooms come first, under
 * the names by which Cellar later fetches them, so this Build has to run before Cellar.Build. The
 * walls follow under one parent, then the tunnel, the root cellar and the stairs. The openings cut
 * here set where Cellar hangs its doors, so the two must agree.
 */
using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.House.HousePlan;

namespace HouseEscape.Scenes.House;

/// <summary>The cellar's rooms, stone floors and walls: the hall under the house's hall, the laundry with the
/// sauna in its corner, the prison cell, the guillotine room, the storage and the crawl tunnel to the root cellar.</summary>
public static class CellarShell
{
    const float Y = HouseLevel.Cellar;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var cellar = b.Object("CellarLevel").transform;
        b.Room("CellarHall", cellar, Y, CellarHall, p.Stone);
        // The sauna's rectangle is passed along because it lies within the laundry and gets its
        // own pale wood floor at the same height.
        b.Room("Laundry", cellar, Y, Laundry, p.Stone, Sauna);
        b.Room("Sauna", cellar, Y, Sauna, p.PaleWood);
        b.Room("Prison", cellar, Y, Prison, p.Stone);
        b.Room("GuillotineRoom", cellar, Y, GuillotineRoom, p.Stone);
        b.Room("Storage", cellar, Y, Storage, p.Stone);
        b.Room("CrawlTunnel", cellar, Y, CrawlTunnel, p.Earth);
        b.Room("RootCellar", cellar, Y, RootCellar, p.Earth);

        var walls = b.Object("CellarWalls", cellar).transform;
        var s = p.Stone;
        b.WallX(walls, Y, 0, 0, 22, s);
        b.WallX(walls, Y, 16, 0, 22, s);
        b.WallZ(walls, Y, 0, 0, 16, s);
        // The tunnel's mouth: its height is the value of low further down and its z and width are
        // those of the hole into the root cellar, so all must change together.
        b.WallZ(walls, Y, 22, 0, 16, s, openings: new[] { Opening.Hole(12f, 1.2f, 0f, 1.95f) });
        b.WallZ(walls, Y, 8, 0, 16, s, openings: new[] { Opening.Door(5), Opening.Door(13, 1.6f) });
        b.WallX(walls, Y, 10, 0, 8, s);
        b.WallX(walls, Y, Sauna.Z1, 0, Sauna.X1, p.PaleWood, openings: new[] { Opening.Door(2) });
        b.WallZ(walls, Y, Sauna.X1, 0, Sauna.Z1, p.PaleWood);
        b.WallZ(walls, Y, 14, 0, 16, s, openings: new[] { Opening.Door(4) });
        b.WallX(walls, Y, 8, 14, 22, s, openings: new[] { Opening.Door(18) });

        // The crawl tunnel: too low to walk upright, so only a crouching player passes.
        const float low = 1.95f;
        b.WallX(walls, Y, CrawlTunnel.Z0, CrawlTunnel.X0, CrawlTunnel.X1, p.Earth, low);
        b.WallX(walls, Y, CrawlTunnel.Z1, CrawlTunnel.X0, CrawlTunnel.X1, p.Earth, low);
        // The slab is 0.2 thick and centred 0.1 above low, so its underside rests exactly on the
        // tunnel walls; the extra 0.2 of depth carries it out over them.
        b.Box("TunnelRoof", walls, new Vector3(CrawlTunnel.CenterX, Y + low + 0.1f, CrawlTunnel.CenterZ), new Vector3(CrawlTunnel.Width, 0.2f, CrawlTunnel.Depth + 0.2f), p.Earth);
        b.WallX(walls, Y, RootCellar.Z0, RootCellar.X0, RootCellar.X1, p.Earth);
        b.WallX(walls, Y, RootCellar.Z1, RootCellar.X0, RootCellar.X1, p.Earth);
        b.WallZ(walls, Y, RootCellar.X0, RootCellar.Z0, RootCellar.Z1, p.Earth, openings: new[] { Opening.Hole(12f, 1.2f, 0f, low) });
        b.WallZ(walls, Y, RootCellar.X1, RootCellar.Z0, RootCellar.Z1, p.Earth);

        b.Stairs("CellarStairs", cellar, new Vector3(StairX, Y, CellarStairFoot), V3.Forward, StairWidth, 3.6f, material: p.Stone);
        // Moving the centre by 1 and shortening the length by 2 makes the wall begin 2 past the
        // stair's foot and end at its top, leaving the lowest part open at the side.
        b.Box("StairWall", walls, new Vector3(StairWell.X0, Y + 1.7f, (CellarStairFoot + CellarStairTop) / 2f + 1f), new Vector3(0.2f, 3.4f, CellarStairTop - CellarStairFoot - 2f), s);
    }
}
