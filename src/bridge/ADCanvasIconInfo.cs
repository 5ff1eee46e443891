/*
 * Fills and places an icon advert, either as a small floating picture or as a full panel with one
 * of several layouts. showNativeAD empties the view through infoNative, writes the texts, puts
 * both forms at the requested edge with positionAssay, and then shows the form that the icon's
 * type selects. Only an advert that gets through those steps is reported as shown. The two click
 * flags come from the advert's config and decide later whether a click on the close background or
 * the text counts as a click on the advert.
 */
namespace HouseEscape.Bridge;

/// <summary>The icon advert view: the native view's layouts in a full panel, or a small floating icon placed at
/// the screen edge the native side chooses; its reports carry the "icon_" prefix.</summary>
public class ADCanvasIconInfo : NativeAdView
{
    public GameObject? Icon_NativeGroup, Icon_NativeAd, Icon_AdImageGroup, Icon_AdTextGroup, Icon_AdSmallGroup, Icon_AdThreeGroup,
        Icon_AdVideoGroup, Icon_AdCloseBtn, Icon_AdCloseIcon, Icon_miniAD, Icon_miniAdCloseBtn, Icon_miniAdCloseIcon;
    public Image? Icon_AdImage, Icon_AdSmallImage, Icon_Advideo, Icon_miniAdImage;
    public List<Image> Icon_AdThreeImages = new();
    public Text? Icon_AdSourceText, Icon_AdTitle;

    protected override GameObject? Panel => Icon_NativeGroup;

    protected override string ReportPrefix => "icon_";

    /// <summary>
    /// Hides both forms and all layout groups but leaves Icon_NativeGroup as it was, so visibility
    /// of the whole is up to showNativeAD and setIconShow.
    /// </summary>
    public override void infoNative()
    {
        NewContent();
        Show(Icon_AdImageGroup, false); Show(Icon_AdSmallGroup, false); Show(Icon_AdThreeGroup, false); Show(Icon_AdVideoGroup, false);
        Show(Icon_miniAD, false); Show(Icon_NativeAd, false);
        AdTextGroupBtn = AdCloseIconBtn = false;
        SetText(Icon_AdSourceText, ""); SetText(Icon_AdTitle, "");
        Clear(Icon_Advideo); Clear(Icon_AdImage); Clear(Icon_AdSmallImage); Clear(Icon_miniAdImage);
        foreach (var i in Icon_AdThreeImages) Clear(i);
    }

    /// <summary>
    /// The view is emptied before the checks, so a code other than 200 or an empty list leaves no
    /// earlier advert behind. Only the first advert of the list is used.
    /// </summary>
    public void showNativeAD(QTXNaviteAdData data)
    {
        infoNative();
        if (data.code != 200) return;
        if (data.adList.Count == 0) { Debug.Warning("icon advert without adverts"); return; }
        var item = data.adList[0];
        SetText(Icon_AdSourceText, item.source);
        SetText(Icon_AdTitle, item.title);
        // Both forms are placed whatever the type, each by its own size, so either is in position
        // when it is shown.
        if (Icon_NativeAd && Icon_NativeAd!.GetComponent<RectTransform>() is { } panel) positionAssay(panel, data.icon);
        if (Icon_miniAD && Icon_miniAD!.GetComponent<RectTransform>() is { } mini) positionAssay(mini, data.icon);
        Debug.Log(System.Text.Json.JsonSerializer.Serialize(data.icon));
        AdTextGroupBtn = data.config.isTextBtn;
        AdCloseIconBtn = data.config.closeBgBtn;
        string first = First(item.imgUrlList);
        if (data.icon.type == 2)
        {
            PlaceClose(Icon_miniAdCloseBtn, data.config);
            // The advert's own icon is preferred and its first picture is the fallback. With
            // neither, the icon form is still shown, without a download.
            string address = item.icon.Length > 0 ? item.icon : first;
            if (address.Length > 0) Download(address, Icon_miniAdImage);
            Show(Icon_miniAD, true);
        }
        else
        {
            PlaceClose(Icon_AdCloseBtn, data.config);
            switch (LayoutOf(item.creativeType))
            {
                case AdLayout.BigPicture:
                    // Without a picture this layout gives up here: the panel stays hidden and no
                    // show is reported. The small-picture layout below carries on without one.
                    if (first.Length == 0) return;
                    Download(first, Icon_AdImage); Show(Icon_AdImageGroup, true);
                    break;
                case AdLayout.Video:
                    if (first.Length == 0) return;
                    Download(first, Icon_Advideo); Show(Icon_AdVideoGroup, true);
                    break;
                case AdLayout.SmallPicture:
                    if (first.Length > 0) Download(first, Icon_AdSmallImage);
                    Show(Icon_AdSmallGroup, true);
                    break;
                case AdLayout.ThreePictures:
                    if (item.imgUrlList.Count == 0) return;
                    // Only the first address is loaded, into the first slot; the other slots stay
                    // cleared.
                    if (first.Length > 0 && Icon_AdThreeImages.Count > 0) Download(first, Icon_AdThreeImages[0]);
                    Show(Icon_AdThreeGroup, true);
                    break;
            }
            // A text-only advert matches no case above and reaches this line with its texts alone.
            Show(Icon_NativeAd, true);
        }
        Show(Icon_NativeGroup, true);
        Covering(data.icon.type != 2);   // the small icon covers nothing
        // Set before the report, so that the show is counted under this advert's id.
        adId = item.adId;
        Report("reportAdShow");
        TraceAdvert("shown");
    }

    /// <summary>Anchors <paramref name="rect"/> at the chosen edge with its offsets, kept on the screen.</summary>
    public void positionAssay(RectTransform rect, QTXIconAd icon)
    {
        // Half the size is added to the offset because the position is that of the centre, given a
        // centred pivot. A rect 100 wide, "right" with an offset of 20, gets x = -70, which leaves
        // a gap of 20 to the edge.
        var size = rect.sizeDelta;
        float hw = size.X / 2f, hh = size.Y / 2f;
        float ax, ay, x, y;
        switch (icon.horizontal)
        {
            case "left": ax = 0f; x = hw + icon.horizontal_num; break;
            case "right": ax = 1f; x = -(hw + icon.horizontal_num); break;
            default: ax = 0.5f; x = icon.horizontal_num; break;
        }
        switch (icon.vertical)
        {
            case "top": ay = 1f; y = -(hh + icon.vertical_num); break;
            case "bottom": ay = 0f; y = hh + icon.vertical_num; break;
            default: ay = 0.5f; y = icon.vertical_num; break;
        }
        rect.anchorMin = rect.anchorMax = new Vector2(ax, ay);
        float sw = world.Screen.width, sh = world.Screen.height;
        // Keeps the far side on the screen: on a screen 1280 wide, a rect 100 wide at "left" with
        // an offset of 2000 is pulled from x = 2050 back to 1230. Negative values, measured from
        // the right or top, are held to the mirrored limit.
        if (x > 0 && x > sw - hw) x = sw - hw;
        if (x <= 0 && -x > sw - hw) x = -(sw - hw);
        if (y > 0 && y > sh - hh) y = sh - hh;
        if (y <= 0 && -y > sh - hh) y = -(sh - hh);
        rect.anchoredPosition = new Vector2(x, y);
    }

    public void setIconShow(bool show)
    {
        Show(Icon_NativeGroup, show);
        // Only the full panel counts as covering, so showing the group with just the small icon
        // active passes false.
        Covering(show && Icon_NativeAd && Icon_NativeAd!.activeSelf);
    }

    /// <summary>
    /// A click on the close background becomes an advert click only if the config asked for it;
    /// otherwise it is just logged.
    /// </summary>
    public void clickNativeCloseBg()
    {
        Debug.Log("点击关闭");
        if (AdCloseIconBtn) clickNativeBtn();
    }

    public void clickNativeTextGroup()
    {
        Debug.Log("点击文字");
        if (AdTextGroupBtn) clickNativeBtn();
    }
}
