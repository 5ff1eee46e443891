namespace HouseEscape.Game.State;

/// <summary>A sliding message that starts at height 14.27.</summary>
public class TextInactive2 : SlidingMessage
{
    protected override float StartHeight => 14.27f;
}
