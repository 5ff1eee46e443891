namespace HouseEscape.Game.Shared;

/// <summary>
/// The desktop's own options (display, sound, mouse, captions), kept in the same settings store under keys
/// that never meet the game's own (<see cref="SettingsKeys"/>): the design's options stay as they are and
/// these stand beside them. Every key is an int with a default and a range; a value outside it (a hand-edited
/// file) reads as the default.
/// </summary>
public static class DesktopSettingsKeys
{
    /// <summary>0 a window, 1 fullscreen.</summary>
    public const string Fullscreen = "desktop.fullscreen";
    /// <summary>The window's size in pixels; 0 = not chosen (the size the game was started with).</summary>
    public const string Width = "desktop.width", Height = "desktop.height";
    /// <summary>1 waits for the screen's refresh.</summary>
    public const string Vsync = "desktop.vsync";
    /// <summary>Frames a second at most; 0 = no cap.</summary>
    public const string FrameCap = "desktop.frameCap";
    /// <summary>The player's vertical field of view in degrees; other cameras keep their share of it.</summary>
    public const string FieldOfView = "desktop.fieldOfView";
    /// <summary>Gamma in hundredths: 100 leaves the picture as drawn, more brightens the dark.</summary>
    public const string Gamma = "desktop.gamma";
    /// <summary>Volumes in percent.</summary>
    public const string VolumeMaster = "desktop.volumeMaster", VolumeMusic = "desktop.volumeMusic",
        VolumeEffects = "desktop.volumeEffects", VolumeVoice = "desktop.volumeVoice";
    /// <summary>1 keeps the sound playing while the window has lost the focus.</summary>
    public const string SoundInBackground = "desktop.soundInBackground";
    /// <summary>Mouse look speed in percent of the default turn per pixel; the touch sensitivity is "slideData".</summary>
    public const string MouseSensitivity = "desktop.mouseSensitivity";
    public const string InvertY = "desktop.invertY";
    /// <summary>1 reads the mouse's own motion, without the desktop's pointer acceleration.</summary>
    public const string RawMouse = "desktop.rawMouse";
    /// <summary>1 shows a caption for the sounds that matter.</summary>
    public const string Captions = "desktop.captions";
    /// <summary>0 English, 1 Chinese.</summary>
    public const string CaptionLanguage = "desktop.captionLanguage";

    public const int DefaultFieldOfView = 60, MinFieldOfView = 50, MaxFieldOfView = 110;
    public const int MinGamma = 50, MaxGamma = 250;

    /// <summary>The frame caps the options offer.</summary>
    public static readonly int[] FrameCaps = { 0, 30, 60, 90, 120, 144, 165, 240 };

    /// <summary>Each key's default and range.</summary>
    public static readonly IReadOnlyDictionary<string, (int value, int min, int max)> All = new Dictionary<string, (int, int, int)>
    {
        [Fullscreen] = (0, 0, 1),
        [Width] = (0, 0, 16384), [Height] = (0, 0, 16384),
        [Vsync] = (1, 0, 1),
        [FrameCap] = (0, 0, 1000),
        [FieldOfView] = (DefaultFieldOfView, MinFieldOfView, MaxFieldOfView),
        [Gamma] = (100, MinGamma, MaxGamma),
        [VolumeMaster] = (100, 0, 100), [VolumeMusic] = (100, 0, 100), [VolumeEffects] = (100, 0, 100), [VolumeVoice] = (100, 0, 100),
        [SoundInBackground] = (0, 0, 1),
        [MouseSensitivity] = (100, 10, 400),
        [InvertY] = (0, 0, 1),
        [RawMouse] = (1, 0, 1),
        [Captions] = (0, 0, 1),
        [CaptionLanguage] = (0, 0, 1),
    };

    /// <summary>The stored value, or the key's default when it is missing or out of range.</summary>
    public static int Read(SettingsStore store, string key)
    {
        var (value, min, max) = All[key];
        int v = store.GetInt(key, value);
        return v < min || v > max ? value : v;
    }

    public static bool IsOn(SettingsStore store, string key) => Read(store, key) != 0;

    /// <summary>A volume as a gain 0..1.</summary>
    public static float Volume(SettingsStore store, string key) => Read(store, key) / 100f;
}
