namespace HouseEscape.Game.Doors;

/// <summary>A loose thing lying in a drawer: once the drawer's volume touches it, it rides along with the drawer.</summary>
public class objectIsMoving : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name is "ByroLoda" or "Loda") transform.SetParent(other.transform, true);
    }
}
