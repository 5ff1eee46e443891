/*
 * Filters a signal one sample at a time: Tune sets the coefficients, and Run keeps two memories
 * that carry over from call to call. Low, Band and High all go through Run, so each call moves the
 * filter on by one sample.
 */
namespace HouseEscape.Scenes.Sounds;

/// <summary>A state-variable filter (trapezoidal form): stable while its cutoff moves.</summary>
internal struct Svf
{
    float _a1, _a2, _a3, _k, _ic1, _ic2;

    public static Svf Of(float hz, float q)
    {
        var f = new Svf();
        f.Tune(hz, q);
        return f;
    }

    public void Tune(float hz, float q)
    {
        // The tangent below runs away as the cutoff nears half the sample rate, so it stops at
        // 0.45 of it.
        hz = Math.Clamp(hz, 10f, Dsp.Rate * 0.45f);
        float g = MathF.Tan(MathF.PI * hz / Dsp.Rate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    void Run(float v0, out float band, out float low)
    {
        float v3 = v0 - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        band = v1;
        low = v2;
    }

    public float Low(float x) { Run(x, out _, out var l); return l; }
    public float Band(float x) { Run(x, out var b, out _); return b; }
    public float High(float x) { Run(x, out var b, out var l); return x - _k * b - l; }
}
