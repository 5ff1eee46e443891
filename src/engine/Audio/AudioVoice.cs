namespace HouseEscape.Engine;

/// <summary>One sound the system has asked the device to play.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioSource? Source;       // null for a clip played at a point
    public AudioClip Clip = null!;
    public float Scale = 1f;          // one-shot volume scale, or the point sound's volume
    public bool OneShot;
    public bool Loop;
    public bool UserPaused;
    public bool DevicePaused;
    public Vector3 Point;
    public float Pitch = 1f;
}
