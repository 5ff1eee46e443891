namespace HouseEscape.UI;

/// <summary>
/// Opens the in-game options panel: advert "101", the world stands still (time scale 0) and the play controls
/// hide. It notes which of them were showing, so closing the panel brings back only those and nothing that a
/// tunnel, a trap or a hiding place had hidden.
/// </summary>
public class clickOptionButtonIG : Behaviour
{
    public GameObject? optionMenu, optionButton, joystick, crouchButton, bedButtons, soundHolder, carControls, diffButtons;
    public Button? btn1;
    /// <summary>The controls this panel hid when it last opened; null before it has opened.</summary>
    public List<GameObject>? hiddenByPanel;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        HouseEscape.Bridge.AdvertPoint.Send(world, HouseEscape.Bridge.AdvertPoint.OptionsPanel);
        Time.timeScale = 0f;
        optionMenu?.SetActive(true);
        var hidden = hiddenByPanel ??= new List<GameObject>();
        hidden.Clear();
        foreach (var go in new[] { optionButton, joystick, crouchButton, bedButtons, carControls, diffButtons })
        {
            if (go is null || !go.activeSelf) continue;
            hidden.Add(go);
            go.SetActive(false);
        }
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
    }

    /// <summary>Whether opening the panel hid this control.</summary>
    public bool Hid(GameObject? go) => go is not null && hiddenByPanel is not null && hiddenByPanel.Contains(go);
}
