using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>
/// The graphics drop-down: entry = quality level (0 low, 1 medium, 2 high), applied at once. The store keeps
/// it out of order ("graphSettings" 0 medium, 1 low, 2 high), so an empty store means medium. Each choice
/// shows its own warning and hides the other.
/// </summary>
public class graphicsSettings : Behaviour
{
    public Dropdown? dropdownOptions;
    public GameObject? varningTextHigh, varningTextMedium;

    /// <summary>Quality level → stored value, and back.</summary>
    public static int StoredFor(int level) => level switch { 0 => 1, 1 => 0, 2 => 2, _ => -1 };
    public static int LevelFor(int stored) => stored switch { 0 => 1, 1 => 0, 2 => 2, _ => -1 };

    protected override void Start()
    {
        int level = LevelFor(Settings.GetInt(SettingsKeys.GraphSettings));
        if (level < 0) return;
        if (dropdownOptions is not null) dropdownOptions.SetValueWithoutNotify(level);
        Warnings(level);
    }

    /// <summary>Bound to the drop-down's value-changed event.</summary>
    public void SetQuality(int qualityindex)
    {
        world.Render.qualityLevel = qualityindex;
        int stored = StoredFor(qualityindex);
        if (stored < 0) return;
        OptionStore.Set(world, SettingsKeys.GraphSettings, stored);
        Warnings(qualityindex);
    }

    void Warnings(int level)
    {
        varningTextMedium?.SetActive(level == 1);
        varningTextHigh?.SetActive(level == 2);
    }
}
