using System.Globalization;
using System.Text.Json;

namespace HouseEscape.Bridge;

// Answers to videos, shortcut queries, the privacy text, pictures and asset-bundle paths.
public partial class ClientIdeMessage
{
    public const string PictureSeparator = "_QTX_";

    /// <summary>A video advert finished: a non-empty report rewards the waiting callback.</summary>
    public void callMsg(string info)
    {
        Heard(nameof(callMsg), info);
        Debug.Log("接收成功");
        if (string.IsNullOrEmpty(info) || Action is not { } cb) return;
        Action = null;
        if (Live(cb)) cb(true);
    }

    /// <summary>A video advert failed: the waiting callback hears false.</summary>
    public void callFail(string info)
    {
        Heard(nameof(callFail), info);
        Debug.Log("err：" + info);
        if (Action is not { } cb) return;
        Action = null;
        if (Live(cb)) cb(false);
    }

    /// <summary>The answer to the oldest shortcut query: exactly "true" is yes.</summary>
    public void callBool(string info)
    {
        Heard(nameof(callBool), info);
        bool value = info == "true";
        TakeOldest(ActionBool)?.Invoke(value);
    }

    /// <summary>The privacy-policy text for the waiting request.</summary>
    public void callYSVal(string text)
    {
        Heard(nameof(callYSVal), text);
        if (string.IsNullOrEmpty(text)) Debug.Log("没有接收到参数");
        if (ActionString is not { } cb) return;
        ActionString = null;
        if (Live(cb)) cb(text ?? "");
    }

    /// <summary>"n_QTX_base64": a picture for the oldest request, or default picture n when the second part is
    /// empty. Without the separator, with a non-numeric index, or with an empty picture and an index outside
    /// the defaults, the answer is refused and the request stays queued.</summary>
    public void callImgArr(string imgStr)
    {
        Heard(nameof(callImgArr), imgStr);
        if (ActionIMG.Count == 0) return;
        imgStr ??= "";
        int cut = imgStr.IndexOf(PictureSeparator, StringComparison.Ordinal);
        if (cut < 0 || !int.TryParse(imgStr.AsSpan(0, cut), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            Debug.Warning("picture answer refused: expected index" + PictureSeparator + "picture");
            return;
        }
        var picture = imgStr[(cut + PictureSeparator.Length)..];
        Sprite? result;
        if (picture.Length > 0) result = ConvertFromBase64(picture, world.Log);
        else
        {
            if (n < 1 || n > customizeImgArr.Count) { Debug.Warning($"picture answer refused: no default picture {n}"); return; }
            result = customizeImgArr[n - 1];
            Debug.Log("没有自定义图片使用默认参数");
        }
        TakeOldest(ActionIMG)?.Invoke(result);
    }

    /// <summary>A picture from base64 PNG or JPEG text, covering the whole image; null if it is none.</summary>
    public static Sprite? ConvertFromBase64(string text, GameLog? log = null)
    {
        var tex = PictureDecoder.FromBase64(text ?? "", out var error);
        if (tex is null) { log?.Warning("picture refused: " + error); return null; }
        return Sprite.Create(tex, "customizeImg");
    }

    /// <summary>Asset-bundle paths for the waiting loader.</summary>
    public void callAbPath(List<string> paths)
    {
        Heard(nameof(callAbPath), null);
        if (ActionAb is not { } cb) return;
        ActionAb = null;
        if (Live(cb)) cb(paths ?? new List<string>());
    }

    /// <summary>The same from outside the process: the paths as a JSON array of strings.</summary>
    public void callAbPath(string paths)
    {
        Heard(nameof(callAbPath), paths);
        List<string>? list = null;
        try { list = JsonSerializer.Deserialize<List<string>>(paths ?? ""); }
        catch (JsonException) { }
        if (list is null || list.Contains(null!)) { Debug.Warning("asset-bundle paths refused: not a JSON list of strings"); return; }
        if (ActionAb is not { } cb) return;
        ActionAb = null;
        if (Live(cb)) cb(list);
    }
}
