namespace HouseEscape.UI;

/// <summary>On its first frame the listener is unpaused at full volume; the clock is left alone.</summary>
public class LoadVideos : Behaviour
{
    protected override void Start()
    {
        world.Audio.volume = 1f;
        world.Audio.pause = false;
    }
}
