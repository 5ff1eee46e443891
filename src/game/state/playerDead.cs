namespace HouseEscape.Game.State;

/// <summary>
/// The game-over scenes on "GameController". Until their staging is built, each entry point traces which
/// scene was asked for and returns to the menu after a short pause.
/// </summary>
public class playerDead : Behaviour
{
    public Image? blackScreenTexture;
    public GameObject? cam1, cam2, endScene2, PlayerendScene3, player, vetla, vetlaOverPlayer, vetlaOverPlayerAnim;
    public Transform? VetlaEndPos;
    public GameObject? cellarDoor, gameController, bloodscreenEnd, gameOverText;
    public Image? gameOverTexture;
    public GameObject? soundHolder, musicHolder, musicHolderNM, BGnoiceHolder, carEngineSound, carEngineStart,
        carCrashSound, vetlaLaughSound, playerInBed;
    /// <summary>A game-over scene is running; Vetla's hit reactions read these.</summary>
    public bool endSceneRunning, endSceneRunning2, endSceneRunning3;
    public GameObject? giljoAnimHolder, giljoSoundHolder, vetlaAnimHolder, vetlaInCar, Motorhuv, Car,
        carReverseSound, carForwardSound, carSensors, carBumper;
    public Transform? CarStartPos;
    public GameObject? GameOverScene4;

    /// <summary>How long a stand-in scene lasts before the menu.</summary>
    public float standInSeconds = 3f;

    public IEnumerator<object?> startEndScene()
    {
        endSceneRunning = true;
        return StandIn(nameof(startEndScene));
    }

    public IEnumerator<object?> startEndScene2()
    {
        endSceneRunning2 = true;
        return StandIn(nameof(startEndScene2));
    }

    public IEnumerator<object?> startEndScene3()
    {
        endSceneRunning3 = true;
        return StandIn(nameof(startEndScene3));
    }

    public IEnumerator<object?> gameOverNoVetla() => StandIn(nameof(gameOverNoVetla));

    /// <summary>Scene 4 runs from its own holder object, so it is a plain call.</summary>
    public void startEndScene4() => StartRoutine(StandIn(nameof(startEndScene4)));

    IEnumerator<object?> StandIn(string entry)
    {
        world.Trace.Write(TraceEvents.GameOverStart, ("entry", entry));
        Show(gameOverText);
        yield return Wait.Seconds(standInSeconds);
        world.Time.timeScale = 1f;
        world.Scenes.LoadScene("Menu");
    }

    static void Show(GameObject? go) => go?.SetActive(true);
}
