namespace HouseEscape.Game.Enemy;

/// <summary>Stepping into the hot part of the sauna shows its steam.</summary>
public class TriggerBastuOn : Behaviour
{
    public GameObject? bastuSteam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player")) bastuSteam?.SetActive(true);
    }
}
