namespace HouseEscape.Game.Creatures;

/// <summary>The look up at Vetla from under bed 3.</summary>
public class bedEyes3 : BedEyesLook
{
    protected override string CameraName => "BedCam3";
}
