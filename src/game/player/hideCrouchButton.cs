namespace HouseEscape.Game.Player;

/// <summary>A place too low to stand up in: the crouch button is hidden while the player is inside.</summary>
public class hideCrouchButton : Behaviour
{
    public GameObject? crouchButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) crouchButton?.SetActive(true);
    }
}
