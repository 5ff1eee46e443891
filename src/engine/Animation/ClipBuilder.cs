namespace HouseEscape.Engine;

/// <summary>Authors a clip in code:
/// <c>ClipBuilder.For("DoorOpen", 1f).Smooth().Rotate("Hinge", new(0, 0, 0), new(0, 90, 0)).Build()</c>.
/// Paths name a child below the animated object ("" is the object itself). Each call adds a segment
/// (from, to) over the whole clip or over [start, end]; eased and wide turns are baked into extra keys,
/// so a 360° crank turns all the way round instead of taking the short way.</summary>
public sealed class ClipBuilder
{
    const float MaxDegreesPerKey = 45f;
    const int SmoothKeys = 8;

    readonly AnimationClip _clip;
    readonly Dictionary<(string path, int prop), TransformTrack> _tracks = new();
    KeyInterpolation _ease = KeyInterpolation.Linear;

    ClipBuilder(string name, float length) => _clip = new AnimationClip { name = name, length = length };

    public static ClipBuilder For(string name, float length) => new(name, length);

    public ClipBuilder Wrap(WrapMode mode) { _clip.wrapMode = mode; return this; }
    public ClipBuilder Loop() => Wrap(WrapMode.Loop);
    public ClipBuilder ClampForever() => Wrap(WrapMode.ClampForever);

    /// <summary>How the segments added after this call move: evenly (default), easing in and out, or in steps.
    /// A smooth run of keys (MoveKeys, RotateKeys, ScaleKeys) eases as one motion.</summary>
    public ClipBuilder Ease(KeyInterpolation ease) { _ease = ease; return this; }
    public ClipBuilder Smooth() => Ease(KeyInterpolation.Smooth);
    public ClipBuilder Linear() => Ease(KeyInterpolation.Linear);

    public ClipBuilder Move(string path, Vector3 from, Vector3 to) => Move(path, 0f, _clip.length, from, to);
    public ClipBuilder Move(string path, float start, float end, Vector3 from, Vector3 to) => Segment(path, 0, start, end, from, to);
    public ClipBuilder MoveKeys(string path, params (float time, Vector3 position)[] keys) => Keys(path, 0, keys);

    /// <summary>Turns through Euler angles in degrees.</summary>
    public ClipBuilder Rotate(string path, Vector3 fromEuler, Vector3 toEuler) => Rotate(path, 0f, _clip.length, fromEuler, toEuler);
    public ClipBuilder Rotate(string path, float start, float end, Vector3 fromEuler, Vector3 toEuler) => Segment(path, 1, start, end, fromEuler, toEuler);
    public ClipBuilder RotateKeys(string path, params (float time, Vector3 euler)[] keys) => Keys(path, 1, keys);

    public ClipBuilder Scale(string path, Vector3 from, Vector3 to) => Scale(path, 0f, _clip.length, from, to);
    public ClipBuilder Scale(string path, float start, float end, Vector3 from, Vector3 to) => Segment(path, 2, start, end, from, to);
    public ClipBuilder ScaleKeys(string path, params (float time, Vector3 scale)[] keys) => Keys(path, 2, keys);

    /// <summary>Calls <paramref name="method"/> on the animated object's behaviours at <paramref name="time"/>.</summary>
    public ClipBuilder Event(float time, string method, string? argument = null)
    {
        _clip.events.Add(new AnimationEvent(time, method, argument));
        return this;
    }

    public AnimationClip Build()
    {
        _clip.events.Sort((a, b) => a.Time.CompareTo(b.Time));
        _clip.tracks.Clear();
        foreach (var t in _tracks.Values) _clip.tracks.Add(t);
        return _clip;
    }

    public static implicit operator AnimationClip(ClipBuilder b) => b.Build();

    ClipBuilder Keys(string path, int prop, (float time, Vector3 value)[] keys)
    {
        if (keys.Length == 1) Segment(path, prop, keys[0].time, keys[0].time, keys[0].value, keys[0].value);
        if (keys.Length == 2 || (keys.Length > 2 && _ease != KeyInterpolation.Smooth))
            for (int i = 0; i + 1 < keys.Length; i++)
                Segment(path, prop, keys[i].time, keys[i + 1].time, keys[i].value, keys[i + 1].value);
        else if (keys.Length > 2) SmoothPath(path, prop, keys);
        return this;
    }

    /// <summary>Eases a whole run of keys as one motion (it starts and stops softly but does not halt at
    /// every key in between), baked into linear keys.</summary>
    void SmoothPath(string path, int prop, (float time, Vector3 value)[] keys)
    {
        var track = Track(path, prop);
        float t0 = keys[0].time, t1 = keys[^1].time;
        int n = SmoothKeys * (keys.Length - 1);
        if (prop == 1)
            for (int i = 0; i + 1 < keys.Length; i++)
            {
                var d = Vector3.Abs(keys[i + 1].value - keys[i].value);
                n += (int)MathF.Ceiling(MathF.Max(d.X, MathF.Max(d.Y, d.Z)) / MaxDegreesPerKey);
            }
        for (int j = 0; j <= n; j++)
        {
            float u = j / (float)n;
            float at = t0 + (t1 - t0) * (u * u * (3f - 2f * u));
            int k = 0;
            while (k + 2 < keys.Length && keys[k + 1].time <= at) k++;
            float span = keys[k + 1].time - keys[k].time;
            float f = span > 1e-6f ? Math.Clamp((at - keys[k].time) / span, 0f, 1f) : 1f;
            Put(track, prop, t0 + (t1 - t0) * u, Vector3.Lerp(keys[k].value, keys[k + 1].value, f));
        }
    }

    ClipBuilder Segment(string path, int prop, float start, float end, Vector3 from, Vector3 to)
    {
        var track = Track(path, prop);
        int n = 1;
        if (_ease == KeyInterpolation.Smooth) n = SmoothKeys;
        if (prop == 1)
        {
            var d = Vector3.Abs(to - from);
            n = Math.Max(n, (int)MathF.Ceiling(MathF.Max(d.X, MathF.Max(d.Y, d.Z)) / MaxDegreesPerKey));
        }
        if (_ease == KeyInterpolation.Step) n = 1;
        for (int i = 0; i <= n; i++)
        {
            float u = i / (float)n;
            float eased = _ease == KeyInterpolation.Smooth ? u * u * (3f - 2f * u) : u;
            Put(track, prop, start + (end - start) * u, Vector3.Lerp(from, to, eased));
        }
        return this;
    }

    static void Put(TransformTrack track, int prop, float time, Vector3 v)
    {
        var key = new TransformKey(time,
            prop == 0 ? v : Vector3.Zero,
            prop == 1 ? Rot.Euler(v) : Quaternion.Identity,
            prop == 2 ? v : Vector3.One);
        var keys = track.keys;
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time) i--;
        if (i > 0 && MathF.Abs(keys[i - 1].Time - time) < 1e-6f) keys[i - 1] = key;
        else keys.Insert(i, key);
    }

    TransformTrack Track(string path, int prop)
    {
        if (_tracks.TryGetValue((path, prop), out var t)) return t;
        t = new TransformTrack
        {
            path = path,
            animatePosition = prop == 0,
            animateRotation = prop == 1,
            animateScale = prop == 2,
            interpolation = _ease == KeyInterpolation.Step ? KeyInterpolation.Step : KeyInterpolation.Linear,
        };
        _tracks[(path, prop)] = t;
        return t;
    }
}
