namespace HouseEscape.Game.Player;

/// <summary>Beside a bed (or a coffin): its hide button is offered while the player stands here.</summary>
public class bedTrigger : Behaviour
{
    public GameObject? button;

    protected override void OnTriggerEnter(Collider other) => Offer(other);

    protected override void OnTriggerStay(Collider other) => Offer(other);

    void Offer(Collider other)
    {
        if (other.CompareTag("Player") && button is { activeSelf: false }) button.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) button?.SetActive(false);
    }
}
