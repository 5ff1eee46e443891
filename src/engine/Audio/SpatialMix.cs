namespace HouseEscape.Engine;

/// <summary>How loud a voice is and where it sits between the ears, from its source and the listener.</summary>
internal static class SpatialMix
{
    /// <summary>Inverse-distance falloff from <paramref name="min"/>, tapering to silence at <paramref name="max"/>.</summary>
    public static float Attenuation(float distance, float min, float max)
    {
        min = MathF.Max(min, 0.01f);
        max = MathF.Max(max, min * 1.01f);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        float g = min / distance;
        float taperStart = min + (max - min) * 0.8f;
        if (distance > taperStart) g *= (max - distance) / (max - taperStart);
        return g;
    }

    /// <summary>How much quieter a sound straight behind the head is than one in front: the cue that
    /// tells the player she is behind him, not ahead.</summary>
    public const float BehindLoss = 0.3f;

    /// <summary>Pan −1 hard left … 1 hard right from the listener's point of view, and 0 (ahead) … 1
    /// (straight behind).</summary>
    public static (float pan, float behind) Direction(Vector3 source, Vector3 listener, Quaternion listenerRotation)
    {
        var local = Vector3.Transform(source - listener, Quaternion.Inverse(listenerRotation));
        float h = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (h < 1e-4f) return (0f, 0f);
        return (Mathf.Clamp(local.X / h, -1f, 1f), MathF.Max(0f, -local.Z / h));
    }

    /// <summary>Gain, pan and brightness (1 = clear … 0 = heavily muffled: far away, or behind the head).</summary>
    public static (float gain, float pan, float bright) Of(float baseGain, float blend, Vector3 position, float min, float max, Transform? listener)
    {
        blend = Mathf.Clamp01(blend);
        if (blend <= 0f || listener is null) return (baseGain, 0f, 1f);
        var lp = listener.position;
        float d = Vector3.Distance(position, lp);
        float att = Attenuation(d, min, max);
        var (pan, behind) = Direction(position, lp, listener.rotation);
        att *= 1f - BehindLoss * behind;
        float far = Mathf.InverseLerp(min, MathF.Max(max, min + 0.01f), d);
        float bright = 1f - blend * (0.5f * far + 0.2f * behind);
        return (baseGain * (1f + (att - 1f) * blend), pan * blend, bright);
    }
}
