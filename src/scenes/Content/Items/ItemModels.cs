/*
 * Describes each portable item as a few coloured primitives looked up by model name, and turns
 * those names into collider sizes and drawn meshes. The small builders make single primitives, and
 * the shape helpers combine them for items that differ only in colour or size; both feed the table
 * once, when the class initialises. After that, Bounds measures the table's parts for the
 * collider, while Draw bakes the mesh that LookOf supplies. The two paths share only the model
 * name, so a change to an item's shape has to be checked in both.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Items;

/// <summary>What every item is: its parts give the collider of the thing lying in the house and of its drop copy;
/// its look (ItemModels.Looks.cs) is drawn there and, smaller, in the hand. The origin is the bottom centre of the item.</summary>
public static partial class ItemModels
{
    /// <summary>
    /// These colours must stay above Parts: static fields initialise in the order they are written,
    /// and the table copies the colours into its parts as it is built. Below it, they would still
    /// hold default values.
    /// </summary>
    static readonly Color Steel = new(0.55f, 0.57f, 0.6f), Dark = new(0.12f, 0.12f, 0.13f), Brass = new(0.78f, 0.62f, 0.25f),
        Wood = new(0.45f, 0.3f, 0.17f), Red = new(0.7f, 0.1f, 0.08f), Paper = new(0.9f, 0.88f, 0.8f), Green = new(0.2f, 0.5f, 0.2f),
        Blue = new(0.2f, 0.3f, 0.65f), Yellow = new(0.85f, 0.75f, 0.15f), Rust = new(0.45f, 0.22f, 0.1f), Meat = new(0.65f, 0.2f, 0.22f),
        China = new(0.8f, 0.85f, 0.9f), Black = new(0.05f, 0.05f, 0.05f);

    /// <summary>
    /// Position is the centre of the box and the sizes are full extents, so a box resting on the
    /// floor has y equal to half of sy. Only yaw and roll can be given; pitch stays 0.
    /// </summary>
    static ItemPart B(float x, float y, float z, float sx, float sy, float sz, Color c, float yaw = 0, float roll = 0)
        => new(Primitive.Box, new(x, y, z), new(sx, sy, sz), c, new(0, yaw, roll));
    static ItemPart S(float x, float y, float z, float sx, float sy, float sz, Color c) => new(Primitive.Sphere, new(x, y, z), new(sx, sy, sz), c);
    /// <summary>
    /// The cylinder stands upright, with its diameter on X and Z and its length on Y. A pitch of 90
    /// lays it along Z, as for barrels, and a roll of 90 lays it along X, as for the bone in the
    /// meat.
    /// </summary>
    static ItemPart C(float x, float y, float z, float d, float len, Color c, float pitch = 0, float roll = 0)
        => new(Primitive.Cylinder, new(x, y, z), new(d, len, d), c, new(pitch, 0, roll));

    /// <summary>
    /// The key lies flat along Z. The round bow ends at z = -0.04 + 0.025 = -0.015, just where the
    /// shank starts (0.03 - 0.045), so moving or resizing one opens a gap unless the other follows.
    /// </summary>
    static ItemPart[] Key(Color c) => new[] { C(0, 0.01f, -0.04f, 0.05f, 0.02f, c), B(0, 0.01f, 0.03f, 0.015f, 0.01f, 0.09f, c), B(0.012f, 0.01f, 0.065f, 0.015f, 0.01f, 0.02f, c) };
    /// <summary>
    /// The neck spans y = 0.23 to 0.33 and so sinks 0.01 into the body, whose top is at 0.24;
    /// without that overlap the two would only touch.
    /// </summary>
    static ItemPart[] Vase(Color c) => new[] { S(0, 0.12f, 0, 0.2f, 0.24f, 0.2f, c), C(0, 0.28f, 0, 0.09f, 0.1f, c) };
    static ItemPart[] Piece(Color c) => new[] { B(0, 0.01f, 0, 0.5f, 0.02f, 0.36f, c) };
    /// <summary>
    /// Two crossed bars, 15% longer than the disc is wide, stick out as four teeth. For d = 0.3
    /// they are 0.345 long, which leaves 0.0225 showing at each end.
    /// </summary>
    static ItemPart[] Cog(float d) => new[] { C(0, 0.02f, 0, d, 0.04f, Rust), B(0, 0.02f, 0, d * 1.15f, 0.035f, d * 0.18f, Rust), B(0, 0.02f, 0, d * 0.18f, 0.035f, d * 1.15f, Rust), C(0, 0.03f, 0, d * 0.25f, 0.05f, Dark) };
    /// <summary>
    /// The wooden block is centred on the rear end of the barrel, so it follows the length: with
    /// len = 0.5 the barrel runs from z = -0.25 to 0.25 and the block from -0.3 to -0.2.
    /// </summary>
    static ItemPart[] GunPart(float len) => new[] { C(0, 0.03f, 0, 0.05f, len, Dark, 90), B(0, 0.03f, -len / 2f, 0.06f, 0.06f, 0.1f, Wood) };

    /// <summary>Parts of every hand model by its name.</summary>
    public static readonly IReadOnlyDictionary<string, ItemPart[]> Parts = new Dictionary<string, ItemPart[]>(StringComparer.Ordinal)
    {
        ["avbitare"] = new[] { B(-0.02f, 0.015f, -0.06f, 0.025f, 0.025f, 0.14f, Red, 8), B(0.02f, 0.015f, -0.06f, 0.025f, 0.025f, 0.14f, Red, -8), B(0, 0.015f, 0.05f, 0.04f, 0.02f, 0.08f, Steel) },
        ["hammare"] = new[] { B(0, 0.02f, -0.05f, 0.035f, 0.035f, 0.3f, Wood), B(0, 0.03f, 0.12f, 0.14f, 0.05f, 0.05f, Steel) },
        ["vas"] = Vase(China),
        ["vas2"] = Vase(new Color(0.35f, 0.5f, 0.7f)),
        ["safeKey"] = Key(Steel),
        ["exitKey"] = Key(Brass),
        ["hanglockKey"] = Key(new Color(0.6f, 0.45f, 0.3f)),
        ["playhouseKey"] = Key(Green),
        ["weaponKey"] = Key(Black),
        ["specialkey"] = new[] { C(0, 0.015f, -0.06f, 0.08f, 0.03f, Red), B(0, 0.015f, 0.04f, 0.02f, 0.015f, 0.14f, Brass), B(0.02f, 0.015f, 0.1f, 0.03f, 0.015f, 0.03f, Brass) },
        ["padlockCode"] = new[] { B(0, 0.003f, 0, 0.14f, 0.006f, 0.1f, Paper), B(0, 0.007f, 0, 0.1f, 0.002f, 0.015f, Black) },
        ["message"] = new[] { B(0, 0.003f, 0, 0.2f, 0.006f, 0.28f, Paper), B(0, 0.007f, 0.05f, 0.14f, 0.002f, 0.01f, Red), B(0, 0.007f, 0, 0.14f, 0.002f, 0.01f, Red) },
        ["armborst"] = new[] { B(0, 0.03f, -0.1f, 0.05f, 0.05f, 0.55f, Wood), B(0, 0.03f, 0.15f, 0.6f, 0.03f, 0.04f, Dark), B(0, 0.03f, 0.1f, 0.56f, 0.005f, 0.005f, Paper) },
        ["screwdriver"] = new[] { C(0, 0.02f, -0.05f, 0.035f, 0.1f, Yellow, 90), C(0, 0.02f, 0.06f, 0.01f, 0.14f, Steel, 90) },
        ["planka"] = new[] { B(0, 0.02f, 0, 0.2f, 0.04f, 1.6f, Wood) },
        ["battery"] = new[] { C(0, 0.06f, 0, 0.05f, 0.12f, Blue), C(0, 0.125f, 0, 0.018f, 0.01f, Steel) },
        ["tb1"] = Piece(new Color(0.25f, 0.2f, 0.15f)),
        ["tb2"] = Piece(new Color(0.3f, 0.22f, 0.2f)),
        ["tb3"] = Piece(new Color(0.22f, 0.24f, 0.2f)),
        ["tb4"] = Piece(new Color(0.28f, 0.26f, 0.18f)),
        ["melon"] = new[] { S(0, 0.12f, 0, 0.3f, 0.24f, 0.24f, Green), S(0, 0.12f, 0, 0.28f, 0.245f, 0.2f, new Color(0.3f, 0.6f, 0.25f)) },
        ["teddy"] = new[] { S(0, 0.16f, 0, 0.3f, 0.34f, 0.25f, new Color(0.42f, 0.29f, 0.17f)), S(0, 0.4f, 0, 0.22f, 0.2f, 0.2f, new Color(0.42f, 0.29f, 0.17f)) },
        ["kugg1"] = Cog(0.3f),
        ["kugg2"] = Cog(0.22f),
        ["brunnsvev"] = new[] { B(0, 0.02f, 0, 0.04f, 0.04f, 0.4f, Rust), B(0.1f, 0.02f, 0.2f, 0.2f, 0.04f, 0.04f, Rust), C(0.2f, 0.07f, 0.2f, 0.05f, 0.12f, Wood) },
        ["oldShotgun"] = new[] { C(0, 0.04f, 0.2f, 0.045f, 0.6f, Dark, 90), C(0.04f, 0.04f, 0.2f, 0.045f, 0.6f, Dark, 90), B(0.02f, 0.04f, -0.25f, 0.07f, 0.1f, 0.35f, Wood) },
        ["gunDel1"] = GunPart(0.5f),
        ["gunDel2"] = new[] { B(0, 0.05f, 0, 0.07f, 0.1f, 0.35f, Wood) },
        ["gunDel3"] = new[] { B(0, 0.03f, 0, 0.08f, 0.06f, 0.12f, Dark), C(0, 0.03f, 0.08f, 0.02f, 0.06f, Steel, 90) },
        ["carKey"] = new[] { B(0, 0.01f, -0.04f, 0.04f, 0.02f, 0.05f, Black), B(0, 0.01f, 0.03f, 0.015f, 0.01f, 0.07f, Steel) },
        ["topplock"] = new[] { B(0, 0.05f, 0, 0.5f, 0.1f, 0.2f, Steel), C(-0.15f, 0.11f, 0, 0.05f, 0.03f, Dark), C(0, 0.11f, 0, 0.05f, 0.03f, Dark), C(0.15f, 0.11f, 0, 0.05f, 0.03f, Dark) },
        ["carbattery"] = new[] { B(0, 0.09f, 0, 0.3f, 0.18f, 0.18f, Black), C(-0.1f, 0.19f, 0, 0.03f, 0.02f, Red), C(0.1f, 0.19f, 0, 0.03f, 0.02f, Steel) },
        ["gascan"] = new[] { B(0, 0.15f, 0, 0.3f, 0.3f, 0.14f, Red), B(0, 0.33f, -0.03f, 0.18f, 0.03f, 0.03f, Red), C(0.1f, 0.33f, 0.04f, 0.04f, 0.06f, Dark) },
        ["wrench"] = new[] { B(0, 0.01f, 0, 0.03f, 0.015f, 0.24f, Steel), C(0, 0.01f, 0.13f, 0.06f, 0.015f, Steel) },
        ["sparkplug"] = new[] { C(0, 0.03f, 0, 0.02f, 0.06f, China), C(0, 0.08f, 0, 0.025f, 0.04f, Steel) },
        ["meat"] = new[] { S(0, 0.04f, 0, 0.2f, 0.08f, 0.14f, Meat), C(0.12f, 0.04f, 0, 0.025f, 0.1f, Paper, 0, 90) },
        ["book"] = new[] { B(0, 0.025f, 0, 0.16f, 0.05f, 0.24f, new Color(0.35f, 0.08f, 0.1f)), B(0.002f, 0.025f, 0, 0.15f, 0.042f, 0.23f, Paper) },
        ["pepperspray"] = new[] { C(0, 0.06f, 0, 0.04f, 0.12f, Red), C(0, 0.13f, 0, 0.025f, 0.02f, Black) },
        ["remote"] = new[] { B(0, 0.01f, 0, 0.05f, 0.02f, 0.12f, Black), C(0, 0.022f, 0.03f, 0.018f, 0.005f, Red), B(0, 0.01f, 0.07f, 0.005f, 0.005f, 0.04f, Steel, 0, 0) },
        ["birdSeed"] = new[] { B(0, 0.09f, 0, 0.16f, 0.18f, 0.08f, new Color(0.75f, 0.65f, 0.4f)), B(0, 0.19f, 0, 0.14f, 0.02f, 0.06f, Yellow) },
        ["freezeTrap"] = new[] { C(0, 0.02f, 0, 0.4f, 0.04f, new Color(0.5f, 0.75f, 0.95f)), C(0, 0.06f, 0, 0.12f, 0.06f, Blue) },
        ["kofot"] = new[] { B(0, 0.015f, 0, 0.03f, 0.03f, 0.6f, Red), B(0, 0.03f, 0.31f, 0.03f, 0.06f, 0.04f, Red, 0, 0), B(0, 0.015f, -0.32f, 0.03f, 0.02f, 0.08f, Steel, 25) },
        ["arrow"] = new[] { C(0, 0.01f, 0, 0.012f, 0.45f, Wood, 90), C(0, 0.01f, 0.23f, 0.02f, 0.04f, Steel, 90), B(0, 0.01f, -0.2f, 0.04f, 0.002f, 0.05f, Red) },
        ["ammo"] = new[] { C(-0.015f, 0.03f, 0, 0.022f, 0.06f, Red), C(0.015f, 0.03f, 0, 0.022f, 0.06f, Red), C(0, 0.003f, 0, 0.06f, 0.006f, Brass) },
    };

    /// <summary>The smallest box holding every part: the collider of the thing in the world.</summary>
    public static (Vector3 center, Vector3 size) Bounds(string model)
    {
        // The corners start inverted so that the first part replaces both, wherever it lies.
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        // An unknown name throws here, and the lookup is case-sensitive: "vas" is found, "Vas" is
        // not.
        foreach (var p in Parts[model])
        {
            // Rotated parts are bounded by their largest extent, which is enough for a ray and a bump.
            float r = MathF.Max(p.Scale.X, MathF.Max(p.Scale.Y, p.Scale.Z)) / 2f;
            // Only an exactly zero rotation keeps the true half sizes. A turned part counts as a
            // cube: the screwdriver's shaft, 0.14 long and 0.01 thick, reaches 0.07 from its
            // centre on all three axes.
            var half = p.Euler == Vector3.Zero ? p.Scale / 2f : new Vector3(r);
            lo = Vector3.Min(lo, p.Position - half);
            hi = Vector3.Max(hi, p.Position + half);
        }
        // Flat items get at least 0.06 on each axis so that they can still be hit. The note with
        // the code is only 0.008 high and becomes 0.06, spread evenly about its real centre
        // because the centre below ignores this minimum.
        var size = Vector3.Max(hi - lo, new Vector3(0.06f));
        return ((lo + hi) / 2f, size);
    }

    /// <summary>Draws the item's look under <paramref name="holder"/>, scaled: one draw, no collider.</summary>
    public static void Draw(SceneBuilder b, string model, Transform holder, float scale = 1f)
    {
        // The scale is part of the key because it is baked into the mesh. It is rounded to two
        // decimals, so 0.501 and 0.502 give the same key.
        var mesh = b.Shared($"item:{model}:{scale:F2}", () =>
        {
            var mb = new MeshBuilder();
            // Scaling is about the item's origin at its bottom centre, so a smaller copy still
            // rests on the holder's position.
            mb.Append(LookOf(model), Matrix4x4.CreateScale(scale));
            return mb.ToMesh(model);
        });
        b.Model(model + "Look", holder, Vector3.Zero, mesh, b.ClutterMaterial, isStatic: false);
    }
}
