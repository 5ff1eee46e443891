namespace HouseEscape.Game.Player;

/// <summary>The player body. Its movement comes with the player's behaviours.</summary>
public class FPSControllerNEW : Behaviour
{
    /// <summary>Choose the head-bob clip; set by the day controller.</summary>
    public bool day2, day3;
}
