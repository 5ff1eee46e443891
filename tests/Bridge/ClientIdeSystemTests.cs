/*
 * Checks the sending half of the bridge: which name and parameter a ClientIdeSystem.Control
 * overload passes to the native side, and where it leaves its callback in the receiver. The Forms
 * table drives the main test; its first column is a key that Send turns into a real call, and Slot
 * then reports where the callback landed. Further tests pin the log lines, the joined parameter of
 * the audio commands, and what happens when the native side throws.
 */
using HouseEscape.Bridge;

namespace HouseEscape.Tests.Bridge;

public class ClientIdeSystemTests
{
    /// <summary>
    /// The names are written out as the native side receives them, so a changed constant in
    /// ClientIde shows up as a failure. With the test flag, "Test" is put in front: ADShowNative
    /// becomes TestADShowNative. A form without a parameter sends an empty string, not null.
    /// </summary>
    public static TheoryData<string, string, string?, string> Forms => new()
    {
        // form, sent name, sent parameter, where the callback went
        { "name", "ADShowQuit", "", "none" },
        { "name, test", "TestADShowNative", "", "none" },
        { "name, parameter", "ADShowNative", "101", "none" },
        { "name, parameter, test", "TestADShowNative", "105", "none" },
        { "name, int", "CustomizeImg", "7", "none" },
        { "name, bool callback (video)", "ADShowVideo", "", "Action" },
        { "name, bool callback (other)", "ADInterstitial", "", "none" },
        { "name, parameter, test, bool callback", "TestADShowVideo", "p", "Action" },
        { "name, parameter, bool callback (shortcut)", "onHasShortcutInstalled", "p", "ActionBool" },
        { "name, parameter, bool callback (other)", "ADShowAlert", "p", "none" },
        { "name, string callback", "YinSiZhengCeVal", "", "ActionString" },
        { "name, string-list callback", "onAbPath", "", "ActionAb" },
        { "name, parameter, picture callback", "CustomizeImg", "2", "ActionIMG" },
        { "name, int, picture callback", "CustomizeImg", "3", "ActionIMG" },
        { "name, channel callback", "onChannelInfo", "", "ActionCh" },
        { "name, parameter, channel callback", "onChannelInfo", "x", "ActionCh" },
    };

    /// <summary>
    /// The keys must match the first column of Forms letter for letter; an unknown key falls
    /// through the switch and sends nothing. The explicit lambda parameter types choose the
    /// overload, so they cannot be dropped freely.
    /// </summary>
    static void Send(World w, string form)
    {
        Action<bool> b = _ => { };
        switch (form)
        {
            case "name": ClientIdeSystem.Control(w, ClientIde.Quit); break;
            case "name, test": ClientIdeSystem.Control(w, ClientIde.Native, true); break;
            case "name, parameter": ClientIdeSystem.Control(w, ClientIde.Native, "101"); break;
            case "name, parameter, test": ClientIdeSystem.Control(w, ClientIde.Native, "105", true); break;
            case "name, int": ClientIdeSystem.Control(w, ClientIde.Img, 7); break;
            case "name, bool callback (video)": ClientIdeSystem.Control(w, ClientIde.Video, b); break;
            // Same overload as the video form above, yet the callback is not kept: only the
            // command differs, and the table expects "none" here.
            case "name, bool callback (other)": ClientIdeSystem.Control(w, ClientIde.Interstitial, b); break;
            case "name, parameter, test, bool callback": ClientIdeSystem.Control(w, ClientIde.Video, "p", true, b); break;
            // Shortcut commands keep their bool callback in the ActionBool queue, while the alert
            // below goes through the same overload and keeps nothing.
            case "name, parameter, bool callback (shortcut)": ClientIdeSystem.Control(w, ClientIde.hasShortcut, "p", b); break;
            case "name, parameter, bool callback (other)": ClientIdeSystem.Control(w, ClientIde.Alert, "p", b); break;
            case "name, string callback": ClientIdeSystem.Control(w, ClientIde.YsclVal, (string _) => { }); break;
            case "name, string-list callback": ClientIdeSystem.Control(w, ClientIde.ABPath, (List<string> _) => { }); break;
            case "name, parameter, picture callback": ClientIdeSystem.Control(w, ClientIde.Img, "2", (Sprite? _) => { }); break;
            case "name, int, picture callback": ClientIdeSystem.Control(w, ClientIde.Img, 3, (Sprite? _) => { }); break;
            case "name, channel callback": ClientIdeSystem.Control(w, ClientIde.ChannelInfo, (ChannelObj _) => { }); break;
            case "name, parameter, channel callback": ClientIdeSystem.Control(w, ClientIde.ChannelInfo, "x", (ChannelObj _) => { }); break;
        }
    }

    /// <summary>
    /// Joins the names of all filled slots, so a callback stored in two places would read
    /// "Action,ActionBool" and fail the comparison instead of passing on the first match.
    /// </summary>
    static string Slot(ClientIdeMessage r)
    {
        var filled = new List<string>();
        if (r.Action is not null) filled.Add("Action");
        if (r.ActionIMG.Count > 0) filled.Add("ActionIMG");
        if (r.ActionCh.Count > 0) filled.Add("ActionCh");
        if (r.ActionBool.Count > 0) filled.Add("ActionBool");
        if (r.ActionString is not null) filled.Add("ActionString");
        if (r.ActionAb is not null) filled.Add("ActionAb");
        return filled.Count == 0 ? "none" : string.Join(",", filled);
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void EveryControlForm_SendsItsNameAndParameter_AndKeepsTheCallbackInItsSlot(string form, string name, string? parameter, string slot)
    {
        // A new world for each row keeps the slots empty at the start; a callback left by an
        // earlier form would otherwise be reported too.
        var b = new BridgeWorld();
        Send(b.World, form);
        Assert.Equal((name, parameter), b.Last);
        Assert.Equal(slot, Slot(b.Receiver));
        // The trace must carry the same final name and parameter as the native call, including the
        // "Test" prefix.
        var traced = b.T.Last(TraceEvents.BridgeCommand)!;
        Assert.Equal(name, traced.Str("name"));
        Assert.Equal(parameter, traced.Str("parameter"));
    }

    [Theory]
    [InlineData("plain", "<color=#005aff> ============== Cell: ADShowNative , parame: 101 ============ </color>")]
    [InlineData("shortcut", "<color=#fbff00> ============== Cell: onInstallShortcut , parame: a ============ </color>")]
    [InlineData("picture", "<color=#fbff11> ============== Cell: CustomizeImg , parame: 1 ============ </color>")]
    [InlineData("privacy", "<color=#fbff00> ============== Cell: YinSiZhengCeVal , parame: 隐私政策内容 ============ </color>")]
    public void EachForm_LogsItsLine_WithItsMarker(string form, string line)
    {
        var b = new BridgeWorld();
        switch (form)
        {
            case "plain": ClientIdeSystem.Control(b.World, ClientIde.Native, "101"); break;
            case "shortcut": ClientIdeSystem.Control(b.World, ClientIde.installShortcut, "a", (bool _) => { }); break;
            case "picture": ClientIdeSystem.Control(b.World, ClientIde.Img, 1, (Sprite? _) => { }); break;
            // The logged parameter differs from the one sent: the line shows 隐私政策内容, while the
            // Forms table expects an empty string on the wire.
            case "privacy": ClientIdeSystem.Control(b.World, ClientIde.YsclVal, (string _) => { }); break;
        }
        // Compares the whole line, so colour, spacing and the spellings "Cell" and "parame" are
        // all part of what must stay the same.
        Assert.Contains(b.T.Log.Lines, l => l.text == line);
    }

    [Theory]
    [InlineData(ClientIde.PauseSound, "", true, 0f, 0f, "PauseSound", "_true_0_0")]
    [InlineData(ClientIde.SetMusic, "menu", false, 0f, 0f, "OpenMusic", "menu_false_0_0")]
    [InlineData(ClientIde.SetSound, "door", true, 1.5f, 0.25f, "OpenSound", "door_true_1.5_0.25")]
    [InlineData(ClientIde.PlayMusic, "a", true, 1f / 3f, 10f, "PlayMusic", "a_true_0.3333333_10")]
    public void AudioCommand_NamesItsMethod_AndJoinsItsValues(int name, string str, bool open, float openTime, float duration, string method, string parameter)
    {
        // The parameter is text, flag, open time and duration joined by underscores. The flag is
        // in lower case, whole numbers have no decimals (10f gives "10"), and a third is cut to
        // seven digits, "0.3333333", where plain float formatting on modern .NET gives
        // "0.33333334".
        var b = new BridgeWorld();
        int logged = b.T.Log.Lines.Count;
        ClientIdeSystem.IS_AUDIO_CLIENT(b.World, name, str, open, openTime, duration);
        Assert.Equal((method, parameter), b.Last);
        // This call must add nothing to the log, unlike the Control forms tested above, which
        // write a line.
        Assert.Equal(logged, b.T.Log.Lines.Count);
    }

    [Fact]
    public void AudioControlForms_FillTheValuesTheyLeaveOut()
    {
        var b = new BridgeWorld();
        // With no values given, the text goes out empty, the flag as true and both times as 0,
        // which makes "_true_0_0". The next two calls supply just the flag or just the text and
        // keep the other defaults.
        ClientIdeSystem.Control(b.World, ClientIde.PauseSound);
        ClientIdeSystem.Control(b.World, ClientIde.StopMusic, false);
        ClientIdeSystem.Control(b.World, ClientIde.PlaySound, "step");
        ClientIdeSystem.Control(b.World, ClientIde.PlayMusic, "m", false);
        ClientIdeSystem.Control(b.World, ClientIde.PlayMusic, "m", false, 2f, 3f);
        // Compares the complete list of calls, so a command sent twice or out of order fails as
        // well.
        Assert.Equal(new (string, string?)[]
        {
            ("PauseSound", "_true_0_0"), ("StopMusic", "_false_0_0"), ("PlaySound", "step_true_0_0"),
            ("PlayMusic", "m_false_0_0"), ("PlayMusic", "m_true_2_3"),
        }, b.Native.Calls);
    }

    [Fact]
    public void ANativeSideThatThrows_IsLogged_AndTheGameGoesOn()
    {
        var b = new BridgeWorld(new ThrowingNative());
        // The test flag is set so that the log check below proves the message names the method
        // really called, prefix included.
        ClientIdeSystem.Control(b.World, ClientIde.Native, "101", true);
        b.T.Step();
        Assert.True(b.T.Log.Contains("native call TestADShowNative failed"));
        // The exception has to be caught in the bridge itself; one that reached the world would be
        // counted here.
        Assert.Equal(0, b.World.ExceptionCount);
    }

    sealed class ThrowingNative : INativeSide
    {
        public void Call(string method, string? parameter) => throw new InvalidOperationException("no such method");
        public bool CleanPackageData() => false;
    }
}
