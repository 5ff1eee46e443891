namespace HouseEscape.Bridge;

/// <summary>
/// The way in for the native side: a named receiver method with one string, queued for the main thread and
/// delivered in a later frame. Only the methods the native side may call are let through, so nothing
/// outside the game can reach the receiver's other public members by name. Safe from any thread.
/// </summary>
public static class NativeMessages
{
    /// <summary>The scene object the native side addresses; the receiver's object carries this name.</summary>
    public const string ReceiverName = "ClientIdeMessage";
    /// <summary>The account clean-up button, which the native side may call back.</summary>
    public const string LogOutButtonName = "MF_LogOutButton";
    public const string CleanPackageCallBack = "CleanPackageCallBack";

    static readonly HashSet<string> s_receiverMethods = new(StringComparer.Ordinal)
    {
        "callMsg", "callFail", "callBool", "callYSVal", "callImgArr", "callAbPath",
        "callChannel", "AdjustCanvasScalers", "callSHowPP", "OpenPrivacyPolicy",
        "callNaviteData", "callIconNaviteData", "hideNavite", "hideIconNavite", "IconSetActive", "abMask",
        "callAcceptOperate",
    };

    /// <summary>Every receiver method the native side may call.</summary>
    public static IReadOnlyCollection<string> ReceiverMethods => s_receiverMethods;

    public static bool IsAllowed(string method) => s_receiverMethods.Contains(method) || method == CleanPackageCallBack;

    /// <summary>Queues the call; false (and nothing queued) for a method the native side may not call.</summary>
    public static bool Send(World world, string method, string? argument)
    {
        if (method == CleanPackageCallBack)
        {
            world.SendMessage(LogOutButtonName, method, argument ?? "");
            return true;
        }
        if (!s_receiverMethods.Contains(method)) return false;
        world.SendMessage(ReceiverName, method, argument ?? "");
        return true;
    }
}
