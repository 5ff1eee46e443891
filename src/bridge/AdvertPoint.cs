namespace HouseEscape.Bridge;

/// <summary>
/// One advert point of play: asks the native side for a native advert with the point's code. Every point
/// sends "ADShowNative" with the test flag, so "TestADShowNative" reaches the native side. Fire-and-forget:
/// nothing is awaited or remembered. A control that fires a point calls <see cref="Fire"/> first, before the
/// rest of its handler.
/// </summary>
public class AdvertPoint : Behaviour
{
    /// <summary>The in-game options panel opens.</summary>
    public const string OptionsPanel = "101";
    /// <summary>Continue from the difficulty page, just before the house loads.</summary>
    public const string Continue = "102";
    /// <summary>The end sequence has started.</summary>
    public const string EndScene = "103";
    /// <summary>The menu's play button.</summary>
    public const string Play = "105";
    /// <summary>The in-game back-to-menu button.</summary>
    public const string BackToMenu = "106";
    /// <summary>The menu's second continue button.</summary>
    public const string Continue2 = "108";

    /// <summary>This point's code (one of the constants).</summary>
    public string code = "";

    public void Fire() => Send(world, code);

    /// <summary>Sends the point with this code.</summary>
    public static void Send(World world, string code) => ClientIdeSystem.Control(world, ClientIde.Native, code, true);
}
