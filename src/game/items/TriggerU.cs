namespace HouseEscape.Game.Items;

/// <summary>The volume on a tile's Upp side: that side is taken while another tile lies in it.</summary>
public class TriggerU : Behaviour
{
    public GameObject? plattaU;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.Upp = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.Upp = true;
    }

    plattaflyttas? Tile => plattaU?.GetComponent<plattaflyttas>();
}
