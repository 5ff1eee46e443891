/*
 * Routes native advert messages to whichever advert view the current world holds. Each method
 * reports the message to Heard, looks the view up afresh and passes the call on, so no view is
 * cached between calls. Main adverts go to ADCanvasInfo and icon adverts to ADCanvasIconInfo. A
 * missing view is never an error: showing and hiding log a hint, while IconSetActive and abMask do
 * nothing.
 */
namespace HouseEscape.Bridge;

// Native advert content for the game's own advert views.
public partial class ClientIdeMessage
{
    public void callNaviteData(string ad)
    {
        Heard(nameof(callNaviteData), ad);
        Debug.Log("接受到调用命令================>");
        var data = QTXNaviteAdData.Read(ad);
        // Unreadable content ends here, before the view is looked up, so an advert already on
        // screen stays untouched.
        if (data is null) { Debug.Log("原生加载失败"); return; }
        if (world.FindObjectOfType<ADCanvasInfo>() is { } view) view.showNativeAD(data);
        else Debug.Log("请添加广告预制体");
    }

    public void callIconNaviteData(string ad)
    {
        Heard(nameof(callIconNaviteData), ad);
        var data = QTXNaviteAdData.Read(ad);
        if (data is null) { Debug.Log("原生ICON加载失败"); return; }
        if (world.FindObjectOfType<ADCanvasIconInfo>() is { } view) view.showNativeAD(data);
        else Debug.Log("请添加广告预制体");
    }

    /// <summary>
    /// Forwards an empty string, so both overloads share one path and the message is reported once.
    /// </summary>
    public void hideNavite() => hideNavite("");

    /// <summary>The same, as the native side sends it (one string, not used).</summary>
    public void hideNavite(string unused)
    {
        Heard(nameof(hideNavite), unused);
        if (world.FindObjectOfType<ADCanvasInfo>() is { } view) view.onCallNativeClose();
        else Debug.Log("请添加广告预制体");
    }

    public void hideIconNavite() => hideIconNavite("");

    public void hideIconNavite(string unused)
    {
        Heard(nameof(hideIconNavite), unused);
        if (world.FindObjectOfType<ADCanvasIconInfo>() is { } view) view.onCallNativeClose();
        else Debug.Log("请添加ICON广告预制体");
    }

    /// <summary>Shows the icon view's group for exactly "true", hides it otherwise.</summary>
    public void IconSetActive(string type)
    {
        Heard(nameof(IconSetActive), type);
        world.FindObjectOfType<ADCanvasIconInfo>()?.setIconShow(type == "true");
    }

    /// <summary>
    /// The value goes to the mask unchanged and unchecked.
    /// </summary>
    public void abMask(string val)
    {
        Heard(nameof(abMask), val);
        world.FindObjectOfType<JADMask>()?.Show(val);
    }
}
