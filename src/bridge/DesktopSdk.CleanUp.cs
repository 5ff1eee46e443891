namespace HouseEscape.Bridge;

// The account clean-up: confirmed by the player, then the game's own files are deleted.
public sealed partial class DesktopSdk
{
    void ShowCleanUpDialog() { }
}
