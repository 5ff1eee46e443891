namespace HouseEscape.UI;

/// <summary>The menu's click, and the audio reset on entering the menu: clock running, listener unpaused at
/// full volume (a game left paused or faded must not silence the menu).</summary>
public class soundEffectsMenu : Behaviour
{
    public AudioClip? knappLjud;

    protected override void Start()
    {
        Time.timeScale = 1f;
        world.Audio.pause = false;
        world.Audio.volume = 1f;
    }

    public void buttonClick()
    {
        if (knappLjud is null) { Debug.Warning($"{name}: no click clip set"); return; }
        GetComponent<AudioSource>()?.PlayOneShot(knappLjud, 1f);
    }
}
