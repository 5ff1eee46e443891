namespace HouseEscape.Game.Items;

/// <summary>The volume on a tile's V side: that side is taken while another tile lies in it.</summary>
public class TriggerV : Behaviour
{
    public GameObject? plattaV;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.V = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.V = true;
    }

    plattaflyttas? Tile => plattaV?.GetComponent<plattaflyttas>();
}
