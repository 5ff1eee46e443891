namespace HouseEscape.Game.Enemy;

/// <summary>Stepping out of the sauna hides its steam.</summary>
public class TriggerBastuOff : Behaviour
{
    public GameObject? bastuSteam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player")) bastuSteam?.SetActive(false);
    }
}
