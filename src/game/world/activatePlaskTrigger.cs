#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>On the way back to the water: shows its splash trigger again.</summary>
public class activatePlaskTrigger : Behaviour
{
    /// <summary>Carries the <see cref="plaskLjudTrigger"/>.</summary>
    public GameObject? plaskTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) plaskTrigger?.SetActive(true);
    }
}
