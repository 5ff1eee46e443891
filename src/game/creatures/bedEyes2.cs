namespace HouseEscape.Game.Creatures;

/// <summary>The look up at Vetla from under bed 2.</summary>
public class bedEyes2 : BedEyesLook
{
    protected override string CameraName => "BedCam2";
}
