namespace HouseEscape.Game.Player;

/// <summary>The button of bed 2.</summary>
public class bedButton2 : BedHidingButton
{
    protected override int Bed => 2;
    protected override float ExitYaw => 0f;
}
