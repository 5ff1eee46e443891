namespace HouseEscape.Scenes.Sounds;

/// <summary>A small seeded generator (xorshift64*), so every sound comes out the same from the same seed
/// value whichever thread makes it.</summary>
internal struct SoundRng
{
    ulong _s;

    public SoundRng(ulong seed) => _s = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public static SoundRng For(string name, int seed)
    {
        // FNV-1a of the name, mixed with the bank's seed value.
        ulong h = 14695981039346656037UL;
        foreach (char c in name) { h ^= c; h *= 1099511628211UL; }
        return new SoundRng(h ^ ((ulong)(uint)seed * 0x9E3779B97F4A7C15UL));
    }

    public ulong Next()
    {
        _s ^= _s >> 12;
        _s ^= _s << 25;
        _s ^= _s >> 27;
        return _s * 2685821657736338717UL;
    }

    /// <summary>0 ≤ x &lt; 1.</summary>
    public float Value() => (Next() >> 40) * (1f / (1 << 24));
    /// <summary>−1 ≤ x &lt; 1.</summary>
    public float Signed() => Value() * 2f - 1f;
    public float Range(float a, float b) => a + (b - a) * Value();
    public int Range(int a, int bExclusive) => a + (int)(Value() * (bExclusive - a));
    public bool Chance(float p) => Value() < p;
}
