// The design's own name, which other behaviours and the scene address.
#pragma warning disable CS8981
namespace HouseEscape.Game.Items;

/// <summary>The vent plate with two screws.</summary>
public class skruvplatta : ScrewPlate
{
    public GameObject? Screw1, Screw2;
    public bool skruv1, skruv2;

    public IEnumerator<object?> Screw1Bort() => ScrewBort(1);
    public IEnumerator<object?> Screw2Bort() => ScrewBort(2);

    protected override GameObject? Screw(int n) => n == 1 ? Screw1 : Screw2;
    protected override void MarkOut(int n) { if (n == 1) skruv1 = true; else skruv2 = true; }
    protected override bool AllOut => skruv1 && skruv2;
}
