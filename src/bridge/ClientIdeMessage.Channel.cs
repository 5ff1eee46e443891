using System.Globalization;
using System.Text.Json;

namespace HouseEscape.Bridge;

// The channel record and the canvas adaptation.
public partial class ClientIdeMessage
{
    /// <summary>The channel information from the native side, applied whole or not at all, then handed as a
    /// record to the oldest waiting request. "" answers with the values already held.</summary>
    public void callChannel(string info)
    {
        Heard(nameof(callChannel), info);
        if (string.IsNullOrEmpty(info)) Debug.Log("使用默认参数");
        else
        {
            // Parsed whole before anything is stored: one bad key must not leave the receiver half-updated.
            if (!ChannelRecord.TryParse(info, world.Log, out var rec, out var error))
            {
                Debug.Warning("channel information refused: " + error);
                world.Trace.Write(TraceEvents.Channel, ("valid", false), ("channel", ""), ("reason", error));
                return;
            }
            initChannel = rec.initChannel; mail = rec.mail; moreGames = rec.moreGames; ysclBtn = rec.ysclBtn;
            showMail = rec.showMail; showAdIcon = rec.showAdIcon; showExit = rec.showExit; showLogout = rec.showLogout;
            platform = rec.platform; showSideCard = rec.showSideCard; safeSize = rec.safeSize; entranceArr = rec.entranceArr;
            SCIauthor = rec.SCIauthor; SCInumber = rec.SCInumber; AGE = rec.AGE;
        }
        world.Trace.Write(TraceEvents.Channel, ("valid", true), ("channel", initChannel.ToString()), ("platform", platform.ToString()));
        TakeOldest(ActionCh)?.Invoke(new ChannelObj(initChannel, platform, mail, moreGames, ysclBtn, showMail, showAdIcon,
            showLogout, showExit, showSideCard, safeSize, entranceArr, SCIauthor, SCInumber, AGE));
    }

    /// <summary>Booleans joined by <paramref name="splitter"/>; a piece that is none logs its error and counts as false.</summary>
    public List<bool> StringToBoolList(string input, char splitter) => ChannelRecord.StringToBoolList(input, splitter, world.Log);

    void SceneWasLoaded()
    {
        if (MainCamera() is { orthographic: true } cam) BridgeHost.Of(world).OldorthographicSize = cam.orthographicSize;
        AdjustCanvasScalers("");
    }

    Camera? MainCamera() => Find(RenderState.MainCameraName)?.GetComponent<Camera>() ?? world.Render.ActiveCamera;

    /// <summary>Fits the scene's canvases to the screen's aspect: match the width on a screen narrower than the
    /// design, the height otherwise; a narrower screen also widens an orthographic view. <paramref name="info"/>
    /// is "" (the window's size) or width and height joined by "_".</summary>
    public void AdjustCanvasScalers(string info)
    {
        Heard(nameof(AdjustCanvasScalers), info);
        int w = world.Screen.width, h = world.Screen.height;
        if (!string.IsNullOrEmpty(info))
        {
            var parts = info.Split('_');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out w)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out h))
            {
                Debug.Warning("screen size refused: expected width_height");
                return;
            }
        }
        // A zero size anywhere would divide by zero; nothing sensible can be fitted to it.
        if (w <= 0 || h <= 0 || width <= 0 || height <= 0) { Debug.Warning($"screen size {w}x{h} (design {width}x{height}) ignored"); return; }
        float a = w / (float)h, d = width / (float)height;
        if (MainCamera() is { orthographic: true } cam)
        {
            float old = BridgeHost.Of(world).OldorthographicSize;
            cam.orthographicSize = MathF.Max(old, old * d / a);
        }
        foreach (var canvas in world.FindObjectsOfType<Canvas>())
        {
            if (canvas.scaleMode != CanvasScaleMode.ScaleWithScreenSize) continue;
            canvas.matchWidthOrHeight = a < d ? 0f : 1f;
            Debug.Log("Canvas ReferenceResolution: " + canvas.referenceResolution.ToString());
        }
    }
}
