// The design's own name, which other behaviours and the scene address.
#pragma warning disable CS8981
namespace HouseEscape.Game.Items;

/// <summary>A tile of the sliding puzzle. Its four side volumes keep a flag per side: free while no other tile
/// (or the frame) lies there. Clicked, it slides half a metre to the first free side.</summary>
public class plattaflyttas : Behaviour
{
    public const float Cell = 0.5f;

    public bool Upp = true, H = true, Ner = true, V = true;
    public AudioClip? flyttaPlatta;

    public bool MovePlatta()
    {
        Vector3 step;
        if (Upp) step = new Vector3(0, 0, -Cell);
        else if (H) step = new Vector3(-Cell, 0, 0);
        else if (Ner) step = new Vector3(0, 0, Cell);
        else if (V) step = new Vector3(Cell, 0, 0);
        else return false;
        transform.localPosition += step;
        world.Audio.PlayClipAtPoint(flyttaPlatta, transform.position, 1f, name);
        return true;
    }
}
