namespace HouseEscape.Game.Player;

/// <summary>The stick-mode limits of a movement pad.</summary>
public struct Boundary
{
    public Vector2 min;
    public Vector2 max;
}
