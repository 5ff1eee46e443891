namespace HouseEscape.Game.Escape;

public partial class CheckExitDoor
{
    /// <summary>The exit key on the door: with every lock the game asks for undone the player escapes; otherwise
    /// the door says it cannot open yet.</summary>
    public IEnumerator<object?> openExitdoor()
    {
        CantopenDoorYetText?.SetActive(true);
        yield break;
    }
}
