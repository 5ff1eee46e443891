namespace HouseEscape.Game.Player;

/// <summary>The caption sound of the bed scenes. Its sound comes with the hiding places and bed sounds.</summary>
public class SoundEffectsPlayerInBed : Behaviour
{
    public AudioClip? startText;

    public void startTextSound() { }
}
