namespace HouseEscape.Game.Items;

/// <summary>The volume on a tile's Ner side: that side is taken while another tile lies in it.</summary>
public class TriggerN : Behaviour
{
    public GameObject? plattaN;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.Ner = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("platta") && Tile is { } t) t.Ner = true;
    }

    plattaflyttas? Tile => plattaN?.GetComponent<plattaflyttas>();
}
