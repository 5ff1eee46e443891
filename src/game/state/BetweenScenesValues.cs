namespace HouseEscape.Game.State;

/// <summary>Keeps its own object alive across scene loads.</summary>
public class BetweenScenesValues : Behaviour
{
    protected override void Awake() => world.KeepAcrossLoads(gameObject);
}
