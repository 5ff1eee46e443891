using HouseEscape.Game.State;
using HouseEscape.Scenes;

namespace HouseEscape.UI;

/// <summary>
/// The maker's splash: 3.4 s, the splash sound, 2 s, one glitch frame of the logo, 5 s, then the menu, 10.45 s
/// in all from the first frame. On the desktop a key press, click or touch goes to the menu at once; the timed
/// path is the same for everyone who waits.
/// </summary>
public class splashScreenStart : Behaviour
{
    public AudioClip? sound, sound2;
    public Sprite? ostrelVanlig, ostrelUtsmetad;
    public Image? ostrel;

    public const float BeforeSound = 3.4f, BeforeGlitch = 2f, GlitchSeconds = 0.05f, AfterGlitch = 5f;
    public const float TotalSeconds = BeforeSound + BeforeGlitch + GlitchSeconds + AfterGlitch;

    bool _leaving;

    protected override void Start()
    {
        Settings.SetInt(SettingsKeys.GDPRoption, 1);
        StartRoutine(Steps());
    }

    IEnumerator<object?> Steps()
    {
        yield return Wait.Seconds(BeforeSound);
        if (sound2 is not null) GetComponent<AudioSource>()?.PlayOneShot(sound2, 1f);
        yield return Wait.Seconds(BeforeGlitch);
        if (ostrel is not null) ostrel.sprite = ostrelUtsmetad;
        yield return Wait.Seconds(GlitchSeconds);
        if (ostrel is not null) ostrel.sprite = ostrelVanlig;
        yield return Wait.Seconds(AfterGlitch);
        ToMenu();
    }

    protected override void Update()
    {
        if (_leaving) return;
        bool touched = false;
        for (int i = 0; i < Input.touchCount && !touched; i++) touched = Input.GetTouch(i).phase == TouchPhase.Began;
        if (touched || Input.anyKeyDown) ToMenu();
    }

    void ToMenu()
    {
        if (_leaving) return;
        _leaving = true;
        world.Scenes.LoadScene(GameScenes.Menu);
    }
}
