namespace HouseEscape.Bridge;

// Native advert content for the advert points: the game's own house adverts.
public sealed partial class DesktopSdk
{
    void ShowHouseAdvert(string code) { }
}
