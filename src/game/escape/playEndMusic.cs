namespace HouseEscape.Game.Escape;

/// <summary>The end music, played from its own source when the view asks for it.</summary>
public class playEndMusic : Behaviour
{
    public void play() => GetComponent<AudioSource>()?.Play();
}
