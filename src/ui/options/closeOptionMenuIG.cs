using HouseEscape.Game.Player;
using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>
/// Closes the in-game options panel: the world runs again, the sensitivity is stored, and the controls the
/// panel hid come back; the crouch button stays hidden while the freeze trap holds the player.
/// </summary>
public class closeOptionMenuIG : Behaviour
{
    public GameObject? gameController, optionMenu, optionButton, joystick, crouchButton, bedButtons, savedValue, soundHolder, carControls, diffButtons;
    public Button? btn1;
    /// <summary>The panel's open button, which knows what it hid; without it every control is shown.</summary>
    public clickOptionButtonIG? openButton;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        Time.timeScale = 1f;
        optionMenu?.SetActive(false);
        Restore(optionButton);
        Restore(joystick);
        bool stuck = gameController?.GetComponent<PlayerFreeze>() is { playerStuckTimer: true };
        if (!stuck) Restore(crouchButton);
        Restore(bedButtons);
        Restore(carControls);
        Restore(diffButtons);
        if (savedValue?.GetComponent<saveSensitivityData>() is { } holder)
            OptionStore.Set(world, SettingsKeys.SlideData, (int)holder.sliderValue);
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
    }

    void Restore(GameObject? go)
    {
        if (go is null) return;
        if (openButton is null || openButton.Hid(go)) go.SetActive(true);
    }
}
