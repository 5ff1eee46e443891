using HouseEscape.Scenes.Menu;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// What the desktop's own options need in every scene of a world, set up once when the window opens: the
/// player's volumes on the sound, and the captions on a canvas kept across scene loads.
/// </summary>
public static class DesktopOptionsSetup
{
    /// <summary>Above the play controls and below the options panel, so a caption never covers a menu.</summary>
    public const int CaptionSortingOrder = 55;

    public static SoundCaptions Attach(World world)
    {
        ApplyVolumes(world);
        var groups = new Dictionary<string, SoundGroup>(StringComparer.Ordinal);
        world.Audio.ClipVolume = clip =>
        {
            if (!groups.TryGetValue(clip.name, out var g)) groups[clip.name] = g = SoundMeanings.GroupOf(clip.name);
            return VolumeOf(world.Settings, g);
        };

        var canvas = UiKit.Canvas(world, "CaptionCanvas", CaptionSortingOrder);
        world.KeepAcrossLoads(canvas.gameObject);
        var backing = UiKit.Image(world, "CaptionBacking", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0, 92), new Vector2(820, 104), new Color(0f, 0f, 0f, 0.6f));
        backing.raycastTarget = false;
        var lines = UiKit.Text(world, "CaptionLines", backing.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 96), "", 26, new Color(1f, 0.97f, 0.88f, 1f));
        backing.gameObject.SetActive(false);
        var captions = canvas.gameObject.AddComponent<SoundCaptions>();
        (captions.lookup, captions.lines, captions.backing) = (SoundMeanings.CaptionOf, lines, backing.gameObject);
        return captions;
    }

    /// <summary>Puts the stored master volume on the sound; the group volumes are read as each voice mixes.</summary>
    public static void ApplyVolumes(World world) => world.Audio.playerVolume = DesktopSettingsKeys.Volume(world.Settings, DesktopSettingsKeys.VolumeMaster);

    public static float VolumeOf(SettingsStore store, SoundGroup group) => DesktopSettingsKeys.Volume(store, group switch
    {
        SoundGroup.Music => DesktopSettingsKeys.VolumeMusic,
        SoundGroup.Voice => DesktopSettingsKeys.VolumeVoice,
        _ => DesktopSettingsKeys.VolumeEffects,
    });
}
