namespace HouseEscape.Game.Creatures;

/// <summary>A volume the player walks into once: it shows an apparition (<see cref="show"/>) or asks a head for
/// its face scare (<see cref="momHead"/>), then it goes.</summary>
public class ApparitionTrigger : Behaviour
{
    public GameObject? show;
    public MomHead? momHead;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        show?.SetActive(true);
        if (momHead is { isActiveAndEnabled: true }) momHead.faceReady = true;
        else if (momHead is not null) return;
        gameObject.SetActive(false);
    }
}
