namespace HouseEscape.Game.Player;

/// <summary>The button of bed 3.</summary>
public class bedButton3 : BedHidingButton
{
    protected override int Bed => 3;
    protected override float ExitYaw => -90f;
}
