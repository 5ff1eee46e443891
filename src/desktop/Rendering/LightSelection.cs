namespace HouseEscape.Desktop.Rendering;

/// <summary>Picks the lights of a frame: up to two directional lights, which light everything, and the lamps
/// whose reach comes nearest the eye, at most the quality level's count.</summary>
internal sealed class LightSelection
{
    public const int Capacity = LitShaderSource.MaxLights;
    public const int DirectionalCapacity = LitShaderSource.MaxDirectional;

    /// <summary>Lamps: xyz position, w = 1 / range²; colour times intensity; range.</summary>
    public readonly Vector4[] Position = new Vector4[Capacity];
    public readonly Vector4[] Color = new Vector4[Capacity];
    public readonly float[] Range = new float[Capacity];
    public int Count;

    /// <summary>Directional lights: the direction they shine, colour times intensity.</summary>
    public readonly Vector4[] DirDirection = new Vector4[DirectionalCapacity];
    public readonly Vector4[] DirColor = new Vector4[DirectionalCapacity];
    public int DirCount;

    readonly float[] _score = new float[Capacity];

    public void Select(IReadOnlyList<Light> lights, Vector3 eye, int max, float drawDistance)
        => Select(lights, eye, max, drawDistance, null, null);

    /// <summary>The same, passing over lamps whose whole reach is out of view or hidden behind walls: no
    /// surface they could light is seen, so the places go to lamps that count.</summary>
    public void Select(IReadOnlyList<Light> lights, Vector3 eye, int max, float drawDistance, Frustum? frustum, OcclusionBuffer? occlusion)
        => Select(lights, eye, max, drawDistance, frustum, occlusion, skipBaked: false);

    /// <summary>The same; with <paramref name="skipBaked"/> the lamps already baked into the house (and
    /// into its probes) are left out, so only what moves or changes is lit per frame.</summary>
    public void Select(IReadOnlyList<Light> lights, Vector3 eye, int max, float drawDistance, Frustum? frustum, OcclusionBuffer? occlusion, bool skipBaked)
    {
        Count = 0;
        DirCount = 0;
        max = Math.Clamp(max, 0, Capacity);
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.intensity <= 0f || (skipBaked && l.baked)) continue;
            var color = new Vector4(l.color.r * l.intensity, l.color.g * l.intensity, l.color.b * l.intensity, 1f);
            if (l.type == LightType.Directional)
            {
                if (DirCount == DirectionalCapacity) continue;
                DirDirection[DirCount] = new Vector4(l.transform.forward, 0f);
                DirColor[DirCount] = color;
                DirCount++;
                continue;
            }
            var p = l.transform.position;
            float range = MathF.Max(l.range, 0.01f);
            float score = Vector3.Distance(p, eye) - range;
            if (score > drawDistance) continue;
            var reach = new Vector3(range);
            if (frustum is { } f && !f.Intersects(p, reach)) continue;
            if (occlusion is not null && occlusion.Occluded(p, reach)) continue;
            // Insertion into the sorted short list.
            int at = Count;
            while (at > 0 && _score[at - 1] > score) at--;
            if (at >= max) continue;
            int last = Math.Min(Count, max - 1);
            for (int k = last; k > at; k--)
            {
                _score[k] = _score[k - 1]; Position[k] = Position[k - 1]; Color[k] = Color[k - 1]; Range[k] = Range[k - 1];
            }
            _score[at] = score;
            Position[at] = new Vector4(p, 1f / (range * range));
            Color[at] = color;
            Range[at] = range;
            if (Count < max) Count++;
        }
    }

    /// <summary>Which of the selected lamps reach a box: bit i stands for lamp i.</summary>
    public int MaskFor(Vector3 center, Vector3 extents)
    {
        int mask = 0;
        for (int i = 0; i < Count; i++)
        {
            var p = Position[i];
            var d = Vector3.Max(Vector3.Abs(new Vector3(p.X, p.Y, p.Z) - center) - extents, Vector3.Zero);
            if (d.LengthSquared() <= Range[i] * Range[i]) mask |= 1 << i;
        }
        return mask;
    }
}
