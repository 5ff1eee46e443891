namespace HouseEscape.Game.Player;

/// <summary>A bed's own sound: the capture heard from under that bed.</summary>
public class soundEffectsBeds : Behaviour
{
    public AudioClip? PCaught;

    public void playerCaught() => world.Audio.PlayClipAtPoint(PCaught, transform.position, 1f, name);
}
