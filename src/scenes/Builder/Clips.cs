namespace HouseEscape.Scenes.Builder;

/// <summary>Small clip authoring helpers: the house's motions are keyframed in code beside the objects they move.</summary>
public static class Clips
{
    /// <summary>A clip turning one transform (path "" = the animated object) through the given local euler angles, evenly spaced.</summary>
    public static AnimationClip Turn(string name, float length, string path, params Vector3[] eulers)
    {
        var track = new TransformTrack { path = path, animatePosition = false, animateRotation = true };
        for (int i = 0; i < eulers.Length; i++)
            track.keys.Add(new TransformKey(KeyTime(i, eulers.Length, length), Vector3.Zero, Rot.Euler(eulers[i]), Vector3.One));
        return new AnimationClip { name = name, length = length, tracks = { track } };
    }

    /// <summary>A clip moving one transform through the given local positions, evenly spaced.</summary>
    public static AnimationClip Slide(string name, float length, string path, params Vector3[] positions)
    {
        var track = new TransformTrack { path = path, animatePosition = true, animateRotation = false };
        for (int i = 0; i < positions.Length; i++)
            track.keys.Add(new TransformKey(KeyTime(i, positions.Length, length), positions[i], Quaternion.Identity, Vector3.One));
        return new AnimationClip { name = name, length = length, tracks = { track } };
    }

    /// <summary>A clip with position and rotation keys at explicit times.</summary>
    public static AnimationClip Keys(string name, float length, string path, params (float time, Vector3 position, Vector3 euler)[] keys)
    {
        var track = new TransformTrack { path = path, animatePosition = true, animateRotation = true };
        foreach (var k in keys) track.keys.Add(new TransformKey(k.time, k.position, Rot.Euler(k.euler), Vector3.One));
        return new AnimationClip { name = name, length = length, tracks = { track } };
    }

    /// <summary>Adds another transform's track to a clip (several parts moving together).</summary>
    public static AnimationClip With(this AnimationClip clip, AnimationClip other)
    {
        clip.tracks.AddRange(other.tracks);
        clip.length = MathF.Max(clip.length, other.length);
        clip.events.AddRange(other.events);
        return clip;
    }

    public static AnimationClip Looping(this AnimationClip clip) { clip.wrapMode = WrapMode.Loop; return clip; }

    public static AnimationClip Event(this AnimationClip clip, float time, string method, string? argument = null)
    {
        clip.events.Add(new AnimationEvent(time, method, argument));
        return clip;
    }

    /// <summary>Gets the object's animation (adding one) and registers the clips under their names.</summary>
    public static Animation AddClips(this GameObject go, params AnimationClip[] clips)
    {
        var anim = go.GetComponent<Animation>() ?? go.AddComponent<Animation>();
        foreach (var c in clips) anim.AddClip(c, c.name);
        return anim;
    }

    static float KeyTime(int i, int count, float length) => count <= 1 ? 0f : length * i / (count - 1);
}
