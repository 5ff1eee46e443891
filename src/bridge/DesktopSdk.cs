using System.Globalization;

namespace HouseEscape.Bridge;

/// <summary>
/// The publisher side of a desktop store, in the game's own process: it answers every command the game sends
/// as a publisher's SDK would, through the same message path (so answers come a frame later, on the main
/// thread). Channel information comes from channel.json in the game's config folder, or built-in defaults for
/// the desktop; the privacy text is our own policy; the quit dialog and the policy view are drawn in the
/// window; native adverts are the game's own house adverts.
/// </summary>
public sealed partial class DesktopSdk : INativeSide
{
    /// <summary>The channel file is read whole up to this size; a bigger one is ignored.</summary>
    public const int MaxChannelFileBytes = 64 * 1024;

    readonly World _world;

    public DesktopSdk(World world, Func<string, string?>? environment = null)
    {
        _world = world;
        Environment = environment;
    }

    /// <summary>Where the game's folders are looked up (XDG variables, HOME); null is the process's environment.</summary>
    public Func<string, string?>? Environment { get; }

    public string ChannelFile => Path.Combine(GameFolders.ConfigRoot(Environment), "channel.json");

    void Answer(string method, string argument) => NativeMessages.Send(_world, method, argument);

    public void Call(string method, string? parameter)
    {
        parameter ??= "";
        switch (method)
        {
            case ClientIde.ChannelInfo: Answer("callChannel", ChannelJson()); break;
            case ClientIde.YsclVal: Answer("callYSVal", PrivacyPolicyText.Full); break;
            case ClientIde.Yscl: ShowPolicyView(); break;
            case ClientIde.Quit: ShowQuitDialog(); break;
            case ClientIde.Video or ClientIde.TestVideo:
                // A desktop store shows no video adverts; the player gets what the advert would have given.
                Answer("callMsg", "desktop");
                break;
            case ClientIde.Img:
                // No pictures of its own: the game's default picture of that index.
                Answer("callImgArr", (int.TryParse(parameter, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 1)
                    .ToString(CultureInfo.InvariantCulture) + ClientIdeMessage.PictureSeparator);
                break;
            case ClientIde.hasShortcut or ClientIde.installShortcut or ClientIde.isShortcut: Answer("callBool", "false"); break;
            case ClientIde.ABPath: Answer("callAbPath", "[]"); break;
            case ClientIde.Native or ClientIde.TestNative: ShowHouseAdvert(parameter); break;
            default: break; // start-up, reports, vibration and the rest need no answer on a desktop
        }
    }

    /// <summary>The channel record: the config file's text if there is one, else the desktop defaults.</summary>
    public string ChannelJson()
    {
        try
        {
            var info = new FileInfo(ChannelFile);
            if (info.Exists)
            {
                if (info.Length <= MaxChannelFileBytes) return File.ReadAllText(info.FullName);
                _world.Log.Warning($"{info.FullName} is over {MaxChannelFileBytes} bytes; using the desktop defaults");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"channel file could not be read ({e.Message}); using the desktop defaults");
        }
        return DefaultChannelJson;
    }

    /// <summary>The desktop's own record: platform Pc, the age rating 16+ and our licence lines.</summary>
    public const string DefaultChannelJson =
        "{\"channelName\":\"other\",\"platform\":\"Pc\",\"mail\":\"\",\"ysclBtn\":true,\"showLogout\":true,\"showExit\":true," +
        "\"AGE\":3,\"SCIauthor\":\"著作权人：HouseEscape 制作组\",\"SCInumber\":\"登记号：桌面版，无需登记\",\"entrance\":\"\"}";

    public bool CleanPackageData()
    {
        ShowCleanUpDialog();
        return true;
    }
}
