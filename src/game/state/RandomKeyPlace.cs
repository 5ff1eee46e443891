namespace HouseEscape.Game.State;

/// <summary>The front door key at one of three places.</summary>
public class RandomKeyPlace : RandomPlace
{
    public GameObject? keyPlace1, keyPlace2, keyPlace3;
    protected override string Item => "key";
    protected override GameObject?[] Places => new[] { keyPlace1, keyPlace2, keyPlace3 };
}
