namespace HouseEscape.Scenes.Builder;

/// <summary>The house's shorthand over <see cref="ClipBuilder"/>: motions keyframed in code beside the objects
/// they move, eased in and out as things of weight move.</summary>
public static class Clips
{
    /// <summary>Turns one transform (path "" = the animated object) through local euler angles, evenly spaced.</summary>
    public static AnimationClip Turn(string name, float length, string path, params Vector3[] eulers)
        => ClipBuilder.For(name, length).Smooth().RotateKeys(path, Spaced(length, eulers)).Build();

    /// <summary>Moves one transform through local positions, evenly spaced.</summary>
    public static AnimationClip Slide(string name, float length, string path, params Vector3[] positions)
        => ClipBuilder.For(name, length).Smooth().MoveKeys(path, Spaced(length, positions)).Build();

    /// <summary>Position and rotation keys at explicit times.</summary>
    public static AnimationClip Keys(string name, float length, string path, params (float time, Vector3 position, Vector3 euler)[] keys)
        => ClipBuilder.For(name, length).Smooth()
            .MoveKeys(path, keys.Select(k => (k.time, k.position)).ToArray())
            .RotateKeys(path, keys.Select(k => (k.time, k.euler)).ToArray())
            .Build();

    /// <summary>Adds another clip's tracks and events (several parts moving together).</summary>
    public static AnimationClip With(this AnimationClip clip, AnimationClip other)
    {
        clip.tracks.AddRange(other.tracks);
        clip.length = MathF.Max(clip.length, other.length);
        clip.events.AddRange(other.events);
        clip.events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return clip;
    }

    public static AnimationClip Looping(this AnimationClip clip) { clip.wrapMode = WrapMode.Loop; return clip; }

    public static AnimationClip Event(this AnimationClip clip, float time, string method, string? argument = null)
    {
        clip.events.Add(new AnimationEvent(time, method, argument));
        clip.events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return clip;
    }

    /// <summary>Gets the object's animation (adding one) and registers the clips under their names.</summary>
    public static Animation AddClips(this GameObject go, params AnimationClip[] clips)
    {
        var anim = go.GetComponent<Animation>() ?? go.AddComponent<Animation>();
        foreach (var c in clips) anim.AddClip(c, c.name);
        return anim;
    }

    static (float, Vector3)[] Spaced(float length, Vector3[] values)
        => values.Select((v, i) => (values.Length <= 1 ? 0f : length * i / (values.Length - 1), v)).ToArray();
}
