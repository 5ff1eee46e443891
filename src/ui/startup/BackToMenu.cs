using HouseEscape.Game.Player;
using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>The in-game back-to-menu button (on the options panel). The sensitivity is stored here, because
/// the house's holder is re-read from the store by the next scene. "teddyInPlace" is cleared after the load
/// is asked for: a load takes effect at the end of the frame, so the handler still finishes.</summary>
public class BackToMenu : Behaviour
{
    public GameObject? savedValue, soundHolder, gameController;
    public Button? btn1;
    public bool buttonClicked;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        HouseEscape.Bridge.AdvertPoint.Send(world, HouseEscape.Bridge.AdvertPoint.BackToMenu);
        if (savedValue?.GetComponent<saveSensitivityData>() is { } holder)
            Settings.SetInt(SettingsKeys.SlideData, (int)holder.sliderValue);
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
        gameController?.GetComponent<FetchAds>()?.toMainMenu();
        Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
    }
}
