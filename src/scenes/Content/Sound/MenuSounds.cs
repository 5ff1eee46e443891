using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Content.Sound;

/// <summary>The menu's sound objects: the click and audio reset on "SoundEffectsMenu", and the menu music,
/// which plays from the first frame unless the music option is off ("musikOnOff" 1).</summary>
public static class MenuSounds
{
    public static void Build(World world) => Build(world, SoundBank.Shared);

    public static void Build(World world, SoundBank bank)
    {
        var fx = world.CreateObject("SoundEffectsMenu");
        var click = fx.AddComponent<AudioSource>();
        click.ignoreListenerPause = true;
        fx.AddComponent<soundEffectsMenu>().knappLjud = bank.Get(SoundNames.ButtonClick);

        var music = world.CreateObject("MenuMusic");
        var s = music.AddComponent<AudioSource>();
        s.clip = bank.Get(SoundNames.MenuMusic);
        s.loop = true;
        s.volume = 0.5f;
        // Plays from its first frame unless the music option is off; the options page's toggle starts and stops it.
        music.AddComponent<stopMusik>();
    }
}
