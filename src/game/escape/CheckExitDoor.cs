namespace HouseEscape.Game.Escape;

/// <summary>The front door's locks on the game controller: one flag per lock, set by the item uses and never
/// cleared in a scene (a capture keeps every undone lock undone), and the opening check started by the exit key.</summary>
public partial class CheckExitDoor : Behaviour
{
    public bool lampa1ok, lampa2ok, planka1Bort, planka2Bort, hangLockBort, DpadlockBort, batteryLockOk, extremeLockOk;
    public bool extraLockPlaced;
    /// <summary>Raised for the cut cables, the second plank and the hang lock; the opening check does not read it.</summary>
    public float counter;

    public GameObject? CantopenDoorYetText;
}
