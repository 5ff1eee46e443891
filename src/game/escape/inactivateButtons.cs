namespace HouseEscape.Game.Escape;

/// <summary>Round the car: while the player stands here on foot the driving controls stay away.</summary>
public class inactivateButtons : Behaviour
{
    public GameObject? forwardButton, backButton, startButton;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        forwardButton?.SetActive(false);
        backButton?.SetActive(false);
        startButton?.SetActive(false);
    }
}
