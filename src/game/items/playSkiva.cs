namespace HouseEscape.Game.Items;

/// <summary>The record player's scare, played by its animation.</summary>
public class playSkiva : Behaviour
{
    public AudioClip? scarySound;

    public void SkivLjud() => GetComponent<AudioSource>()?.PlayOneShot(scarySound);
}
