using HouseEscape.Game.Player;
using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>
/// The look sensitivity, 10 to 600, as an immediate-mode slider right of the screen's middle. The look code
/// follows it at once through the sensitivity holder. With <see cref="storeOnChange"/> (the menu's) a new value
/// is stored once the finger lets go, so a choice made in the menu reaches the house; the in-game panel stores
/// it when it closes.
/// </summary>
public class SensitivitySlider : Behaviour
{
    public float hSliderValue;
    public GuiStyle? style, style1;
    public ScreenRect defaultRect;
    public GameObject? gui;
    public saveSensitivityData? scriptC;
    public GameObject? savedValue;
    public bool storeOnChange;

    public const float Min = 10f, Max = 600f;
    int _stored;

    protected override void Start()
    {
        scriptC = savedValue?.GetComponent<saveSensitivityData>();
        int v = Settings.GetInt(SettingsKeys.SlideData);
        if (v == 0)
        {
            v = SettingsKeys.DefaultSensitivity;
            Settings.SetInt(SettingsKeys.SlideData, v);
        }
        hSliderValue = v;
        _stored = v;
    }

    /// <summary>The slider's rectangle on a screen of this size (GUI pixels from the top left).</summary>
    public static ScreenRect RectFor(int screenWidth, int screenHeight, out float thumbWidth)
    {
        int w2 = screenWidth / 2, h2 = screenHeight / 2;
        thumbWidth = 0.06f * w2;
        return new ScreenRect(0.69f * w2, h2, 0.60732985f * w2, 0.10240964f * h2);
    }

    protected override void OnGUI()
    {
        var r = RectFor(world.Screen.width, world.Screen.height, out float thumb);
        hSliderValue = world.UI.Gui.HorizontalSlider(r, hSliderValue, Min, Max, style, style1, thumb);
        if (scriptC is not null) scriptC.sliderValue = hSliderValue;
        if (storeOnChange && (int)hSliderValue != _stored && Input.touchCount == 0)
        {
            _stored = (int)hSliderValue;
            OptionStore.Set(world, SettingsKeys.SlideData, _stored);
        }
    }
}
