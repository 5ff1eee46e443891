#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>The ice cracking off a player who thaws, on its own source.</summary>
public class deactivateIceBreakSound : Behaviour
{
    public AudioClip? iceBreak;

    public void playIceBreak()
    {
        if (iceBreak is not null) GetComponent<AudioSource>()?.PlayOneShot(iceBreak, 1f);
    }
}
