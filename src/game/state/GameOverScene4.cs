namespace HouseEscape.Game.State;

/// <summary>Game-over scene 4 on its own holder: switched on, Vetla pushes the player down from the attic
/// onto her trap; he falls, lands, and the game is over.</summary>
public class GameOverScene4 : Behaviour
{
    public GameObject? AdsController, Vetla, vindSound;
    public AudioClip? smack, VetlaSound, playerLand;
    public Image? blackScreenTexture;
    public GameObject? gameOverText;
    public Image? gameOverTexture;
    public GameObject? Beartrap, BeartrapNM;

    protected override void Start() => StartRoutine(Run());

    IEnumerator<object?> Run()
    {
        (Settings.GetInt(SettingsKeys.NightMareOnOff) == 1 ? BeartrapNM : Beartrap)?.SetActive(true);
        Vetla?.GetComponent<Animation>()?.CrossFade("VetlaPush");
        yield return Wait.Seconds(15f);
        OneShot(VetlaSound);
        yield return Wait.Seconds(10.5f);
        OneShot(smack);
        yield return Wait.Seconds(2.5f);
        blackScreenTexture?.CrossFadeAlpha(1f, 0.02f, false);
        gameOverText?.SetActive(true);
        vindSound?.SetActive(false);
        OneShot(playerLand);
        yield return Wait.Seconds(4f);
        gameOverTexture?.CrossFadeAlpha(0f, 2.2f, false);
        yield return Wait.Seconds(3f);
        playerDead.ToMenu(world, AdsController);
    }

    void OneShot(AudioClip? clip)
    {
        var source = GetComponent<AudioSource>();
        if (source is not null && clip is not null) source.PlayOneShot(clip, 1f);
    }
}
