using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>Sounds the landing outside once, then removes itself.</summary>
public class playerLandBR : Behaviour
{
    public GameObject? soundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        soundHolder?.GetComponent<soundEffects>()?.playerLandBRSound();
        gameObject.SetActive(false);
    }
}
