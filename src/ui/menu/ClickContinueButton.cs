using HouseEscape.Game.State;
using HouseEscape.Scenes;

namespace HouseEscape.UI;

/// <summary>Continue on the difficulty page: advert "102", then the house loads under the loading screen.
/// The trace says what the house will read: the difficulty and every mode.</summary>
public class ClickContinueButton : Behaviour
{
    public GameObject? LoadingScreen, ljudHolder, button;
    public Button? btn1;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    static int Sensitivity(int stored) => stored == 0 ? SettingsKeys.DefaultSensitivity : stored;

    public void TaskOnClick()
    {
        HouseEscape.Bridge.AdvertPoint.Send(world, HouseEscape.Bridge.AdvertPoint.Continue);
        var s = Settings;
        world.Trace.Write(TraceEvents.GameStart,
            ("difficulty", s.GetInt(SettingsKeys.DiffData)), ("fogOnExtreme", s.GetInt(SettingsKeys.FogOnExtreme)),
            ("fog", s.GetInt(SettingsKeys.FogOnOff)), ("twoLocks", s.GetInt(SettingsKeys.TwoLocksOnOff)),
            ("nightmare", s.GetInt(SettingsKeys.NightMareOnOff)), ("musicOff", s.GetInt(SettingsKeys.MusikOnOff)),
            ("graphics", s.GetInt(SettingsKeys.GraphSettings)), ("sensitivity", Sensitivity(s.GetInt(SettingsKeys.SlideData))));
        LoadingScreen?.SetActive(true);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
        // A load takes effect at the end of the frame that asks for it, before that frame is drawn: asked for
        // one frame later, the loading screen is on screen while the house is built. The button (which may be
        // this object, whose routines stop when it hides) goes with the load.
        StartRoutine(LoadHouse());
    }

    IEnumerator<object?> LoadHouse()
    {
        yield return null;
        world.Scenes.LoadScene(GameScenes.House);
        button?.SetActive(false);
    }
}
