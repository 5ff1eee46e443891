namespace HouseEscape.Game.Items;

/// <summary>The volume on a tile's H side: that side is taken while another tile lies in it.</summary>
public class TriggerH : Behaviour
{
    public GameObject? plattaH;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.H = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.H = true;
    }

    plattaflyttas? Tile => plattaH?.GetComponent<plattaflyttas>();
}
