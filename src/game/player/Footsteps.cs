namespace HouseEscape.Game.Player;

/// <summary>Footsteps and head bob on the player camera. Its behaviour comes with the player's behaviours.</summary>
public class Footsteps : Behaviour
{
    /// <summary>Choose the head-bob clip; set by the day controller.</summary>
    public bool day2, day3;
}
