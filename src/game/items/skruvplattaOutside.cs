/*
 * Gives the shared ScrewPlate base its four-screw details. Each public routine passes its screw
 * number to ScrewBort, while the overrides map a number to its object and its removed flag.
 */
namespace HouseEscape.Game.Items;

/// <summary>The plate of the electric box outside, with four screws.</summary>
public class skruvplattaOutside : ScrewPlate
{
    public GameObject? Screw1, Screw2, Screw3, Screw4;
    public bool skruv1, skruv2, skruv3, skruv4;

    public IEnumerator<object?> Screw1Bort() => ScrewBort(1);
    public IEnumerator<object?> Screw2Bort() => ScrewBort(2);
    public IEnumerator<object?> Screw3Bort() => ScrewBort(3);
    public IEnumerator<object?> Screw4Bort() => ScrewBort(4);

    /// <summary>
    /// Any number other than 1 to 3 means the fourth screw, matching MarkOut's default.
    /// </summary>
    protected override GameObject? Screw(int n) => n switch { 1 => Screw1, 2 => Screw2, 3 => Screw3, _ => Screw4 };

    protected override void MarkOut(int n)
    {
        switch (n)
        {
            case 1: skruv1 = true; break;
            case 2: skruv2 = true; break;
            case 3: skruv3 = true; break;
            default: skruv4 = true; break;
        }
    }

    /// <summary>
    /// Order doesn't matter: with 1, 2 and 4 out it stays false until skruv3 is set.
    /// </summary>
    protected override bool AllOut => skruv1 && skruv2 && skruv3 && skruv4;
}
