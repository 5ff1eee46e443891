// The gas can's behaviour keeps the name the scenes and the shotgun address it by.
#pragma warning disable CS8981
namespace HouseEscape.Game.Enemy;

/// <summary>On the gas can: a shot blows it up, showing the explosion and hiding the can.</summary>
public class explode : Behaviour
{
    public GameObject? explosion;
    public GameObject? parent;

    public void explodeNow()
    {
        explosion?.SetActive(true);
        foreach (var r in parent?.GetComponentsInChildren<Renderer>() ?? Array.Empty<Renderer>()) r.enabled = false;
    }
}
