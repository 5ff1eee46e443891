namespace HouseEscape.Game.Enemy;

/// <summary>Vetla's sight. Its behaviour comes with the antagonist's sight and hunt.</summary>
public class EnemyEye : Behaviour
{
    /// <summary>Squared sight distance.</summary>
    public float seeRange = 200f;
}
