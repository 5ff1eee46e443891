using HouseEscape.Scenes;

namespace HouseEscape.UI;

/// <summary>The way back to the menu from the house, on "GameController": the game-over and end sequences
/// and the in-game back button all go through it. The clock is set running first, because the time scale
/// outlives the scene and a paused house would freeze the menu.</summary>
public class FetchAds : Behaviour
{
    public GameObject? blackScreen, optionMenu, vetla;

    public void toMainMenu()
    {
        Time.timeScale = 1f;
        blackScreen?.SetActive(true);
        optionMenu?.SetActive(false);
        vetla?.SetActive(false);
        world.Scenes.LoadScene(GameScenes.Menu);
    }

    public void readyToMainMenu()
    {
        Time.timeScale = 1f;
        world.Scenes.LoadScene(GameScenes.Menu);
    }
}
