namespace HouseEscape.Game.Escape;

/// <summary>The car on the game controller: what the repair has put right so far. The drive builds on these.</summary>
public partial class checkTheCar : Behaviour
{
    public bool batteryOK, topplockOK, sparkplugOK;
    /// <summary>Cylinder-head bolts taken out.</summary>
    public float topplocksskruvar;
    /// <summary>The car is driving (Vetla beside it keeps clear).</summary>
    public bool carMoving;
}
