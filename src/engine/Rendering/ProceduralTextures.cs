/*
 * Builds surfaces pixel by pixel on the CPU and caches them in one array guarded by a lock. Get
 * makes a missing texture on demand, while Prepare fills many slots in parallel beforehand; both
 * go through Generate, which picks one shading function for the kind and runs it over the pixels.
 * The shading methods depend only on their arguments and a seeded TileNoise, so they share no
 * mutable state and can run on several threads. They work out a base colour and a brightness
 * factor, often lowered by Stain, and hand both to Tint.
 */
namespace HouseEscape.Engine;

/// <summary>
/// Tileable surface textures made by code from a fixed random seed value per kind, so every run looks the
/// same. Each is made once per world on first use and shared: change a copy, not the shared one.
/// </summary>
public sealed class ProceduralTextures
{
    public const int DefaultSize = 128;
    /// <summary>
    /// Indexed by casting the kind to int, which works only while the enum's values run from 0
    /// without gaps. Null means not made yet.
    /// </summary>
    readonly Texture2D?[] _cache = new Texture2D?[Enum.GetValues<ProceduralTextureKind>().Length];
    readonly object _lock = new();

    public Texture2D Get(ProceduralTextureKind kind)
    {
        // Generating inside the lock stops two callers from making the same kind twice, but other
        // callers wait meanwhile.
        lock (_lock) return _cache[(int)kind] ??= Generate(kind, DefaultSize);
    }

    /// <summary>Makes the kinds not made yet side by side on the thread pool, so a scene build does not wait
    /// for them one after another.</summary>
    public void Prepare(IEnumerable<ProceduralTextureKind> kinds)
    {
        ProceduralTextureKind[] missing;
        // ToArray runs the lazy query here, so the cache is read while the lock is held. Distinct
        // stops a repeated kind from being generated twice.
        lock (_lock) missing = kinds.Distinct().Where(k => _cache[(int)k] is null).ToArray();
        var made = new Texture2D[missing.Length];
        // The lock is free during the slow work. Iterations write only their own slot of the
        // array, and Parallel.For returns after all have finished.
        Parallel.For(0, missing.Length, i => made[i] = Generate(missing[i], DefaultSize));
        // A Get call may have stored the same kind meanwhile; ??= keeps that texture, so callers
        // go on sharing one instance, and drops the spare.
        lock (_lock)
            for (int i = 0; i < missing.Length; i++) _cache[(int)missing[i]] ??= made[i];
    }

    public Texture2D Planks() => Get(ProceduralTextureKind.Planks);
    public Texture2D Wallpaper() => Get(ProceduralTextureKind.Wallpaper);
    public Texture2D Plaster() => Get(ProceduralTextureKind.Plaster);
    public Texture2D Stone() => Get(ProceduralTextureKind.Stone);
    public Texture2D Gravel() => Get(ProceduralTextureKind.Gravel);
    public Texture2D Grass() => Get(ProceduralTextureKind.Grass);
    public Texture2D Brick() => Get(ProceduralTextureKind.Brick);
    public Texture2D RustMetal() => Get(ProceduralTextureKind.RustMetal);
    public Texture2D Fabric() => Get(ProceduralTextureKind.Fabric);
    public Texture2D Tiles() => Get(ProceduralTextureKind.Tiles);
    public Texture2D DarkWood() => Get(ProceduralTextureKind.DarkWood);
    public Texture2D Shingles() => Get(ProceduralTextureKind.Shingles);

    /// <summary>Makes a fresh texture of <paramref name="size"/>×<paramref name="size"/> pixels (a power of two tiles best).</summary>
    public static Texture2D Generate(ProceduralTextureKind kind, int size)
    {
        // Kinds that split the tile into eight bands need a size of at least 8, or the integer
        // division gives a zero divisor.
        var t = new Texture2D(size, size) { name = kind.ToString() };
        // The seed depends on the kind alone: Planks gets 1000, Wallpaper 8919. Planks and
        // DarkWood share a shader yet differ in pattern as well as colour.
        var n = new TileNoise(size, 1000 + (int)kind * 7919);
        // Chosen once per texture, not per pixel; the lambdas capture the noise and the size.
        Func<int, int, Color> shade = kind switch
        {
            ProceduralTextureKind.Planks => (x, y) => PlanksPixel(n, x, y, size, new Color(0.42f, 0.29f, 0.18f)),
            ProceduralTextureKind.DarkWood => (x, y) => PlanksPixel(n, x, y, size, new Color(0.24f, 0.15f, 0.09f)),
            ProceduralTextureKind.Wallpaper => (x, y) => WallpaperPixel(n, x, y, size),
            ProceduralTextureKind.Plaster => (x, y) => Tint(new Color(0.66f, 0.63f, 0.57f), 0.82f + 0.18f * n.Fractal(x, y, 4, 4) - 0.25f * Stain(n, x, y)),
            ProceduralTextureKind.Stone => (x, y) => BlocksPixel(n, x, y, size, 4, 3, new Color(0.42f, 0.41f, 0.39f), new Color(0.22f, 0.21f, 0.2f), 0.35f),
            ProceduralTextureKind.Brick => (x, y) => BlocksPixel(n, x, y, size, 4, 8, new Color(0.45f, 0.2f, 0.14f), new Color(0.5f, 0.48f, 0.44f), 0.25f),
            ProceduralTextureKind.Gravel => (x, y) => GravelPixel(n, x, y),
            ProceduralTextureKind.Grass => (x, y) => GrassPixel(n, x, y),
            ProceduralTextureKind.RustMetal => (x, y) => RustPixel(n, x, y),
            ProceduralTextureKind.Fabric => (x, y) => FabricPixel(n, x, y),
            ProceduralTextureKind.Tiles => (x, y) => BlocksPixel(n, x, y, size, 4, 4, new Color(0.62f, 0.6f, 0.54f), new Color(0.25f, 0.24f, 0.22f), 0f),
            ProceduralTextureKind.Shingles => (x, y) => BlocksPixel(n, x, y, size, 8, 8, new Color(0.2f, 0.19f, 0.2f), new Color(0.08f, 0.08f, 0.08f), 0.5f),
            ProceduralTextureKind.Floorboards => (x, y) => FloorboardsPixel(n, x, y, size, new Color(0.36f, 0.25f, 0.16f), 8),
            ProceduralTextureKind.Treads => (x, y) => FloorboardsPixel(n, x, y, size, new Color(0.27f, 0.18f, 0.11f), 2),
            ProceduralTextureKind.StainedPlaster => (x, y) => StainedPlasterPixel(n, x, y, size),
            ProceduralTextureKind.DoorPanels => (x, y) => DoorPanelsPixel(n, x, y, size),
            ProceduralTextureKind.Quilt => (x, y) => QuiltPixel(n, x, y, size),
            ProceduralTextureKind.Veneer => (x, y) => VeneerPixel(n, x, y, size),
            ProceduralTextureKind.Portrait => (x, y) => PortraitPixel(n, x, y, size),
            ProceduralTextureKind.ClockFace => (x, y) => ClockFacePixel(n, x, y, size),
            ProceduralTextureKind.Clapboard => (x, y) => ClapboardPixel(n, x, y, size),
            _ => (x, y) => Color.gray,
        };
        // Rows are stored one after another, so at size 128 pixel (3, 2) lands at index 2 * 128 +
        // 3 = 259.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.pixels[y * size + x] = shade(x, y);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Clamping lets callers pass factors above 1, or below 0 after subtracting stains, which
    /// simply give black. Alpha is set to 1 whatever the input has.
    /// </summary>
    static Color Tint(Color c, float f) => new(Mathf.Clamp01(c.r * f), Mathf.Clamp01(c.g * f), Mathf.Clamp01(c.b * f), 1f);

    /// <summary>
    /// Only noise above 0.6 stains, which leaves separate blotches: 0.5 gives 0 and 0.75 gives 0.3.
    /// The offsets sample another spot than the callers' own noise, so stains don't follow their
    /// grain.
    /// </summary>
    static float Stain(TileNoise n, int x, int y) => MathF.Max(0f, n.Fractal(x + 37, y + 11, 2, 3) - 0.6f) * 2f;

    // Boards run along x; each has its own tone, a grain along the board and staggered end joints.
    static Color PlanksPixel(TileNoise n, int x, int y, int size, Color baseColor)
    {
        const int boards = 4;
        int bh = size / boards;
        int board = y / bh, yi = y % bh;
        // Hash stays below 1, so the shift is 0 to size - 1. At size 128 a hash of 0.25 shifts by
        // 32, putting this board's end joints at x = 96 and x = 32.
        int offset = (int)(n.Hash(board, 3) * size);
        int xb = (x + offset) % size;
        int segment = xb / (size / 2);
        // The segment number enters the hash, so the two lengths of one board get separate tones
        // between 0.8 and 1.15.
        float tone = 0.8f + 0.35f * n.Hash(board, segment + 5);
        // The noise moves the sine's phase by up to 6 rows, bending what would be straight lines
        // into wavy grain.
        float grain = 0.85f + 0.15f * MathF.Sin((yi + n.Fractal(x, y, 8, 2) * 6f) * 1.3f);
        float f = tone * grain * (0.9f + 0.1f * n.Fractal(x, y, 16, 2));
        if (yi == 0 || yi == bh - 1) f *= 0.35f;            // seam between boards
        if (xb % (size / 2) == 0) f *= 0.4f;                 // end joint
        // Hashing 3 by 3 pixel cells makes the spots larger than a pixel; about one cell in 200
        // passes.
        if (n.Hash(x / 3 + board * 97, y / 3) > 0.995f) f *= 0.5f; // nail heads and knots
        return Tint(baseColor, f - 0.2f * Stain(n, x, y));
    }

    // A faded two-tone stripe with a small repeating motif, blotched by damp.
    static Color WallpaperPixel(TileNoise n, int x, int y, int size)
    {
        var a = new Color(0.40f, 0.42f, 0.30f);
        var b = new Color(0.47f, 0.45f, 0.33f);
        int period = size / 8;
        var c = (x % period) < period / 2 ? a : b;
        // Coordinates are taken from the middle of the repeat, -8 to 7 at size 128, so the motif
        // is centred.
        int cx = x % period - period / 2, cy = y % period - period / 2;
        // Halving the y term stretches the ring upwards. At a period of 16 its band lies between
        // 1.92 and 3.52.
        float d = MathF.Sqrt(cx * cx + cy * cy * 0.5f);
        if (d < period * 0.22f && d > period * 0.12f) c = Color.Lerp(c, new Color(0.55f, 0.5f, 0.36f), 0.7f);
        float f = 0.85f + 0.15f * n.Fractal(x, y, 8, 3) - 0.35f * Stain(n, x, y);
        return Tint(c, f);
    }

    // Rows of blocks separated by mortar; alternate rows shift half a block.
    static Color BlocksPixel(TileNoise n, int x, int y, int size, int rows, int cols, Color block, Color mortar, float variation)
    {
        int bh = size / rows, bw = size / cols;
        int row = y / bh;
        // Odd rows shift by half a block: 8 pixels for bricks 16 wide. The row count must be even,
        // as callers pass it, or the top and bottom rows would line up where tiles meet.
        int xs = (x + (row % 2) * bw / 2) % size;
        int col = xs / bw;
        int yi = y % bh, xi = xs % bw;
        int gap = Math.Max(1, size / 64);
        // Mortar is drawn only on a block's two low edges, since the next block supplies it on the
        // other sides.
        if (yi < gap || xi < gap) return Tint(mortar, 0.8f + 0.3f * n.Fractal(x, y, 16, 2));
        // The variation is centred on 1: with 0.35 a block's tone runs from 0.825 to 1.175, and
        // with 0 blocks differ only by noise and stains.
        float f = 1f - variation * 0.5f + variation * n.Hash(row, col) + 0.2f * (n.Fractal(x, y, 16, 3) - 0.5f);
        return Tint(block, f - 0.2f * Stain(n, x, y));
    }

    static Color GravelPixel(TileNoise n, int x, int y)
    {
        float stones = n.Fractal(x, y, 32, 2);
        // Squaring keeps middling noise dark so that only peaks stand out: 0.5 gives 0.7, while 1
        // would give 1.15.
        float f = 0.55f + 0.6f * stones * stones;
        var c = n.Hash(x / 2, y / 2) > 0.5f ? new Color(0.45f, 0.43f, 0.4f) : new Color(0.38f, 0.34f, 0.3f);
        return Tint(c, f);
    }

    static Color GrassPixel(TileNoise n, int x, int y)
    {
        // Scaling y by 4 squeezes the noise in that direction. The factor must be whole for the
        // pattern to wrap at the tile's edge.
        float blades = n.Fractal(x, y * 4, 32, 2);
        float patches = n.Fractal(x, y, 4, 3);
        var c = Color.Lerp(new Color(0.16f, 0.24f, 0.09f), new Color(0.27f, 0.33f, 0.13f), patches);
        return Tint(c, 0.7f + 0.5f * blades);
    }

    static Color RustPixel(TileNoise n, int x, int y)
    {
        // Noise up to 0.35 leaves bare metal and 0.75 or more is full rust; 0.55 is an even mix.
        float rust = Mathf.Clamp01((n.Fractal(x, y, 8, 4) - 0.35f) * 2.5f);
        var c = Color.Lerp(new Color(0.36f, 0.37f, 0.38f), new Color(0.42f, 0.2f, 0.08f), rust);
        return Tint(c, 0.8f + 0.3f * n.Fractal(x, y, 32, 2));
    }

    static Color FabricPixel(TileNoise n, int x, int y)
    {
        // Threads are 2 by 2 pixel squares in a checkerboard, with every other one at 0.8
        // brightness.
        bool warp = ((x / 2) + (y / 2)) % 2 == 0;
        var c = new Color(0.35f, 0.12f, 0.12f);
        return Tint(c, (warp ? 1f : 0.8f) * (0.85f + 0.2f * n.Fractal(x, y, 8, 2)) - 0.2f * Stain(n, x, y));
    }

    // Narrow boards along x, each its own tone; the middle of the floor worn pale, scuffs and nail pairs at the joints.
    static Color FloorboardsPixel(TileNoise n, int x, int y, int size, Color baseColor, int boards)
    {
        int bh = size / boards;
        int board = y / bh, yi = y % bh;
        int offset = (int)(n.Hash(board, 9) * size);
        int xb = (x + offset) % size;
        // One joint sits at xb = 0 and the other at 64 to 95 for size 128, so a board's two
        // lengths are usually unequal.
        int joint = size / 2 + (int)(n.Hash(board, 4) * size / 4);
        int segment = xb < joint ? 0 : 1;
        float tone = 0.75f + 0.4f * n.Hash(board, segment + 11);
        float grain = 0.86f + 0.14f * MathF.Sin((yi * 2.1f + n.Fractal(x, y, 8, 2) * 9f));
        float f = tone * grain * (0.92f + 0.1f * n.Fractal(x, y, 32, 2));
        // Wear is added to the brightness, not multiplied, so it also lifts dark grain. Noise of
        // 0.65 gives 0.24 here and adds 0.084.
        float wear = MathF.Max(0f, n.Fractal(x + 71, y + 5, 2, 3) - 0.45f) * 1.2f;
        f += wear * 0.35f;
        float scuff = n.Fractal(x * 3, y, 32, 2);
        if (scuff > 0.72f) f *= 0.8f;
        if (yi == 0) f *= 0.2f;
        else if (yi == 1 || yi == bh - 1) f *= 0.6f;
        // Seams and joints darken what is already there, so they come after tone and wear. Nails
        // sit 3 pixels from a joint, at rows 5 and 10 of a 16-row board.
        int dj = Math.Abs(xb - joint);
        if (dj == 0 || xb == 0) f *= 0.3f;
        else if ((dj == 3 || xb == 3) && (yi == bh / 3 || yi == 2 * bh / 3)) f *= 0.35f;
        return Tint(baseColor, f - 0.3f * Stain(n, x, y));
    }

    // Painted weatherboards, each lapping the one below: a shadow under every board, the paint worn to grey wood.
    static Color ClapboardPixel(TileNoise n, int x, int y, int size)
    {
        int bh = size / 8;
        int yi = y % bh;
        float f = 0.9f + 0.1f * MathF.Sin(x * 0.2f + n.Fractal(x, y, 8, 2) * 6f);
        // Each board brightens from 0.75 at its low edge to nearly 1 at its top; the two lowest
        // rows are then darkened as the shadow line.
        f *= 0.75f + 0.25f * yi / (float)bh;
        if (yi < 2) f *= 0.45f;
        var paint = new Color(0.5f, 0.52f, 0.48f);
        var wood = new Color(0.36f, 0.31f, 0.25f);
        // Paint stays whole up to noise 0.55 and is gone from 0.8.
        float peel = Mathf.Clamp01((n.Fractal(x, y, 8, 4) - 0.55f) * 4f);
        return Tint(Color.Lerp(paint, wood, peel), f - 0.35f * Stain(n, x, y));
    }

    // Old ceiling plaster: brown water rings and a soot bloom, fine cracks that wrap across the tile.
    static Color StainedPlasterPixel(TileNoise n, int x, int y, int size)
    {
        float f = 0.84f + 0.14f * n.Fractal(x, y, 4, 4);
        var c = new Color(0.66f, 0.64f, 0.59f);
        float wet = n.Fractal(x + 13, y + 29, 2, 4);
        var water = new Color(0.52f, 0.42f, 0.28f);
        if (wet > 0.58f) c = Color.Lerp(c, water, Mathf.Clamp01((wet - 0.58f) * 5f) * 0.6f);
        // A narrow band around one level of the same noise traces a contour, so the ring follows
        // the edge of the wet patch.
        if (MathF.Abs(wet - 0.6f) < 0.006f) c = Color.Lerp(c, water, 0.7f);
        // Cracks use the same contour trick at level 0.5, giving thin lines instead of patches.
        float crack = MathF.Abs(n.Fractal(x, y, 8, 3) - 0.5f);
        if (crack < 0.005f) f *= 0.7f;
        return Tint(c, f - 0.25f * Stain(n, x, y));
    }

    // A door's face once across: stiles and rails round four sunken panels, light on their top and left bevels.
    static Color DoorPanelsPixel(TileNoise n, int x, int y, int size)
    {
        float u = x / (float)size, v = y / (float)size;
        var wood = new Color(0.30f, 0.19f, 0.11f);
        float grain = 0.85f + 0.15f * MathF.Sin(x * 0.35f + n.Fractal(x, y, 8, 3) * 10f);
        float f = grain * (0.9f + 0.15f * n.Fractal(x, y, 16, 2));
        // Panels: two columns; a short pair above the lock rail (v 0.45), a tall pair below the top rail.
        bool inCol = (u > 0.14f && u < 0.46f) || (u > 0.54f && u < 0.86f);
        bool lower = v > 0.08f && v < 0.42f, upper = v > 0.5f && v < 0.9f;
        if (inCol && (lower || upper))
        {
            float left = u < 0.5f ? u - 0.14f : u - 0.54f, right = (u < 0.5f ? 0.46f : 0.86f) - u;
            float bottom = lower ? v - 0.08f : v - 0.5f, top = (lower ? 0.42f : 0.9f) - v;
            // The nearest edge decides the shading. Min returns one of its inputs unchanged, so
            // the exact float comparison below can tell which edge won.
            float edge = MathF.Min(MathF.Min(left, right), MathF.Min(bottom, top));
            if (edge < 0.035f) f *= (left == edge || top == edge) ? 1.25f : 0.55f;
            else f *= 0.88f;
        }
        return Tint(wood, f - 0.2f * Stain(n, x, y));
    }

    // Faded patchwork: squares of worn colours, stitched, stained.
    static Color QuiltPixel(TileNoise n, int x, int y, int size)
    {
        int cell = size / 8;
        int cx = x / cell, cy = y / cell;
        Color[] cloth = { new(0.42f, 0.14f, 0.12f), new(0.5f, 0.42f, 0.22f), new(0.22f, 0.3f, 0.2f), new(0.3f, 0.32f, 0.38f), new(0.52f, 0.48f, 0.4f) };
        // A hash of 0.5 picks index 2 of the five cloths. The modulo keeps the index in the array
        // even if the product rounds up, and the blend towards grey fades the colour.
        var c = Color.Lerp(cloth[(int)(n.Hash(cx, cy) * cloth.Length) % cloth.Length], new Color(0.36f, 0.33f, 0.3f), 0.45f);
        int xi = x % cell, yi = y % cell;
        float f = 0.85f + 0.15f * n.Fractal(x, y, 16, 2);
        if (((xi + yi) & 1) == 0) f *= 0.93f;
        if (xi == 0 || yi == 0) f *= 0.55f;
        else if ((xi == 2 || yi == 2) && ((x + y) / 2 % 2 == 0)) f *= 1.2f;
        return Tint(c, f - 0.3f * Stain(n, x, y));
    }

    // Cupboard veneer: one continuous figured grain along x, varnish darkened in its pores.
    static Color VeneerPixel(TileNoise n, int x, int y, int size)
    {
        var c = new Color(0.28f, 0.16f, 0.09f);
        float figure = n.Fractal(x, y, 4, 3);
        // Bands repeat about every 10 rows, and the broad noise can push them by nearly three
        // bands, which makes the figure.
        float grain = MathF.Sin(y * 0.6f + figure * 18f + n.Fractal(x, y, 16, 2) * 3f);
        float f = 0.82f + 0.18f * grain + 0.12f * (n.Fractal(x, y, 32, 1) - 0.5f);
        if (grain > 0.93f) f *= 0.7f;
        return Tint(c, f - 0.25f * Stain(n, x, y));
    }

    // A portrait gone dark: a pale face with hollow eyes over black shoulders, on murky ground, cracked varnish.
    static Color PortraitPixel(TileNoise n, int x, int y, int size)
    {
        // Both axes run from -0.5 to 0.5 with v pointing up, so the eyes lie at a higher v than
        // the mouth.
        float u = x / (float)size - 0.5f, v = y / (float)size - 0.5f;
        var c = Color.Lerp(new Color(0.12f, 0.11f, 0.07f), new Color(0.26f, 0.22f, 0.14f), Mathf.Clamp01(0.6f - MathF.Sqrt(u * u + v * v)) * 1.4f);
        float hx = u / 0.15f, hy = (v - 0.1f) / 0.2f;
        // Below 1 means inside the ellipse; shoulders, eyes, mouth and hair use the same test.
        // Later shapes paint over earlier ones, so the order matters.
        float head = hx * hx + hy * hy;
        float shoulders = (u / 0.36f) * (u / 0.36f) + ((v + 0.42f) / 0.3f) * ((v + 0.42f) / 0.3f);
        if (shoulders < 1f) c = new Color(0.06f, 0.05f, 0.05f);
        if (head < 1f)
        {
            c = Color.Lerp(new Color(0.62f, 0.55f, 0.44f), new Color(0.4f, 0.34f, 0.26f), Mathf.Clamp01(head));
            foreach (float ex in new[] { -0.055f, 0.055f })
            {
                float ea = (u - ex) / 0.035f, eb = (v - 0.13f) / 0.026f;
                if (ea * ea + eb * eb < 1f) c = new Color(0.02f, 0.015f, 0.01f);
            }
            float ma = u / 0.05f, mb = (v + 0.01f) / 0.012f;
            if (ma * ma + mb * mb < 1f) c = new Color(0.15f, 0.06f, 0.05f);
        }
        float hair = (u / 0.18f) * (u / 0.18f) + ((v - 0.16f) / 0.22f) * ((v - 0.16f) / 0.22f);
        // The hair ellipse is larger and sits higher than the head; skipping head pixels leaves
        // only a rim around the face.
        if (hair < 1f && head >= 1f) c = new Color(0.16f, 0.15f, 0.13f);
        float crack = MathF.Abs(n.Fractal(x, y, 16, 2) - 0.5f);
        float f = crack < 0.01f ? 0.6f : 0.9f + 0.15f * n.Fractal(x, y, 32, 2);
        float edge = MathF.Max(MathF.Abs(u), MathF.Abs(v));
        // Darkens towards the frame, starting 0.38 from the centre and reaching a factor of about
        // 0.57 at the edge.
        f *= 1f - Mathf.Clamp01((edge - 0.38f) * 6f) * 0.6f;
        return Tint(c, f);
    }

    // A clock dial once across: cream face, hour strokes, hands stopped at ten to twelve, dark wood round it.
    static Color ClockFacePixel(TileNoise n, int x, int y, int size)
    {
        float u = x / (float)size - 0.5f, v = y / (float)size - 0.5f;
        float r = MathF.Sqrt(u * u + v * v);
        float f = 0.9f + 0.12f * n.Fractal(x, y, 16, 2);
        // The rim tests go from the outside in, so the second catches only the ring between 0.43
        // and 0.46.
        if (r > 0.46f) return Tint(new Color(0.2f, 0.12f, 0.07f), f);
        if (r > 0.43f) return Tint(new Color(0.55f, 0.43f, 0.2f), f);
        var c = new Color(0.74f, 0.68f, 0.52f);
        // Passing u before v puts angle 0 at the top and makes it grow clockwise: a point straight
        // right gives a quarter turn, hour 3.
        float a = MathF.Atan2(u, v);
        float hour = a / (MathF.PI / 6f);
        // Distance to the nearest hour, in hours; the 0.09 limit below is 2.7 degrees either side.
        float nearHour = MathF.Abs(hour - MathF.Round(hour));
        if (r > 0.33f && r < 0.41f && nearHour < 0.09f) c = new Color(0.08f, 0.07f, 0.06f);
        if (r > 0.31f && r < 0.32f) c = new Color(0.3f, 0.26f, 0.2f);
        // Hands: the hour hand at nearly twelve, the minute hand at ten to.
        bool Hand(float angle, float length, float width)
        {
            float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
            // Projects the pixel onto the hand's direction and its perpendicular. The hand starts
            // slightly behind the centre and narrows to 40% of its width at the tip.
            float along = u * dx + v * dy, across = MathF.Abs(u * dy - v * dx);
            return along > -0.03f && along < length && across < width * (1f - along / length * 0.6f);
        }
        // Angles are clockwise from the top: -0.087 is about 5 degrees before twelve, and -60
        // degrees is minute 50.
        if (Hand(-0.087f, 0.22f, 0.022f) || Hand(-MathF.PI / 3f, 0.34f, 0.014f)) c = new Color(0.05f, 0.05f, 0.05f);
        // Drawn after the hands so the hub covers where they cross.
        if (r < 0.025f) c = new Color(0.35f, 0.28f, 0.12f);
        return Tint(c, f - 0.3f * Stain(n, x, y) - r * 0.3f);
    }

    /// <summary>Value noise whose lattice wraps at the texture size, so every texture tiles seamlessly.</summary>
    readonly struct TileNoise
    {
        readonly int _size;
        readonly uint _seed;
        public TileNoise(int size, int seed) { _size = size; _seed = (uint)seed; }

        public float Hash(int x, int y)
        {
            // The unsigned products are meant to overflow; the wrapped bits are what mixes the
            // inputs. The same cell and seed give the same value.
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + _seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // A float holds 24 bits exactly, so the result reaches 0 but stays below 1, which
            // callers turning it into an index rely on.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }

        /// <summary>Smooth noise with <paramref name="cells"/> lattice cells across the texture.</summary>
        public float Value(float x, float y, int cells)
        {
            // Converts pixels to lattice units: at size 128 with 4 cells, x = 48 becomes 1.5,
            // halfway between points 1 and 2.
            float fx = x * cells / _size, fy = y * cells / _size;
            int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
            float tx = fx - x0, ty = fy - y0;
            // Flattens the slope at lattice points, which hides the grid: 0.25 becomes about
            // 0.156.
            tx = tx * tx * (3 - 2 * tx); ty = ty * ty * (3 - 2 * ty);
            // The last cell's far corner wraps to point 0, so opposite edges match. Adding cells
            // before the second modulo also brings negative coordinates into range.
            int Wrap(int v) => ((v % cells) + cells) % cells;
            float a = Hash(Wrap(x0), Wrap(y0)), b = Hash(Wrap(x0 + 1), Wrap(y0));
            float c = Hash(Wrap(x0), Wrap(y0 + 1)), d = Hash(Wrap(x0 + 1), Wrap(y0 + 1));
            return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
        }

        /// <summary>
        /// Sums layers that double the cell count and halve the weight. Dividing by the total
        /// weight, 0.875 for three octaves, keeps the result between 0 and 1, so thresholds hold
        /// for any octave count. At least one octave is needed, or it divides 0 by 0.
        /// </summary>
        public float Fractal(int x, int y, int cells, int octaves)
        {
            float sum = 0, amp = 0.5f, norm = 0;
            for (int o = 0; o < octaves; o++)
            {
                sum += Value(x, y, cells << o) * amp;
                norm += amp;
                amp *= 0.5f;
            }
            return sum / norm;
        }
    }
}
