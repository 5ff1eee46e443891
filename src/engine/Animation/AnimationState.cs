namespace HouseEscape.Engine;

/// <summary>A clip's playback state on one animation component; its speed persists until changed.</summary>
public sealed class AnimationState
{
    public string name = "";
    public AnimationClip clip = null!;
    public float time;
    /// <summary>Playback rate; negative plays backwards. Kept across plays and stops.</summary>
    public float speed = 1f;
    /// <summary>Blend weight 0..1, moved towards its target by cross-fades.</summary>
    public float weight;
    /// <summary>True while the clip plays.</summary>
    public bool enabled;
    public WrapMode wrapMode;
    public float length => clip.length;
    public float normalizedTime { get => length > 0 ? time / length : 0f; set => time = value * length; }

    internal float _targetWeight;
    internal float _fadeRate;            // weight units per second; 0 = jump
    internal bool _eventsFromStart;      // the next advance fires events at the start time too
    internal bool _ended;                // a Once clip reached its end this frame
    internal bool _pingBack;             // a ping-pong clip is on its way back

    internal AnimationState CopyDefinition() => new() { name = name, clip = clip, wrapMode = wrapMode, speed = speed };
}
