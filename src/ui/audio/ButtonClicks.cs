namespace HouseEscape.UI;

/// <summary>The click of on-screen buttons, and the bear trap's snap.</summary>
public class ButtonClicks : Behaviour
{
    public AudioClip? buttonclick, bearTrap;

    void Play(AudioClip? clip)
    {
        if (clip is null) { Debug.Warning($"{name}: no clip set"); return; }
        world.Audio.PlayClipAtPoint(clip, transform.position, 1f, name);
    }

    public void clickButton() => Play(buttonclick);
    public void beartrap() => Play(bearTrap);
}
