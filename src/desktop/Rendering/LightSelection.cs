namespace HouseEscape.Desktop.Rendering;

/// <summary>Picks the lamps that light this frame: directional lights first, then the point lights whose
/// reach comes nearest the eye, at most the quality level's count.</summary>
internal sealed class LightSelection
{
    public const int Capacity = LitShaderSource.MaxLights;

    public readonly Vector4[] Position = new Vector4[Capacity];
    public readonly Vector4[] Color = new Vector4[Capacity];
    public readonly Vector4[] Direction = new Vector4[Capacity];
    readonly float[] _score = new float[Capacity];
    public int Count;

    public void Select(IReadOnlyList<Light> lights, Vector3 eye, int max, float drawDistance)
    {
        Count = 0;
        max = Math.Clamp(max, 0, Capacity);
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.intensity <= 0f) continue;
            var p = l.transform.position;
            float score = l.type == LightType.Directional ? float.MinValue : Vector3.Distance(p, eye) - l.range;
            if (score > drawDistance) continue;
            // Insertion into the sorted short list.
            int at = Count;
            while (at > 0 && _score[at - 1] > score) at--;
            if (at >= max) continue;
            int last = Math.Min(Count, max - 1);
            for (int k = last; k > at; k--)
            {
                _score[k] = _score[k - 1]; Position[k] = Position[k - 1]; Color[k] = Color[k - 1]; Direction[k] = Direction[k - 1];
            }
            _score[at] = score;
            bool directional = l.type == LightType.Directional;
            Position[at] = new Vector4(p, directional ? 0f : MathF.Max(l.range, 0.01f));
            Color[at] = new Vector4(l.color.r * l.intensity, l.color.g * l.intensity, l.color.b * l.intensity, 1f);
            var f = l.transform.forward;
            Direction[at] = new Vector4(f, 0f);
            if (Count < max) Count++;
        }
    }
}
