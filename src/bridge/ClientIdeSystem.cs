using System.Globalization;

namespace HouseEscape.Bridge;

/// <summary>
/// Game → native: every command is one synchronous call of a native method named after the command with one
/// string. Each form logs its line with its marker, may keep an answer callback on the receiver, and sends
/// through <see cref="ClientCell"/>. The world says which game's channel is meant (there is one per world).
/// </summary>
public static partial class ClientIdeSystem
{
    const string BlueMarker = "<color=#005aff> ============== Cell: ";
    const string YellowMarker = "<color=#fbff00> ============== Cell: ";
    const string PictureMarker = "<color=#fbff11> ============== Cell: ";
    const string LineEnd = " ============ </color>";

    static readonly HashSet<string> s_shortcutNames = new(StringComparer.Ordinal)
    {
        ClientIde.hasShortcut, ClientIde.installShortcut, ClientIde.isShortcut,
    };

    static string Tested(string name, bool test) => test ? "Test" + name : name;

    // ---- the Control forms ---------------------------------------------------------------------

    public static void Control(World world, string name) => CellPlain(world, name, "", null);
    public static void Control(World world, string name, bool test) => CellPlain(world, Tested(name, test), "", null);
    public static void Control(World world, string name, string parameter) => CellPlain(world, name, parameter, null);
    public static void Control(World world, string name, string parameter, bool test) => CellPlain(world, Tested(name, test), parameter, null);
    public static void Control(World world, string name, int index) => CellPlain(world, name, index.ToString(CultureInfo.InvariantCulture), null);
    public static void Control(World world, string name, Action<bool>? callback) => CellPlain(world, name, "", callback);
    public static void Control(World world, string name, string parameter, bool test, Action<bool>? callback)
        => CellPlain(world, Tested(name, test), parameter, callback);

    /// <summary>The shortcut queries queue their callback; any other name is the plain form with a callback.</summary>
    public static void Control(World world, string name, string parameter, Action<bool>? callback)
    {
        if (s_shortcutNames.Contains(name)) CellBool(world, name, parameter, callback);
        else CellPlain(world, name, parameter, callback);
    }

    public static void Control(World world, string name, Action<string>? callback) => CellYscl(world, name, callback);
    public static void Control(World world, string name, Action<List<string>>? callback) => CellAb(world, name, callback);
    public static void Control(World world, string name, string parameter, Action<Sprite?>? callback) => CellImg(world, name, parameter, callback);
    public static void Control(World world, string name, int parameter, Action<Sprite?>? callback)
        => CellImg(world, name, parameter.ToString(CultureInfo.InvariantCulture), callback);
    public static void Control(World world, string name, Action<ChannelObj>? callback) => CellChannel(world, name, "", callback);
    public static void Control(World world, string name, string parameter, Action<ChannelObj>? callback) => CellChannel(world, name, parameter, callback);

    // Audio commands fill in the values they leave out; the flag sent by the last form is always "true".
    public static void Control(World world, int name) => IS_AUDIO_CLIENT(world, name, "", true, 0f, 0f);
    public static void Control(World world, int name, bool res) => IS_AUDIO_CLIENT(world, name, "", res, 0f, 0f);
    public static void Control(World world, int name, string res) => IS_AUDIO_CLIENT(world, name, res, true, 0f, 0f);
    public static void Control(World world, int name, string res, bool loop) => IS_AUDIO_CLIENT(world, name, res, loop, 0f, 0f);
    public static void Control(World world, int name, string res, bool loop, float openTime, float duration)
        => IS_AUDIO_CLIENT(world, name, res, true, openTime, duration);

    // ---- the six forms behind them ---------------------------------------------------------------

    /// <summary>Plain: log in blue; a video command keeps its callback (possibly none) in the single slot.</summary>
    public static void CellPlain(World world, string name, string parameter, Action<bool>? callback)
    {
        world.Log.Info(BlueMarker + name + " , parame: " + parameter + LineEnd);
        if (name is ClientIde.Video or ClientIde.TestVideo && Receiver(world) is { } r) r.Action = callback;
        ClientCell(world, name, parameter);
    }

    /// <summary>Shortcut query: its callback joins the queue of boolean answers.</summary>
    public static void CellBool(World world, string name, string parameter, Action<bool>? callback)
    {
        world.Log.Info(YellowMarker + name + " , parame: " + parameter + LineEnd);
        if (callback is not null && Receiver(world) is { } r) r.ActionBool.Add(callback);
        ClientCell(world, name, parameter);
    }

    /// <summary>Picture request: its callback joins the queue of picture answers.</summary>
    public static void CellImg(World world, string name, string parameter, Action<Sprite?>? callback)
    {
        world.Log.Info(PictureMarker + name + " , parame: " + parameter + LineEnd);
        if (callback is not null && Receiver(world) is { } r) r.ActionIMG.Add(callback);
        ClientCell(world, name, parameter);
    }

    /// <summary>Channel request: its callback joins the queue of channel answers.</summary>
    public static void CellChannel(World world, string name, string parameter, Action<ChannelObj>? callback)
    {
        world.Log.Info(YellowMarker + name + " , parame: " + parameter + LineEnd);
        if (callback is not null && Receiver(world) is { } r) r.ActionCh.Add(callback);
        ClientCell(world, name, parameter);
    }

    /// <summary>Asset-bundle paths: the newest request holds the single slot.</summary>
    public static void CellAb(World world, string name, Action<List<string>>? callback)
    {
        world.Log.Info(YellowMarker + name + " , parame: " + "" + LineEnd);
        if (Receiver(world) is { } r) r.ActionAb = callback;
        ClientCell(world, name, "");
    }

    /// <summary>Privacy text: the newest request holds the single slot; the log names the content, not the text.</summary>
    public static void CellYscl(World world, string name, Action<string>? callback)
    {
        world.Log.Info(YellowMarker + name + " , parame: 隐私政策内容" + LineEnd);
        if (Receiver(world) is { } r) r.ActionString = callback;
        ClientCell(world, name, "");
    }

    // ---- audio and the sender ----------------------------------------------------------------------

    static readonly string[] s_audioMethods = { "", "PlayMusic", "PlaySound", "OpenMusic", "OpenSound", "StopMusic", "StopSound", "PauseMusic", "PauseSound" };

    /// <summary>An audio command: method from the index, parameter "str_open_openTime_duration"; no log line.</summary>
    public static void IS_AUDIO_CLIENT(World world, int name, string str, bool open, float openTime, float duration)
    {
        // An index outside the list has no method to call; the phone build would throw here.
        if ((uint)name >= (uint)s_audioMethods.Length) { world.Log.Warning($"audio command {name} does not exist"); return; }
        string parameter = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", str, open ? "true" : "false",
            openTime.ToString("G7", CultureInfo.InvariantCulture), duration.ToString("G7", CultureInfo.InvariantCulture));
        ClientCell(world, s_audioMethods[name], parameter);
    }

    /// <summary>Sends one command to the world's native side. A failing native call is reported in the log
    /// and goes no further: the game's frame carries on.</summary>
    public static void ClientCell(World world, string name, string? parameter)
    {
        world.Trace.Write(TraceEvents.BridgeCommand, ("name", name), ("parameter", parameter));
        try { BridgeHost.Of(world).Native.Call(name, parameter); }
        catch (Exception e) { world.Log.Error($"native call {name} failed: {e.GetType().Name}: {e.Message}"); }
    }

    static ClientIdeMessage? Receiver(World world)
    {
        var r = BridgeHost.Of(world).Instance;
        return r is null || r.IsDestroyed ? null : r;
    }
}
