using HouseEscape.Game.Shared;
using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>
/// The difficulty page's words: the stored level's label shows and the other four hide. On Extreme the fog
/// toggle is forced on and locked; so is the extra-lock toggle, since the door has every lock on Extreme.
/// </summary>
public class DiffEasyTextCheck : Behaviour
{
    public GameObject? diffEasyText, diffHardText, diffNormalText, diffExtremeText, diffPractiseText;
    public Toggle? darkerToggle, extraLockToggle;

    protected override void Start()
    {
        bool extreme = Settings.GetInt(SettingsKeys.FogOnExtreme) == 1;
        Lock(darkerToggle, extreme);
        Lock(extraLockToggle, extreme);
    }

    protected override void Update()
    {
        int d = Settings.GetInt(SettingsKeys.DiffData);
        var shown = d switch
        {
            Difficulty.Normal => diffNormalText,
            Difficulty.Easy => diffEasyText,
            Difficulty.Hard => diffHardText,
            Difficulty.Extreme => diffExtremeText,
            Difficulty.Practise => diffPractiseText,
            _ => null,
        };
        if (shown is null) return;
        diffEasyText?.SetActive(diffEasyText == shown);
        diffHardText?.SetActive(diffHardText == shown);
        diffNormalText?.SetActive(diffNormalText == shown);
        diffExtremeText?.SetActive(diffExtremeText == shown);
        diffPractiseText?.SetActive(diffPractiseText == shown);
        bool extreme = d == Difficulty.Extreme;
        Lock(darkerToggle, extreme);
        Lock(extraLockToggle, extreme);
    }

    /// <summary>Locked: switched on and not interactable. Unlocked leaves the on/off state to the toggle's own option.</summary>
    static void Lock(Toggle? t, bool locked)
    {
        if (t is null) return;
        if (locked) t.isOn = true;
        t.interactable = !locked;
    }
}
