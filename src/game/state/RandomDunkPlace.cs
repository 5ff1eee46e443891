namespace HouseEscape.Game.State;

/// <summary>The gas can at one of four places.</summary>
public class RandomDunkPlace : RandomPlace
{
    public GameObject? dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4;
    protected override string Item => "gascan";
    protected override GameObject?[] Places => new[] { dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4 };
}
