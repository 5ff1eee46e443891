namespace HouseEscape.Game.World;

/// <summary>Removes its object five seconds after it appears.</summary>
public class destroyTempNav : Behaviour
{
    protected override void Start() => Destroy(gameObject, 5f);
}
