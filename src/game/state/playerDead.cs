using HouseEscape.UI;

namespace HouseEscape.Game.State;

/// <summary>
/// The game-over scenes on "GameController", staged in the house with objects hidden during play: Vetla at
/// the bed and over the fallen player (1), the guillotine (2), the car in the garage (3), and the push from
/// the attic, which runs from its own holder (4). Practise has a short one without her. Each ends in the menu.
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

    public IEnumerator<object?> startEndScene()
    {
        Begin(1);
        endSceneRunning = true;
        Hide(playerInBed);
        Show(bloodscreenEnd); Show(soundHolder); Show(cam1);
        Hide(cellarDoor);
        if (vetla is not null && VetlaEndPos is not null)
        {
            vetla.SetActive(false);
            vetla.transform.SetPositionAndRotation(VetlaEndPos.position, VetlaEndPos.rotation);
            vetla.SetActive(true);
        }
        Hide(musicHolder); Hide(musicHolderNM);
        Fade(blackScreenTexture, 0f, 2f);
        yield return Wait.Seconds(0.9f);
        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        yield return Wait.Seconds(4f);
        Fade(blackScreenTexture, 1f, 0.5f);
        yield return Wait.Seconds(2f);
        Hide(player); Hide(cam1); Show(cam2);
        yield return Wait.Seconds(1f);
        Fade(blackScreenTexture, 0f, 3.5f);
        yield return Wait.Seconds(3.2f);
        yield return Wait.Seconds(4.1f);
        Show(vetlaOverPlayer);
        var strike = vetlaOverPlayerAnim?.GetComponent<Animation>();
        if (strike?["VetlaEnd"] is { } clip) { clip.speed = 3f; strike.Play("VetlaEnd"); }
        yield return Wait.Seconds(0.7f);
        Fade(blackScreenTexture, 1f, 0.2f);
        yield return Wait.Seconds(3f);
        foreach (var step in Ending(gameController)) yield return step;
    }

    public IEnumerator<object?> startEndScene2()
    {
        Begin(2);
        endSceneRunning2 = true;
        Hide(playerInBed);
        Show(bloodscreenEnd);
        Hide(BGnoiceHolder);
        Show(endScene2);
        Hide(cellarDoor); Hide(vetla); Hide(musicHolder); Hide(musicHolderNM);
        Fade(blackScreenTexture, 0f, 6f);
        yield return Wait.Seconds(9.5f);
        var vetlaAnim = vetlaAnimHolder?.GetComponent<Animation>();
        vetlaAnim?.CrossFade("VetlaLooking");
        yield return Wait.Seconds(2.1f);
        Show(giljoSoundHolder);
        giljoAnimHolder?.GetComponent<Animation>()?.Play("giljotinOn");
        vetlaAnim?.CrossFade("VetlaPullGiljotin");
        yield return Wait.Seconds(0.9f);
        Fade(blackScreenTexture, 1f, 0.1f);
        yield return Wait.Seconds(3f);
        foreach (var step in Ending(gameController)) yield return step;
    }

    public IEnumerator<object?> startEndScene3()
    {
        if (Car is not null && CarStartPos is not null)
        {
            Car.SetActive(false);
            Car.transform.SetPositionAndRotation(CarStartPos.position, CarStartPos.rotation);
            Car.SetActive(true);
        }
        Begin(3);
        endSceneRunning3 = true;
        Hide(playerInBed);
        Show(bloodscreenEnd); Show(PlayerendScene3);
        Hide(cellarDoor); Hide(vetla); Hide(musicHolder); Hide(musicHolderNM); Hide(carSensors);
        if (Find("CarBumper") is not null) Hide(carBumper);
        if (Find("MotorhuvCar") is not null) Motorhuv?.GetComponent<Animation>()?.Play("motorhuvClose");
        Show(carEngineStart); Show(carEngineSound);
        Fade(blackScreenTexture, 0f, 6f);
        yield return Wait.Seconds(7.5f);
        Show(vetlaInCar);
        yield return Wait.Seconds(7f);
        var car = Car?.GetComponent<Animation>();
        car?.Play("CarReverse");
        Show(carReverseSound);
        yield return Wait.Seconds(5f);
        Show(carForwardSound);
        yield return Wait.Seconds(0.3f);
        car?.Play("CarForward");
        yield return Wait.Seconds(0.7f);
        Fade(blackScreenTexture, 1f, 0.1f);
        Show(carCrashSound);
        yield return Wait.Seconds(3f);
        Show(vetlaLaughSound);
        foreach (var step in Ending(gameController)) yield return step;
    }

    /// <summary>Scene 4 runs from its own holder object, so it is a plain call.</summary>
    public void startEndScene4()
    {
        Begin(4);
        // As the other scenes do: the bed camera and Vetla would otherwise stay on over the scene.
        Hide(playerInBed);
        Hide(vetla);
        Hide(musicHolder); Hide(musicHolderNM);
        Show(GameOverScene4);
        Fade(blackScreenTexture, 0f, 6f);
    }

    public IEnumerator<object?> gameOverNoVetla()
    {
        Begin(0);
        foreach (var step in Ending(gameController)) yield return step;
    }

    /// <summary>The closing steps every scene shares: the game-over text, its picture fading, the menu.</summary>
    IEnumerable<object?> Ending(GameObject? ads)
    {
        Show(gameOverText);
        yield return Wait.Seconds(4f);
        Fade(gameOverTexture, 0f, 2.2f);
        yield return Wait.Seconds(3f);
        ToMenu(world, ads);
    }

    /// <summary>The return to the menu every game-over scene ends with.</summary>
    public static void ToMenu(HouseEscape.Engine.World world, GameObject? ads)
    {
        world.Trace.Write(TraceEvents.GameOverMenu);
        var fetch = ads?.GetComponent<FetchAds>();
        if (fetch is not null) fetch.toMainMenu();
        else { world.Time.timeScale = 1f; world.Scenes.LoadScene("Menu"); }
    }

    void Begin(int scene)
    {
        // Whatever knocked her out, no body of hers is left lying in a game-over scene.
        KnockedOutBodyFade.RemoveAll(world);
        world.Trace.Write(TraceEvents.GameOverStart, ("entry", scene switch
        {
            1 => nameof(startEndScene), 2 => nameof(startEndScene2), 3 => nameof(startEndScene3),
            4 => nameof(startEndScene4), _ => nameof(gameOverNoVetla),
        }));
        world.Trace.Write(TraceEvents.GameOverScene, ("n", scene));
    }

    static void Fade(Image? image, float alpha, float seconds) => image?.CrossFadeAlpha(alpha, seconds, false);
    static void Show(GameObject? go) => go?.SetActive(true);
    static void Hide(GameObject? go) => go?.SetActive(false);
}
