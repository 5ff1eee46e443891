/*
 * Mixes the sampled tracks of one animation's states into local positions, rotations and scales. A
 * lone state at full weight goes straight through ApplySingle; otherwise Apply first gathers the
 * samples per transform and property in _acc, and writes only once all the states are in. States
 * must come with weights above zero, because the sums are divided by their total weight.
 */
namespace HouseEscape.Engine;

/// <summary>Writes the weighted poses of the playing states to their transforms. Where the weights sum
/// below one (a clip fading in from rest) the pose blends from where the transform stands.</summary>
internal sealed class PoseBlender
{
    /// <summary>
    /// Sum is scaled by weight and must be divided by Weight; Rotation is already a mean and is
    /// used as it is.
    /// </summary>
    struct Accum
    {
        public float Weight;
        public Vector3 Sum;
        public Quaternion Rotation;
    }

    /// <summary>
    /// The second part of the key is 0 for position, 1 for rotation and 2 for scale. Weights are
    /// totalled per entry, so a clip without a track for a bone does not dilute the others there.
    /// </summary>
    readonly Dictionary<(Transform t, int prop), Accum> _acc = new();

    public void Apply(Animation a, List<AnimationState> states)
    {
        if (states.Count == 1 && states[0].weight >= 1f) { ApplySingle(a, states[0]); return; }
        _acc.Clear();
        foreach (var s in states)
        {
            foreach (var track in s.clip.tracks)
            {
                var t = a.Bind(track.path);
                // A missing child costs only its own track; the rest of the clip still plays.
                if (t is null) { WarnMissing(a, s, track); continue; }
                var k = track.Sample(s.time);
                if (track.animatePosition) AddVector(t, 0, k.Position, s.weight);
                if (track.animateRotation) AddRotation(t, k.Rotation, s.weight);
                if (track.animateScale) AddVector(t, 2, k.Scale, s.weight);
            }
        }
        foreach (var ((t, prop), acc) in _acc)
        {
            float w = acc.Weight;
            switch (prop)
            {
                case 0:
                    // Weights of 0.75 and 0.75 on x = 2 and x = 4 give 4.5 / 1.5 = 3. A lone
                    // weight of 0.25 towards x = 4, with the transform at 0, gives 1. The current
                    // value is usually last frame's result, not a stored rest pose.
                    SetPosition(t, w >= 1f ? acc.Sum / w : Vector3.Lerp(t.localPosition, acc.Sum / w, w));
                    break;
                case 1:
                    SetRotation(t, w >= 1f ? acc.Rotation : Quaternion.Slerp(t.localRotation, acc.Rotation, w));
                    break;
                default:
                    SetScale(t, w >= 1f ? acc.Sum / w : Vector3.Lerp(t.localScale, acc.Sum / w, w));
                    break;
            }
        }
    }

    static void ApplySingle(Animation a, AnimationState s)
    {
        foreach (var track in s.clip.tracks)
        {
            var t = a.Bind(track.path);
            if (t is null) { WarnMissing(a, s, track); continue; }
            var k = track.Sample(s.time);
            if (track.animatePosition) SetPosition(t, k.Position);
            if (track.animateRotation) SetRotation(t, k.Rotation);
            if (track.animateScale) SetScale(t, k.Scale);
        }
    }

    void AddVector(Transform t, int prop, Vector3 v, float w)
    {
        // A miss leaves acc at zero weight and sum, a correct start. It is a struct copy, so it
        // has to be stored back.
        _acc.TryGetValue((t, prop), out var acc);
        acc.Weight += w;
        acc.Sum += v * w;
        _acc[(t, prop)] = acc;
    }

    void AddRotation(Transform t, Quaternion q, float w)
    {
        _acc.TryGetValue((t, 1), out var acc);
        // The first rotation is taken whole, as a default Accum holds no valid one. With three
        // weights of 0.5, the second is slerped in by 1/2 and the third by 1/3; the order of the
        // states can slightly affect the result.
        float total = acc.Weight + w;
        // A running slerp is the weighted mean of the rotations seen so far.
        acc.Rotation = acc.Weight <= 0f ? q : Quaternion.Slerp(acc.Rotation, q, w / total);
        acc.Weight = total;
        _acc[(t, 1)] = acc;
    }

    // Writing an unchanged pose would tell physics the body moved.
    static void SetPosition(Transform t, Vector3 v) { if (t.localPosition != v) t.localPosition = v; }
    /// <summary>
    /// The comparison is exact and by component, so q and -q count as different although they turn
    /// alike.
    /// </summary>
    static void SetRotation(Transform t, Quaternion q) { if (t.localRotation != q) t.localRotation = q; }
    static void SetScale(Transform t, Vector3 v) { if (t.localScale != v) t.localScale = v; }

    /// <summary>
    /// The warning key holds the path but not the clip, so clips that lack the same child share one
    /// key.
    /// </summary>
    static void WarnMissing(Animation a, AnimationState s, TransformTrack track)
        => a.WarnOnce("path:" + track.path, $"clip \"{s.name}\" animates missing child \"{track.path}\"");
}
