using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Escape;

/// <summary>The space beside the car door, where Vetla stands to pull the player out; there the car does not
/// hit her.</summary>
public class vetlaStandCarTrigger : Behaviour
{
    public GameObject? vetla;

    EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("vetla") && Brain is { } b) b.vetlaStandBesideCar = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("vetla") && Brain is { } b) b.vetlaStandBesideCar = false;
    }
}
