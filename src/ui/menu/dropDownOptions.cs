using HouseEscape.Game.Shared;
using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>
/// The difficulty drop-down. Its entries run Extreme, Hard, Normal, Easy, Practise; the store keeps the
/// difficulty's own number under "DiffData", and "fogOnExtreme" is 1 exactly when Extreme is chosen.
/// </summary>
public class dropDownOptions : Behaviour
{
    public Dropdown? dropdownOptions;
    public bool easyModeOn, normalModeOn, hardModeOn, extremeModeOn, practiseModeOn;

    /// <summary>Entry → stored difficulty.</summary>
    public static readonly int[] EntryDifficulty = { Difficulty.Extreme, Difficulty.Hard, Difficulty.Normal, Difficulty.Easy, Difficulty.Practise };
    /// <summary>What each entry reads, in the drop-down's order.</summary>
    public static readonly string[] EntryNames = { "Extreme", "Hard", "Normal", "Easy", "Practise" };

    /// <summary>Stored difficulty → entry; -1 for a value no entry stands for.</summary>
    public static int EntryOf(int difficulty) => Array.IndexOf(EntryDifficulty, difficulty);

    protected override void Start()
    {
        Time.timeScale = 1f;
        int entry = EntryOf(Settings.GetInt(SettingsKeys.DiffData));
        if (entry >= 0 && dropdownOptions is not null) dropdownOptions.value = entry;
    }

    /// <summary>Bound to the drop-down's value-changed event: stores the chosen entry.</summary>
    public void diffOptions()
    {
        if (dropdownOptions is null) return;
        int entry = dropdownOptions.value;
        if ((uint)entry >= EntryDifficulty.Length) return;
        int d = EntryDifficulty[entry];
        extremeModeOn = d == Difficulty.Extreme;
        hardModeOn = d == Difficulty.Hard;
        normalModeOn = d == Difficulty.Normal;
        easyModeOn = d == Difficulty.Easy;
        practiseModeOn = d == Difficulty.Practise;
        OptionStore.Set(world, SettingsKeys.DiffData, d);
        OptionStore.Set(world, SettingsKeys.FogOnExtreme, extremeModeOn ? 1 : 0);
    }
}
