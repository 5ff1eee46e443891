/*
 * Creates materials on first request and hands back the same instance for the same name
 * afterwards. Get makes plain coloured ones; Textured builds on Get, sets how often the pattern
 * repeats and, when textures are wanted, queues the material with its picture kind. The named
 * properties and the sized faces lead into those two, so no material exists until it is first
 * asked for. TakeWaiting empties the queue, and a textured material first requested after that
 * waits for the next call.
 */
namespace HouseEscape.Scenes.Builder;

/// <summary>The house's materials, made once per build and shared, so the renderer can batch them. Box meshes
/// carry texture coordinates in metres, so a textured surface keeps its pattern's scale on every wall.</summary>
public sealed class Palette
{
    /// <summary>
    /// Keyed by name alone, case-sensitive and shared by plain and textured materials, so one name
    /// must stand for one look.
    /// </summary>
    readonly Dictionary<string, Material> _made = new(StringComparer.Ordinal);
    readonly bool _textured;
    readonly List<(Material material, ProceduralTextureKind kind)> _waiting = new();

    /// <param name="textured">Whether <see cref="Textured"/> materials get their textures (see <see cref="SurfaceTextures"/>).</param>
    public Palette(bool textured = false) { _textured = textured; }

    /// <summary>
    /// The first call for a name decides its look; later calls with another colour, emission or
    /// shader get the existing material unchanged.
    /// </summary>
    public Material Get(string name, Color color, Color? emission = null, string shader = "Standard")
    {
        if (_made.TryGetValue(name, out var m)) return m;
        m = new Material { name = name, color = color, shader = shader == "Standard" ? Shader.Standard : Shader.Find(shader) };
        if (emission is { } e) m.emission = e;
        _made[name] = m;
        return m;
    }

    /// <summary>A surface with one of the made textures, one repeat every <paramref name="metresPerTile"/>.</summary>
    public Material Textured(string name, ProceduralTextureKind kind, Color tint, float metresPerTile)
    {
        // Returning here keeps a second request from queueing the material again or resetting a
        // scale that DoorFace, ClockFace or Portrait has replaced. A name already made through Get
        // also stops here, unscaled and unqueued.
        if (_made.TryGetValue(name, out var m)) return m;
        m = Get(name, tint);
        // Coordinates are in metres, so the scale is repeats per metre: 2 m per tile gives 0.5,
        // and a 4 m wall shows two repeats. metresPerTile must not be zero.
        m.mainTextureScale = new Vector2(1f / metresPerTile, 1f / metresPerTile);
        // Without textures the tint and scale are still set; only the request for a picture is
        // dropped.
        if (_textured) _waiting.Add((m, kind));
        return m;
    }

    /// <summary>The textured materials that still wait for their pictures; the list is handed over once.</summary>
    public List<(Material material, ProceduralTextureKind kind)> TakeWaiting()
    {
        // The copy is needed because Clear would otherwise empty the list the caller receives.
        var list = new List<(Material, ProceduralTextureKind)>(_waiting);
        _waiting.Clear();
        return list;
    }

    /// <summary>
    /// A live view: materials made later appear in it, and making a new one while looping over it
    /// makes the loop throw, as the dictionary has changed.
    /// </summary>
    public IReadOnlyCollection<Material> All => _made.Values;

    /// <summary>A panelled door's face stretched once over a leaf of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public Material DoorFace(float width, float height)
    {
        // The size is part of the name because each size needs its own scale. It is rounded to two
        // decimals, so widths 0.801 and 0.804 share one material and the latest call sets the
        // scale for both.
        var m = Textured($"DoorFace{width:F2}x{height:F2}", ProceduralTextureKind.DoorPanels, new Color(1f, 1f, 1f), 1f);
        // Overrides the 1 m tile passed above: on a 0.8 m leaf, 1.25 repeats per metre times 0.8 m
        // makes one whole face.
        m.mainTextureScale = new Vector2(1f / width, 1f / height);
        return m;
    }

    /// <summary>The clock's dial over a face <paramref name="size"/> metres across.</summary>
    public Material ClockFace(float size)
    {
        var m = Textured($"ClockFace{size:F2}", ProceduralTextureKind.ClockFace, new Color(1f, 1f, 1f), size);
        // A box's front and back faces run u leftwards as seen from outside: turned round, the dial reads true.
        m.mainTextureScale = new Vector2(-1f / size, 1f / size);
        // The negative scale runs u from 0 down to -1 across the face; adding 1 shifts that to 1
        // down to 0, one whole mirrored dial.
        m.mainTextureOffset = new Vector2(1f, 0f);
        return m;
    }

    /// <summary>An old portrait stretched once over a canvas of <paramref name="size"/> metres.</summary>
    public Material Portrait(Vector2 size)
    {
        // Both sides enter the name, so a 0.5 × 0.7 canvas and a 0.7 × 0.5 one get separate
        // materials, each with its own stretch.
        var m = Textured($"Portrait{size.X:F2}x{size.Y:F2}", ProceduralTextureKind.Portrait, new Color(1f, 1f, 1f), 1f);
        m.mainTextureScale = new Vector2(1f / size.X, 1f / size.Y);
        return m;
    }

    // Old house: dark stained wood, faded wallpaper, cold stone below, rough boards above.
    public Material Floorboards => Textured("Floorboards", ProceduralTextureKind.Floorboards, new Color(0.95f, 0.90f, 0.85f), 2f);
    public Material Treads => Textured("Treads", ProceduralTextureKind.Treads, new Color(1f, 1f, 1f), 0.72f);
    public Material Veneer => Textured("Veneer", ProceduralTextureKind.Veneer, new Color(1f, 1f, 1f), 1.4f);
    public Material Quilt => Textured("Quilt", ProceduralTextureKind.Quilt, new Color(1f, 1f, 1f), 1.2f);
    public Material Curtain => Textured("Curtain", ProceduralTextureKind.Fabric, new Color(0.55f, 0.75f, 0.6f), 0.6f);
    public Material Siding => Textured("Siding", ProceduralTextureKind.Clapboard, new Color(1f, 1f, 1f), 1.6f);
    // Trim shares the dark wood's material: a material of its own would be a batch of its own in every room.
    public Material WindowPaint => DarkWood;
    public Material Shingles => Textured("Shingles", ProceduralTextureKind.Shingles, new Color(1f, 1f, 1f), 1.6f);
    public Material Skirting => DarkWood;
    /// <summary>
    /// WindowPaint and Skirting return this same instance, so a change of tint or scale here shows
    /// on them too.
    /// </summary>
    public Material DarkWood => Textured("DarkWood", ProceduralTextureKind.DarkWood, new Color(1f, 1f, 1f), 1.5f);
    public Material Wood => Textured("Wood", ProceduralTextureKind.Planks, new Color(0.78f, 0.72f, 0.68f), 1.2f);
    public Material PaleWood => Textured("PaleWood", ProceduralTextureKind.Planks, new Color(1f, 1f, 1f), 1.2f);
    public Material Wallpaper => Textured("Wallpaper", ProceduralTextureKind.Wallpaper, new Color(0.95f, 0.90f, 0.80f), 1.6f);
    /// <summary>
    /// Same picture kind as Wallpaper under another tint; without a name of its own the cache would
    /// return whichever colour was made first.
    /// </summary>
    public Material WallpaperGreen => Textured("WallpaperGreen", ProceduralTextureKind.Wallpaper, new Color(0.62f, 0.78f, 0.60f), 1.6f);
    public Material WallpaperRed => Textured("WallpaperRed", ProceduralTextureKind.Wallpaper, new Color(0.90f, 0.55f, 0.50f), 1.6f);
    public Material Plaster => Textured("Plaster", ProceduralTextureKind.Plaster, new Color(0.85f, 0.83f, 0.78f), 2.5f);
    public Material Ceiling => Textured("Ceiling", ProceduralTextureKind.StainedPlaster, new Color(0.80f, 0.78f, 0.74f), 2.5f);
    public Material Stone => Textured("Stone", ProceduralTextureKind.Stone, new Color(0.62f, 0.62f, 0.64f), 2f);
    public Material Concrete => Textured("Concrete", ProceduralTextureKind.Plaster, new Color(0.58f, 0.57f, 0.55f), 3f);
    public Material Brick => Textured("Brick", ProceduralTextureKind.Brick, new Color(0.95f, 0.95f, 0.95f), 1.5f);
    public Material Tiles => Textured("Tiles", ProceduralTextureKind.Tiles, new Color(0.95f, 0.96f, 0.92f), 1.2f);
    public Material Metal => Get("Metal", new Color(0.35f, 0.36f, 0.38f));
    public Material Rust => Textured("Rust", ProceduralTextureKind.RustMetal, new Color(1f, 1f, 1f), 1f);
    public Material Iron => Get("Iron", new Color(0.16f, 0.16f, 0.17f));
    public Material Fabric => Textured("Fabric", ProceduralTextureKind.Fabric, new Color(1f, 0.95f, 0.88f), 0.8f);
    public Material Linen => Get("Linen", new Color(0.70f, 0.68f, 0.62f));
    public Material Blood => Get("Blood", new Color(0.35f, 0.02f, 0.02f));
    public Material Grass => Textured("Grass", ProceduralTextureKind.Grass, new Color(0.75f, 0.80f, 0.75f), 3f);
    public Material Gravel => Textured("Gravel", ProceduralTextureKind.Gravel, new Color(0.95f, 0.95f, 0.95f), 1.5f);
    public Material Earth => Get("Earth", new Color(0.20f, 0.15f, 0.10f));
    public Material Bark => Textured("Bark", ProceduralTextureKind.DarkWood, new Color(0.75f, 0.72f, 0.70f), 0.7f);
    public Material Leaves => Get("Leaves", new Color(0.07f, 0.12f, 0.07f));
    /// <summary>
    /// The fourth colour value is opacity, which is why this and the other see-through materials
    /// ask for the transparent shader.
    /// </summary>
    public Material Water => Get("Water", new Color(0.05f, 0.08f, 0.10f, 0.85f), shader: "Transparent/Diffuse");
    public Material Glass => Get("Glass", new Color(0.55f, 0.65f, 0.75f, 0.18f), shader: "Transparent/Diffuse");
    public Material Skin => Get("Skin", new Color(0.62f, 0.52f, 0.46f));
    public Material OldSkin => Get("OldSkin", new Color(0.55f, 0.50f, 0.44f));
    public Material Hair => Get("Hair", new Color(0.70f, 0.70f, 0.68f));
    public Material Dress => Get("Dress", new Color(0.12f, 0.11f, 0.12f));
    public Material Apron => Get("Apron", new Color(0.33f, 0.31f, 0.27f));
    public Material Shirt => Get("Shirt", new Color(0.30f, 0.32f, 0.36f));
    public Material Trousers => Get("Trousers", new Color(0.18f, 0.19f, 0.22f));
    public Material CarPaint => Get("CarPaint", new Color(0.30f, 0.08f, 0.07f));
    public Material Tyre => Get("Tyre", new Color(0.06f, 0.06f, 0.06f));
    public Material Paper => Get("Paper", new Color(0.80f, 0.76f, 0.62f));
    public Material Painting => Get("Painting", new Color(0.25f, 0.22f, 0.15f));
    public Material Gold => Get("Gold", new Color(0.60f, 0.48f, 0.20f));
    public Material Cable => Get("Cable", new Color(0.10f, 0.20f, 0.55f));
    public Material Web => Get("Web", new Color(0.80f, 0.80f, 0.78f, 0.35f), shader: "Transparent/Diffuse");
    public Material Steam => Get("Steam", new Color(0.85f, 0.85f, 0.85f, 0.25f), shader: "Transparent/Diffuse");
    public Material Dust => Get("Dust", new Color(0.6f, 0.55f, 0.5f, 0.3f), shader: "Transparent/Diffuse");
    public Material LampGlow => Get("LampGlow", new Color(1.0f, 0.80f, 0.50f), emission: new Color(0.9f, 0.65f, 0.35f));
    public Material LampShade => Get("LampShade", new Color(0.85f, 0.7f, 0.5f), emission: new Color(0.45f, 0.3f, 0.15f));
    public Material AlarmRed => Get("AlarmRed", new Color(0.8f, 0.1f, 0.05f), emission: new Color(0.6f, 0.05f, 0.02f));
    public Material Moon => Get("Moon", new Color(0.55f, 0.62f, 0.75f), emission: new Color(0.25f, 0.30f, 0.40f));
    /// <summary>
    /// The cache name differs from the property name: Get("EyeWhite", …) would make a second
    /// material.
    /// </summary>
    public Material EyeWhite => Get("VetlaEyes", new Color(0.588f, 0.588f, 0.588f), emission: new Color(0.25f, 0.25f, 0.22f));
    public Material Hidden => Get("Hidden", new Color(0, 0, 0, 0), shader: "Transparent/Diffuse");
}
