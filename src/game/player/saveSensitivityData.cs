namespace HouseEscape.Game.Player;

/// <summary>The look-sensitivity holder. Its behaviour (surviving scene loads) comes with the player's look control.</summary>
public class saveSensitivityData : Behaviour
{
    public float sliderValue;
}
