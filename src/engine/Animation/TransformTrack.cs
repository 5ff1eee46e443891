namespace HouseEscape.Engine;

/// <summary>Keyframes of one transform, addressed by its path below the animated object ("" is the object
/// itself). A track writes only the properties it animates, so two tracks may share a path.</summary>
public sealed class TransformTrack
{
    public string path = "";
    public bool animatePosition = true, animateRotation = true, animateScale;
    public KeyInterpolation interpolation = KeyInterpolation.Linear;
    /// <summary>Keys in time order.</summary>
    public List<TransformKey> keys = new();

    /// <summary>The pose at <paramref name="time"/>, held at the first and last keys outside them.</summary>
    public TransformKey Sample(float time)
    {
        var k = keys;
        if (k.Count == 0) return new TransformKey(time, Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (k.Count == 1 || time <= k[0].Time) return k[0];
        if (time >= k[^1].Time) return k[^1];
        int lo = 0, hi = k.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = k[lo];
        var b = k[hi];
        float span = b.Time - a.Time;
        float u = span > 1e-6f ? (time - a.Time) / span : 1f;
        u = interpolation switch
        {
            KeyInterpolation.Step => 0f,
            KeyInterpolation.Smooth => u * u * (3f - 2f * u),
            _ => u,
        };
        return new TransformKey(time, Vector3.Lerp(a.Position, b.Position, u),
            Quaternion.Slerp(a.Rotation, b.Rotation, u), Vector3.Lerp(a.Scale, b.Scale, u));
    }
}
