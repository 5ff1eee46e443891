namespace HouseEscape.Game.Player;

/// <summary>The button of bed 1.</summary>
public class bedButton : BedHidingButton
{
    protected override int Bed => 1;
    protected override float ExitYaw => 90f;
}
