namespace HouseEscape.UI;

/// <summary>
/// The menu's and the options panel's advert points: the one place where these controls hand a command to
/// the publisher's side. Every point is the native-advert command in its test form with the point's code.
/// It goes through the publisher channel (<see cref="HouseEscape.Bridge.AdvertPoint"/>), which traces it.
/// </summary>
public static class AdvertPoints
{
    public const string Command = "ADShowNative", TestCommand = "TestADShowNative";
    public const string OptionsPanel = "101", Continue = "102", Play = "105", BackToMenu = "106", Continue2 = "108";

    public static void ShowNative(World world, string code)
        => HouseEscape.Bridge.AdvertPoint.Send(world, code);
}
