namespace HouseEscape.Game.State;

/// <summary>A sliding message that starts at height 14.15.</summary>
public class TextInactivate : SlidingMessage
{
    protected override float StartHeight => 14.15f;
}
