/*
 * Shows one native advert in a panel and reports it. Awake fits the canvas to the screen's shape.
 * showNativeAD clears the view through infoNative, writes texts and click flags, picks a layout
 * from the creative type, starts the picture downloads, and only then shows the panel and reports.
 * The click handlers read the flags set there, so they do nothing but log until an advert has been
 * filled in.
 */
namespace HouseEscape.Bridge;

/// <summary>The native advert view: a panel with a big-picture, small-picture, three-picture or video layout,
/// filled from the native side's content, reporting shows, clicks, downloads and closes with the advert's id.</summary>
public class ADCanvasInfo : NativeAdView
{
    public GameObject? NativeAd, AdImageGroup, AdTextGroup, AdSmallGroup, AdThreeGroup, AdVideoGroup, AdCloseBtn, AdCloseIcon, AdBtn;
    public Image? AdImage, AdSmallImage, Advideo;
    public List<Image> AdThreeImages = new();
    public Text? AdBtnText, AdSourceText, AdTitle;

    protected override GameObject? Panel => NativeAd;

    protected override string ReportPrefix => "";

    protected override void Awake()
    {
        // Fitted to the window's shape: landscape matches the height.
        if (GetComponent<Canvas>() is { } c)
        {
            // A square screen counts as portrait. On 1280×720 the height is matched, so the scale
            // is 720 / 576 = 1.25.
            bool landscape = world.Screen.width > world.Screen.height;
            c.matchWidthOrHeight = landscape ? 1f : 0f;
            c.referenceResolution = landscape ? new Vector2(1024, 576) : new Vector2(576, 1024);
        }
    }

    /// <summary>Empties the view: groups hidden, flags cleared, texts and pictures removed; its own
    /// visibility stays as it was. Downloads still running land nowhere.</summary>
    public override void infoNative()
    {
        // Comes first, so that downloads for the old content are cut off before the pictures are
        // cleared.
        NewContent();
        Show(AdImageGroup, false); Show(AdSmallGroup, false); Show(AdThreeGroup, false); Show(AdVideoGroup, false);
        AdTextGroupBtn = AdCloseIconBtn = false;
        SetText(AdSourceText, ""); SetText(AdTitle, ""); SetText(AdBtnText, "");
        Clear(Advideo); Clear(AdImage); Clear(AdSmallImage);
        // The three-picture group carries a picture of its own besides its slots, and showNativeAD
        // fills both.
        if (AdThreeGroup && AdThreeGroup!.GetComponent<Image>() is { } g) Clear(g);
        foreach (var i in AdThreeImages) Clear(i);
    }

    public void showNativeAD(QTXNaviteAdData data)
    {
        infoNative();
        Debug.Log(data.ToJson() + "=================>>>>>>>>>>>");
        // Any other code leaves the view emptied, with the panel's own visibility untouched and
        // nothing reported.
        if (data.code != 200) return;
        if (data.adList.Count == 0) { Debug.Warning("native advert without adverts"); return; }
        var item = data.adList[0];
        SetText(AdSourceText, item.source);
        SetText(AdBtnText, item.clickBtnTxt);
        SetText(AdTitle, item.title);
        Debug.Log(System.Text.Json.JsonSerializer.Serialize(data.config) + "============>希纳是");
        PlaceClose(AdCloseBtn, data.config);
        AdTextGroupBtn = data.config.isTextBtn;
        AdCloseIconBtn = data.config.closeBgBtn;
        string first = First(item.imgUrlList);
        switch (LayoutOf(item.creativeType))
        {
            case AdLayout.BigPicture:
                // Leaving here skips the panel, the covering and the report, though texts and
                // flags are already set. The small-picture layout needs no address and is shown
                // even without one.
                if (first.Length == 0) return;
                Download(first, AdImage); Show(AdImageGroup, true);
                break;
            case AdLayout.Video:
                if (first.Length == 0) return;
                Download(first, Advideo); Show(AdVideoGroup, true);
                break;
            case AdLayout.SmallPicture:
                if (first.Length > 0) Download(first, AdSmallImage);
                Show(AdSmallGroup, true);
                break;
            case AdLayout.ThreePictures:
                if (item.imgUrlList.Count == 0) return;
                // The first address goes to the group's own picture as well as to slot 0. The loop
                // stops at the shorter of the two lists, so five addresses with three slots load
                // three, and an empty address leaves its slot cleared.
                Download(first, AdThreeGroup ? AdThreeGroup!.GetComponent<Image>() : null);
                for (int i = 0; i < item.imgUrlList.Count && i < AdThreeImages.Count; i++)
                    if (item.imgUrlList[i].Length > 0) Download(item.imgUrlList[i], AdThreeImages[i]);
                Show(AdThreeGroup, true);
                break;
        }
        // Text-only adverts match no case and arrive here with all groups hidden.
        Show(NativeAd, true);
        Covering(true);
        // The id must be in place before Report, which sends the show for it.
        adId = item.adId;
        Report("reportAdShow");
        TraceAdvert("shown");
    }

    /// <summary>
    /// Passes the click on to the advert only when closeBgBtn was set in the config.
    /// </summary>
    public void clickNativeCloseBg()
    {
        Debug.Log("点击关闭");
        if (AdCloseIconBtn) clickNativeBtn();
    }

    /// <summary>
    /// The same rule for the text area, governed by isTextBtn.
    /// </summary>
    public void clickNativeTextGroup()
    {
        Debug.Log("点击文字");
        if (AdTextGroupBtn) clickNativeBtn();
    }
}
