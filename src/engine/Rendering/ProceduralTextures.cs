namespace HouseEscape.Engine;

/// <summary>
/// Tileable surface textures made by code from a fixed random seed value per kind, so every run looks the
/// same. Each is made once per world on first use and shared: change a copy, not the shared one.
/// </summary>
public sealed class ProceduralTextures
{
    public const int DefaultSize = 128;
    readonly Texture2D?[] _cache = new Texture2D?[Enum.GetValues<ProceduralTextureKind>().Length];
    readonly object _lock = new();

    public Texture2D Get(ProceduralTextureKind kind)
    {
        lock (_lock) return _cache[(int)kind] ??= Generate(kind, DefaultSize);
    }

    /// <summary>Makes the kinds not made yet side by side on the thread pool, so a scene build does not wait
    /// for them one after another.</summary>
    public void Prepare(IEnumerable<ProceduralTextureKind> kinds)
    {
        ProceduralTextureKind[] missing;
        lock (_lock) missing = kinds.Distinct().Where(k => _cache[(int)k] is null).ToArray();
        var made = new Texture2D[missing.Length];
        Parallel.For(0, missing.Length, i => made[i] = Generate(missing[i], DefaultSize));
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
        var t = new Texture2D(size, size) { name = kind.ToString() };
        var n = new TileNoise(size, 1000 + (int)kind * 7919);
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
            _ => (x, y) => Color.gray,
        };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.pixels[y * size + x] = shade(x, y);
        t.Apply();
        return t;
    }

    static Color Tint(Color c, float f) => new(Mathf.Clamp01(c.r * f), Mathf.Clamp01(c.g * f), Mathf.Clamp01(c.b * f), 1f);

    static float Stain(TileNoise n, int x, int y) => MathF.Max(0f, n.Fractal(x + 37, y + 11, 2, 3) - 0.6f) * 2f;

    // Boards run along x; each has its own tone, a grain along the board and staggered end joints.
    static Color PlanksPixel(TileNoise n, int x, int y, int size, Color baseColor)
    {
        const int boards = 4;
        int bh = size / boards;
        int board = y / bh, yi = y % bh;
        int offset = (int)(n.Hash(board, 3) * size);
        int xb = (x + offset) % size;
        int segment = xb / (size / 2);
        float tone = 0.8f + 0.35f * n.Hash(board, segment + 5);
        float grain = 0.85f + 0.15f * MathF.Sin((yi + n.Fractal(x, y, 8, 2) * 6f) * 1.3f);
        float f = tone * grain * (0.9f + 0.1f * n.Fractal(x, y, 16, 2));
        if (yi == 0 || yi == bh - 1) f *= 0.35f;            // seam between boards
        if (xb % (size / 2) == 0) f *= 0.4f;                 // end joint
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
        int cx = x % period - period / 2, cy = y % period - period / 2;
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
        int xs = (x + (row % 2) * bw / 2) % size;
        int col = xs / bw;
        int yi = y % bh, xi = xs % bw;
        int gap = Math.Max(1, size / 64);
        if (yi < gap || xi < gap) return Tint(mortar, 0.8f + 0.3f * n.Fractal(x, y, 16, 2));
        float f = 1f - variation * 0.5f + variation * n.Hash(row, col) + 0.2f * (n.Fractal(x, y, 16, 3) - 0.5f);
        return Tint(block, f - 0.2f * Stain(n, x, y));
    }

    static Color GravelPixel(TileNoise n, int x, int y)
    {
        float stones = n.Fractal(x, y, 32, 2);
        float f = 0.55f + 0.6f * stones * stones;
        var c = n.Hash(x / 2, y / 2) > 0.5f ? new Color(0.45f, 0.43f, 0.4f) : new Color(0.38f, 0.34f, 0.3f);
        return Tint(c, f);
    }

    static Color GrassPixel(TileNoise n, int x, int y)
    {
        float blades = n.Fractal(x, y * 4, 32, 2);
        float patches = n.Fractal(x, y, 4, 3);
        var c = Color.Lerp(new Color(0.16f, 0.24f, 0.09f), new Color(0.27f, 0.33f, 0.13f), patches);
        return Tint(c, 0.7f + 0.5f * blades);
    }

    static Color RustPixel(TileNoise n, int x, int y)
    {
        float rust = Mathf.Clamp01((n.Fractal(x, y, 8, 4) - 0.35f) * 2.5f);
        var c = Color.Lerp(new Color(0.36f, 0.37f, 0.38f), new Color(0.42f, 0.2f, 0.08f), rust);
        return Tint(c, 0.8f + 0.3f * n.Fractal(x, y, 32, 2));
    }

    static Color FabricPixel(TileNoise n, int x, int y)
    {
        bool warp = ((x / 2) + (y / 2)) % 2 == 0;
        var c = new Color(0.35f, 0.12f, 0.12f);
        return Tint(c, (warp ? 1f : 0.8f) * (0.85f + 0.2f * n.Fractal(x, y, 8, 2)) - 0.2f * Stain(n, x, y));
    }

    /// <summary>Value noise whose lattice wraps at the texture size, so every texture tiles seamlessly.</summary>
    readonly struct TileNoise
    {
        readonly int _size;
        readonly uint _seed;
        public TileNoise(int size, int seed) { _size = size; _seed = (uint)seed; }

        public float Hash(int x, int y)
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + _seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }

        /// <summary>Smooth noise with <paramref name="cells"/> lattice cells across the texture.</summary>
        public float Value(float x, float y, int cells)
        {
            float fx = x * cells / _size, fy = y * cells / _size;
            int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
            float tx = fx - x0, ty = fy - y0;
            tx = tx * tx * (3 - 2 * tx); ty = ty * ty * (3 - 2 * ty);
            int Wrap(int v) => ((v % cells) + cells) % cells;
            float a = Hash(Wrap(x0), Wrap(y0)), b = Hash(Wrap(x0 + 1), Wrap(y0));
            float c = Hash(Wrap(x0), Wrap(y0 + 1)), d = Hash(Wrap(x0 + 1), Wrap(y0 + 1));
            return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
        }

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
