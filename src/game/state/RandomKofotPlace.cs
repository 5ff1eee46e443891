namespace HouseEscape.Game.State;

/// <summary>The crowbar at one of three places.</summary>
public class RandomKofotPlace : RandomPlace
{
    public GameObject? kofotPlace1, kofotPlace2, kofotPlace3;
    protected override string Item => "kofot";
    protected override GameObject?[] Places => new[] { kofotPlace1, kofotPlace2, kofotPlace3 };
}
