namespace HouseEscape.Scenes.Builder;

/// <summary>The house's materials, made once per build and shared, so the renderer can batch them.</summary>
public sealed class Palette
{
    readonly Dictionary<string, Material> _made = new(StringComparer.Ordinal);

    public Material Get(string name, Color color, Color? emission = null, string shader = "Standard")
    {
        if (_made.TryGetValue(name, out var m)) return m;
        m = new Material { name = name, color = color, shader = shader == "Standard" ? Shader.Standard : Shader.Find(shader) };
        if (emission is { } e) m.emission = e;
        _made[name] = m;
        return m;
    }

    public IReadOnlyCollection<Material> All => _made.Values;

    // Old house: dark stained wood, faded wallpaper, cold stone below, rough boards above.
    public Material Floorboards => Get("Floorboards", new Color(0.30f, 0.21f, 0.14f));
    public Material DarkWood => Get("DarkWood", new Color(0.22f, 0.14f, 0.09f));
    public Material Wood => Get("Wood", new Color(0.40f, 0.28f, 0.18f));
    public Material PaleWood => Get("PaleWood", new Color(0.55f, 0.45f, 0.32f));
    public Material Wallpaper => Get("Wallpaper", new Color(0.42f, 0.38f, 0.30f));
    public Material WallpaperGreen => Get("WallpaperGreen", new Color(0.28f, 0.33f, 0.26f));
    public Material WallpaperRed => Get("WallpaperRed", new Color(0.38f, 0.22f, 0.20f));
    public Material Plaster => Get("Plaster", new Color(0.55f, 0.53f, 0.48f));
    public Material Ceiling => Get("Ceiling", new Color(0.45f, 0.43f, 0.40f));
    public Material Stone => Get("Stone", new Color(0.30f, 0.30f, 0.29f));
    public Material Concrete => Get("Concrete", new Color(0.36f, 0.35f, 0.33f));
    public Material Brick => Get("Brick", new Color(0.42f, 0.20f, 0.15f));
    public Material Tiles => Get("Tiles", new Color(0.55f, 0.56f, 0.52f));
    public Material Metal => Get("Metal", new Color(0.35f, 0.36f, 0.38f));
    public Material Rust => Get("Rust", new Color(0.40f, 0.23f, 0.12f));
    public Material Iron => Get("Iron", new Color(0.16f, 0.16f, 0.17f));
    public Material Fabric => Get("Fabric", new Color(0.45f, 0.40f, 0.34f));
    public Material Linen => Get("Linen", new Color(0.70f, 0.68f, 0.62f));
    public Material Blood => Get("Blood", new Color(0.35f, 0.02f, 0.02f));
    public Material Grass => Get("Grass", new Color(0.13f, 0.18f, 0.10f));
    public Material Gravel => Get("Gravel", new Color(0.38f, 0.36f, 0.33f));
    public Material Earth => Get("Earth", new Color(0.20f, 0.15f, 0.10f));
    public Material Bark => Get("Bark", new Color(0.18f, 0.13f, 0.09f));
    public Material Leaves => Get("Leaves", new Color(0.07f, 0.12f, 0.07f));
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
    public Material AlarmRed => Get("AlarmRed", new Color(0.8f, 0.1f, 0.05f), emission: new Color(0.6f, 0.05f, 0.02f));
    public Material Moon => Get("Moon", new Color(0.55f, 0.62f, 0.75f), emission: new Color(0.25f, 0.30f, 0.40f));
    public Material EyeWhite => Get("VetlaEyes", new Color(0.588f, 0.588f, 0.588f), emission: new Color(0.25f, 0.25f, 0.22f));
    public Material Hidden => Get("Hidden", new Color(0, 0, 0, 0), shader: "Transparent/Diffuse");
}
