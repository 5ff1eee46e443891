namespace HouseEscape.Game.State;

/// <summary>A message shown for a few seconds when <see cref="textOnOff"/> is set. Its timing comes with the
/// on-screen messages.</summary>
public class VetlaGoneText : Behaviour
{
    public bool textOnOff;
    public float timer;
    public Image? text;
}
