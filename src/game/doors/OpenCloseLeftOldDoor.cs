/*
 * Swaps only the clip names and tags; the blocking, the carving flag and the silence come from
 * OpenCloseOldDoor.
 */
namespace HouseEscape.Game.Doors;

/// <summary>The left-hung variant of the older door.</summary>
public class OpenCloseLeftOldDoor : OpenCloseOldDoor
{
    protected override string OpenMotion => "InnerdoorLeftOpen";
    protected override string CloseMotion => "InnerdoorLeftClose";
    protected override string OpenTag => "doorLeftOpen";
    protected override string ClosedTag => "doorLeftClosed";
}
