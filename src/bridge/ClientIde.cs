/*
 * Holds the fixed codes and names that callers pass to the publisher channel, so that both ends
 * agree on one spelling. It has no behaviour: AdvertPoint, for one, passes Native to
 * ClientIdeSystem.Control, which carries it on to the native side.
 */
namespace HouseEscape.Bridge;

/// <summary>The command vocabulary of the publisher channel. The int constants are audio commands (see
/// <see cref="ClientIdeSystem.IS_AUDIO_CLIENT"/>); the strings are the native method names.</summary>
public static class ClientIde
{
    public const int PlayMusic = 1;
    public const int PlaySound = 2;
    public const int SetMusic = 3;
    public const int SetSound = 4;
    public const int StopMusic = 5;
    public const int StopSound = 6;
    public const int PauseMusic = 7;
    public const int PauseSound = 8;

    /// <summary>
    /// The values are matched as text by the receiving side, so spellings such as "showIconNavtive"
    /// and "ADShowTost" must stay exactly as they are, however odd they look.
    /// </summary>
    public const string Img = "CustomizeImg";
    public const string Interstitial = "ADInterstitial";
    public const string Video = "ADShowVideo";
    public const string NativeNt = "ADShowNativeNt";
    public const string Native = "ADShowNative";
    public const string iconNative = "showIconNavtive";
    public const string HideNative = "ADHideNative";
    public const string Quit = "ADShowQuit";
    public const string MoreExciting = "ADShowMoreExciting";
    public const string Yscl = "YinSiZhengCe";
    public const string YsclVal = "YinSiZhengCeVal";
    public const string Alert = "ADShowAlert";
    public const string Toast = "ADShowTost";
    /// <summary>
    /// Each test name is its plain counterpart with "Test" in front: Native sent with the test flag
    /// arrives as this value. Change both together.
    /// </summary>
    public const string TestNative = "TestADShowNative";
    public const string TestInterstitial = "TestADInterstitial";
    public const string TestVideo = "TestADShowVideo";
    public const string Ready = "onReady";
    /// <summary>
    /// The answer comes back through callChannel, which serves waiting requests oldest first.
    /// </summary>
    public const string ChannelInfo = "onChannelInfo";
    public const string Logout = "onLogout";
    public const string ABPath = "onAbPath";
    public const string ReqOperate = "onReqOperate";
    public const string onSideBar = "onShowSideCardView";
    public const string onInit = "onInit";
    public const string EnterGame = "onEnterGame";
    public const string vibShort = "onVibrateShort";
    public const string vibLong = "onVibrateLong";
    public const string hasShortcut = "onHasShortcutInstalled";
    public const string installShortcut = "onInstallShortcut";
    public const string isShortcut = "isStartupByShortcut";
}
