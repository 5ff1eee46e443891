namespace HouseEscape.UI;

/// <summary>Arriving in a menu: the clock runs and the listener is at full volume again, whatever the scene
/// before left them at (the time scale and the listener outlive a scene).</summary>
public class backToMenu : Behaviour
{
    protected override void Start()
    {
        Time.timeScale = 1f;
        world.Audio.volume = 1f;
    }
}
