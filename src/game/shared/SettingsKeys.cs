namespace HouseEscape.Game.Shared;

/// <summary>
/// Every key the game keeps in the settings store, with its default. Behaviours read the store directly
/// (there is no settings object in memory); these names keep the spelling in one place.
/// </summary>
public static class SettingsKeys
{
    /// <summary>int, default 0: the difficulty, one of the <see cref="Difficulty"/> values.</summary>
    public const string DiffData = "DiffData";
    /// <summary>int, default 0: 1 while the chosen difficulty is Extreme (forces fog on).</summary>
    public const string FogOnExtreme = "fogOnExtreme";
    /// <summary>int, default 0: fog option, 1 on.</summary>
    public const string FogOnOff = "fogOnOff";
    /// <summary>int, default 0: extra-lock option of the exit door, 1 on.</summary>
    public const string TwoLocksOnOff = "twoLocksOnOff";
    /// <summary>int, default 0: nightmare mode, 1 on.</summary>
    public const string NightMareOnOff = "NightMareOnOff";
    /// <summary>int, default 0: 0 = music on, 1 = music off (inverted sense).</summary>
    public const string MusikOnOff = "musikOnOff";
    /// <summary>int, default 0: look sensitivity; 0 means not set and reads as 150.</summary>
    public const string SlideData = "slideData";
    /// <summary>int, default 0: graphics, stored out of order: 0 = medium (level 1), 1 = low (0), 2 = high (2).</summary>
    public const string GraphSettings = "graphSettings";
    /// <summary>int, default 0: item-layout rotation counter 1–5; 0 = no game started yet.</summary>
    public const string RandomNR = "randomNR";
    /// <summary>int, default 0: game-over scene rotation counter 0–3.</summary>
    public const string DiffGOsceneData = "DiffGOsceneData";
    /// <summary>int, default 0: 1 once the teddy has been laid in the cradle in this game.</summary>
    public const string TeddyInPlace = "teddyInPlace";
    /// <summary>int, default 0: 1 once the splash screen has been shown.</summary>
    public const string GDPRoption = "GDPRoption";
    /// <summary>int, default 0: 1 once the privacy option script has started.</summary>
    public const string PrivacyOption = "PrivacyOption";
    /// <summary>string, default "": "Agreed" once the privacy policy is accepted.</summary>
    public const string AgreePrivacyPolicy = "Agree to the privacy policy";

    /// <summary>What "slideData" reads as while it is 0.</summary>
    public const int DefaultSensitivity = 150;

    /// <summary>The values a counter or level may hold. A stored value outside its range (a hand-edited or
    /// damaged file) would leave the house without items, a black screen after the last day or a door that
    /// never opens, so it reads as the key's default instead.</summary>
    public static readonly IReadOnlyDictionary<string, (int min, int max)> Ranges = new Dictionary<string, (int, int)>
    {
        [DiffData] = (0, 4), [RandomNR] = (0, 5), [DiffGOsceneData] = (0, 3),
        // A sensitivity of -500 turns the look backwards and one of 2147483647 spins the view; 0 (unset) reads as 150.
        [SlideData] = (10, 600), [GraphSettings] = (0, 2),
    };

    /// <summary>Every integer key with its default, for tools and tests.</summary>
    public static readonly IReadOnlyDictionary<string, int> IntDefaults = new Dictionary<string, int>
    {
        [DiffData] = 0, [FogOnExtreme] = 0, [FogOnOff] = 0, [TwoLocksOnOff] = 0, [NightMareOnOff] = 0,
        [MusikOnOff] = 0, [SlideData] = 0, [GraphSettings] = 0, [RandomNR] = 0, [DiffGOsceneData] = 0,
        [TeddyInPlace] = 0, [GDPRoption] = 0, [PrivacyOption] = 0,
    };
}
