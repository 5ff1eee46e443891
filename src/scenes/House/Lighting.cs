/*
 * Sets the scene's ambient light and fog, then places the moon, the lamps and the glow at the
 * windows. Each row of the lamp table yields a light, a visible bulb at the same point and, where
 * there is room, a cord or post to hold it. Whether a lamp counts as indoors is worked out from
 * its position against the house and garage outlines, so moving a row can change its holder.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>Night: a faint cold moon, low warm lamps in a few rooms, darkness between them, and fog that the
/// day controller switches with the option.</summary>
public static class Lighting
{
    public static void Build(SceneBuilder b)
    {
        var r = b.World.Render;
        r.ambientLight = new Color(0.08f, 0.08f, 0.10f);
        r.fogColor = new Color(0.02f, 0.02f, 0.03f);
        r.fogMode = FogMode.Linear;
        // Linear fog starts at 2 m and is complete at 16 m, so something 9 m away is about half
        // hidden.
        r.fogStartDistance = 2f;
        r.fogEndDistance = 16f;
        var moon = b.Lamp("Moonlight", null, new Vector3(16, 30, -20), new Color(0.45f, 0.55f, 0.75f), 0.25f, 200f, LightType.Directional, baked: true);
        // A directional light shines along its rotation, so this line, not the position above,
        // sets where the moonlight falls.
        moon.transform.localRotation = Rot.Euler(40, -30, 0);
        var warm = new Color(1f, 0.7f, 0.4f);
        // Each row holds name, position, intensity and range. The height also selects the storey
        // whose ceiling the cord reaches.
        foreach (var (name, pos, i, range) in new[]
        {
            ("HallLamp", new Vector3(11f, 3.0f, 5f), 0.9f, 8f), ("KitchenLamp", new Vector3(4f, 3.0f, 12.5f), 0.7f, 7f),
            ("CellarBulb", new Vector3(11f, -0.8f, 6f), 0.6f, 7f), ("PrisonBulb", new Vector3(4f, -0.8f, 13f), 0.35f, 5f),
            ("UpperHallLamp", new Vector3(10f, 6.6f, 10f), 0.5f, 7f), ("AtticBulb", new Vector3(11f, 9.8f, 8f), 0.35f, 8f),
            ("GarageBulb", new Vector3(27f, 3.0f, 11f), 0.5f, 8f), ("PorchLamp", new Vector3(19.5f, 2.8f, 16.6f), 0.6f, 9f),
            // A weak lamp in most rooms, so each has one pool of light and corners beyond it.
            ("LivingRoomLamp", new Vector3(2.5f, 3.0f, 6.5f), 0.55f, 6.5f), ("BedroomLamp", new Vector3(20.5f, 3.0f, 1.5f), 0.45f, 6f),
            ("BackRoomLamp", new Vector3(18f, 3.0f, 12f), 0.4f, 6f), ("Sr1Lamp", new Vector3(4f, 6.6f, 4f), 0.4f, 6f),
            ("Sr2Lamp", new Vector3(2f, 6.6f, 13f), 0.35f, 5.5f), ("Sr3Lamp", new Vector3(20f, 6.6f, 2f), 0.35f, 5.5f),
            ("RumBVLamp", new Vector3(18f, 6.6f, 14.5f), 0.35f, 5.5f), ("LaundryBulb", new Vector3(5f, -0.8f, 7f), 0.4f, 6f),
            ("GuillotineBulb", new Vector3(18f, -0.8f, 4f), 0.45f, 6f), ("StorageBulb", new Vector3(18f, -0.8f, 12f), 0.25f, 5f),
            ("AtticBulbFar", new Vector3(3f, 9.4f, 8f), 0.25f, 7f), ("YardLamp", new Vector3(8f, 2.6f, 24f), 0.35f, 9f),
        })
        {
            b.Lamp(name, null, pos, warm, i, range, baked: true);
            var bulb = b.Shape(name + "Bulb", null, Primitive.Sphere, pos, new Vector3(0.14f), b.Palette.LampGlow);
            bulb.GetComponent<MeshRenderer>()!.isStatic = true;
            // Indoors a bulb hangs on its cord from the ceiling; in the yard it sits on a post.
            bool indoors = HousePlan.House.Contains(pos.X, pos.Z) || Garage.Footprint.Contains(pos.X, pos.Z);
            // The storey is found from the bulb's own height, then its floor plus the room height
            // gives the ceiling.
            float ceiling = HouseLevel.Floors[HouseLevel.IndexOf(pos.Y)] + HouseLevel.RoomHeight;
            // 0.07 is the bulb's radius, so the holder stops at its surface. An outdoor bulb at
            // 2.6 gets a post from 0 to 2.53, centred at 1.265.
            float top = indoors ? ceiling : pos.Y - 0.07f, bottom = indoors ? pos.Y + 0.07f : 0f;
            // Skips only the holder; light and bulb are already made. A bulb at or above the
            // ceiling would otherwise give a box of no or negative height. The porch lamp lies
            // beyond the house's edge at z 16 and would get a post, so it is excluded by name.
            if (top - bottom < 0.05f || name == "PorchLamp") continue;
            var hold = b.Shape(name + (indoors ? "Cord" : "Post"), null, Primitive.Box, new Vector3(pos.X, (top + bottom) / 2f, pos.Z),
                new Vector3(indoors ? 0.02f : 0.12f, top - bottom, indoors ? 0.02f : 0.12f), indoors ? b.Palette.Iron : b.Palette.DarkWood);
            hold.GetComponent<MeshRenderer>()!.isStatic = true;
        }
        // Cold glows 0.6 m in from the south wall, two on the ground floor and two upstairs, with
        // no bulb since they stand for moonlight.
        foreach (var (x, y, z) in new[] { (4f, 1.7f, 0.6f), (18.5f, 1.7f, 0.6f), (4f, 5.3f, 0.6f), (11f, 5.3f, 0.6f) })
            b.Lamp("MoonThroughWindow", null, new Vector3(x, y, z), new Color(0.4f, 0.5f, 0.7f), 0.25f, 4f, baked: true);
    }
}
