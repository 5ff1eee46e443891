namespace HouseEscape.Game.Creatures;

/// <summary>The look up at Vetla from under bed 1.</summary>
public class bedEyes : BedEyesLook
{
    protected override string CameraName => "BedCam1";
}
