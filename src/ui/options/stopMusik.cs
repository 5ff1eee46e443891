using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>On the music object itself: it plays from its first frame unless the music option is off.</summary>
public class stopMusik : Behaviour
{
    public bool musicOnOff = true;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Start()
    {
        if (Settings.GetInt(SettingsKeys.MusikOnOff) != 0) { musicOnOff = false; Source?.Stop(); }
        else { musicOnOff = true; Source?.Play(); }
    }

    public void turnOn()
    {
        OptionStore.Set(world, SettingsKeys.MusikOnOff, 0);
        musicOnOff = true;
        Source?.Play();
    }

    public void turnOff()
    {
        OptionStore.Set(world, SettingsKeys.MusikOnOff, 1);
        musicOnOff = false;
        Source?.Stop();
    }
}
