namespace HouseEscape.Game.State;

/// <summary>Pauses and resumes every sound at once, through the listener.</summary>
public class StopAllSound : Behaviour
{
    public void stopSounds() => world.Audio.pause = true;
    public void startSounds() => world.Audio.pause = false;
}
