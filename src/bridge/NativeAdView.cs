namespace HouseEscape.Bridge;

/// <summary>
/// What the two native advert views share: the picture downloads, the close button's look and the reports.
/// A download belongs to the content it was started for: once the view is reset, closed or gone, a
/// picture that arrives late lands nowhere.
/// </summary>
public abstract class NativeAdView : Behaviour
{
    public string adId = "";
    /// <summary>Picture downloads started.</summary>
    public int num;
    public bool AdTextGroupBtn, AdCloseIconBtn;

    int _content;
    readonly ImmediateGuiCover _cover = new();

    /// <summary>Called as the view shows or hides: immediate-mode controls would draw through it.</summary>
    protected void Covering(bool on)
    {
        if (on) _cover.Pause(world, this);
        else _cover.Resume();
    }

    protected override void OnDestroy() => _cover.Resume();

    /// <summary>The report prefix: "" for the native view, "icon_" for the icon view.</summary>
    protected abstract string ReportPrefix { get; }

    protected void NewContent() => _content++;

    /// <summary>The view's own panel, which its close buttons hide.</summary>
    protected abstract GameObject? Panel { get; }

    /// <summary>Whether the advert is up (its panel shown), so a close would take it down.</summary>
    public bool IsShowing => Panel is { activeInHierarchy: true };

    /// <summary>Empties the view; each view knows its own groups.</summary>
    public abstract void infoNative();

    public void onCallNativeClose()
    {
        Show(Panel, false);
        Covering(false);
        infoNative();
    }

    public void clickNativeBtn()
    {
        Debug.Log("点击广告");
        if (adId.Length == 0) return;
        Report("reportAdClick");
        TraceAdvert("clicked");
    }

    public void onNativeDownload()
    {
        Debug.Log("点击下载按钮");
        if (adId.Length == 0) return;
        Report("startDownload");
        TraceAdvert("download");
    }

    public void onNativeClose()
    {
        Debug.Log("关闭广告");
        onCallNativeClose();
        Report("reportAdclose");
        TraceAdvert("closed");
    }

    protected void Report(string what) => ClientIdeSystem.Control(world, ReportPrefix + what, adId);

    /// <summary>Starts one picture download into <paramref name="image"/>.</summary>
    protected void Download(string path, Image? image)
    {
        if (image is null) return;
        StartRoutine(DonwoladPic(path, image));
    }

    IEnumerator<object?> DonwoladPic(string path, Image image)
    {
        num++;
        bool verbose = ReportPrefix.Length == 0;
        if (verbose) { Debug.Log("开始加载图片" + path); Debug.Log("请求中"); }
        int content = _content;
        var task = BridgeHost.Of(world).Pictures.Fetch(path);
        while (!task.IsCompleted) yield return null;
        if (verbose) Debug.Log((task.IsCompletedSuccessfully ? "True" : "False") + "请求完毕");
        var result = task.IsCompletedSuccessfully ? task.Result : FetchResult.Fail("download failed");
        if (content != _content || !image) yield break;
        if (result.Picture is not { } tex)
        {
            var text = (result.Error ?? "download failed") + "-----------------";
            if (verbose) Debug.Log(text); else Debug.Error(text);
            yield break;
        }
        image.sprite = Sprite.Create(tex, "advert");
        if (verbose) Debug.Log("图片加载完成" + tex);
    }

    string ViewName => ReportPrefix.Length == 0 ? "native" : "icon";

    protected void TraceAdvert(string state) => world.Trace.Write(TraceEvents.Advert, ("state", state), ("id", adId), ("view", ViewName));

    /// <summary>Sizes, places and colours a close button: a test build draws an opaque cyan box, a release
    /// build an invisible hit area that still takes taps.</summary>
    protected static void PlaceClose(GameObject? button, QTXADConfig config)
    {
        if (!button) return;
        if (button!.GetComponent<RectTransform>() is { } rt)
        {
            rt.sizeDelta = new Vector2(config.closeBtnWidth, config.closeBtnHeight);
            rt.anchoredPosition = new Vector2(config.closePosX, -config.closePosY);
        }
        if (button.GetComponent<Image>() is { } img)
        {
            img.color = new Color(0f, 1f, 34f / 255f, config.isTest ? 120f / 255f : 0f);
            img.raycastTarget = true;
        }
    }

    /// <summary>Which layout a creative type selects.</summary>
    public static AdLayout LayoutOf(int creativeType) => creativeType switch
    {
        2 or 3 or 4 or 102 or 103 or 104 => AdLayout.BigPicture,
        6 or 9 or 106 or 109 => AdLayout.Video,
        7 or 107 => AdLayout.SmallPicture,
        8 or 108 => AdLayout.ThreePictures,
        _ => AdLayout.TextOnly,
    };

    protected static void Show(GameObject? go, bool on) { if (go) go!.SetActive(on); }
    protected static void Clear(Image? img) { if (img) { img!.sprite = null; img.texture = null; } }
    protected static void SetText(Text? t, string s) { if (t) t!.text = s; }
    protected static string First(List<string> list) => list.Count > 0 ? list[0] : "";
}

