namespace HouseEscape.Game.Doors;

/// <summary>A drawer of the second kind: slides out and in with its wooden scrape.</summary>
public class OpenCloseLoda2 : DoorMotionWatcher
{
    public AudioClip? LodaUt;
    public AudioClip? LodaIn;

    protected override string OpenMotion => "Loda2Open";
    protected override string CloseMotion => "Loda2Close";
    protected override string OpenTag => "loda2Open";
    protected override string ClosedTag => "loda2Closed";
    protected override float OpenWait => 0.5f;
    protected override float CloseWait => 0.5f;
    protected override AudioClip? OpenSound => LodaUt;
    protected override AudioClip? CloseSound => LodaIn;
}
