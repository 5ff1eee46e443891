namespace HouseEscape.Game.Escape;

/// <summary>The player's last sound in an end view; the view is clear of fog from the start.</summary>
public class endSound : Behaviour
{
    public AudioClip? playerEnd;

    protected override void Awake() => world.Render.fog = false;

    public void startEndSound()
    {
        if (playerEnd is not null) world.Audio.PlayClipAtPoint(playerEnd, transform.position);
    }
}
