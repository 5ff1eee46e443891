namespace HouseEscape.UI;

/// <summary>When the first scene of the list has finished loading (a relaunch into it), the clock runs and the
/// listener is unpaused at full volume; a load of any other scene changes nothing.</summary>
public class PlayVideoAds : Behaviour
{
    protected override void OnSceneLoaded(int sceneIndex)
    {
        if (sceneIndex != 0) return;
        Time.timeScale = 1f;
        world.Audio.volume = 1f;
        world.Audio.pause = false;
    }
}
