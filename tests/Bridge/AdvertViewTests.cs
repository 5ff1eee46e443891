/*
 * Drives the advert views and the mask through the bridge: a JSON record goes in as a native
 * message, and the tests read back which groups and pictures show and which reports were sent.
 * Views builds the world and Record writes the message. Pictures arrive asynchronously, so a test
 * that expects a sprite first calls Settle, which waits for the downloads and then steps the
 * world. Two tests stand apart: one calls the fetcher directly to check its cache, and one puts
 * the desktop SDK in as the native side.
 */
using System.Text.Json;
using HouseEscape.Bridge;
using HouseEscape.Scenes.Bridge;

namespace HouseEscape.Tests.Bridge;

public class AdvertViewTests : IDisposable
{
    /// <summary>
    /// Longer than the 15 seconds a fetch gets by default in Views, so a stuck download times out
    /// before the wait for it gives up.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own server and
    /// Requests counts the downloads of that case alone.
    /// </summary>
    readonly HostileServer _server = new();
    public void Dispose() => _server.Dispose();

    /// <summary>A world with both views and downloads cached nowhere (a short time-out for the hostile ones).</summary>
    (BridgeWorld b, ADCanvasInfo view, ADCanvasIconInfo icon) Views(double timeoutSeconds = 15)
    {
        var b = new BridgeWorld();
        // The size limit handed to the fetcher, 1 << 20, is 1,048,576 bytes. No cache folder is
        // given, so a picture is never served from an earlier test.
        BridgeHost.Of(b.World).Pictures = new AdPictureFetcher(null, TimeSpan.FromSeconds(timeoutSeconds), maxBytes: 1 << 20);
        ADCanvasInfo? view = null; ADCanvasIconInfo? icon = null;
        b.T.Build(() => { view = AdvertViews.BuildNative(b.World); icon = AdvertViews.BuildIcon(b.World); });
        b.T.Step();
        // Drops whatever was sent while the views started, so that a test can expect exactly one
        // report with Single.
        b.Native.Calls.Clear();
        return (b, view!, icon!);
    }

    /// <summary>
    /// Short form with empty config and icon objects. Without a picture, as in Record(8),
    /// imgUrlList is an empty list, while Record(2, "") writes a list that holds one empty address.
    /// </summary>
    static string Record(int creativeType, params string[] pictures) => Record(creativeType, pictures, "{}", "{}");

    /// <summary>
    /// The config and icon texts are pasted in as they are, so they must be valid JSON themselves;
    /// the addresses are serialised and may hold any characters. The fixed T, S and Go are what the
    /// layout test looks for in the view.
    /// </summary>
    static string Record(int creativeType, string[] pictures, string config, string icon, int code = 200, string adId = "ad-7")
        => $"{{\"code\":{code},\"adList\":[{{\"adId\":\"{adId}\",\"title\":\"T\",\"source\":\"S\",\"clickBtnTxt\":\"Go\",\"creativeType\":{creativeType}," +
           $"\"imgUrlList\":{JsonSerializer.Serialize(pictures)}}}],\"config\":{config},\"icon\":{icon}}}";

    /// <summary>
    /// Waits for the downloads to end, then steps two frames so that a finished picture gets into
    /// the view. If the fetcher is still busy after Limit, the test fails here instead of hanging.
    /// </summary>
    void Settle(BridgeWorld b)
    {
        Assert.True(BridgeHost.Of(b.World).Pictures.WaitIdle(Limit));
        b.T.Step(2);
    }

    /// <summary>
    /// Types 5 and 42 show none of the four picture groups, yet the advert itself becomes visible
    /// and its show is reported like the others.
    /// </summary>
    [Theory]
    [InlineData(103, "AdImageGroup", true)]
    [InlineData(2, "AdImageGroup", true)]
    [InlineData(9, "AdVideoGroup", true)]
    [InlineData(107, "AdSmallGroup", true)]
    [InlineData(8, "AdThreeGroup", true)]
    [InlineData(5, null, false)]
    [InlineData(42, null, false)]
    public void EachLayout_ShowsItsGroupWithThePicture_AndReportsTheShowWithTheId(int creativeType, string? group, bool picture)
    {
        var (b, view, _) = Views();
        b.Answer("callNaviteData", Record(creativeType, _server.Url("/ok.png"), _server.Url("/ok.png")));
        Settle(b);
        Assert.True(view.NativeAd!.activeSelf);
        // Single also holds the report to one for each record, not one for each picture: layout 8
        // loads two.
        Assert.Equal(("reportAdShow", (string?)"ad-7"), b.Native.Calls.Single());
        Assert.Equal(("T", "S", "Go"), (view.AdTitle!.text, view.AdSourceText!.text, view.AdBtnText!.text));
        var shown = new[] { view.AdImageGroup, view.AdVideoGroup, view.AdSmallGroup, view.AdThreeGroup }.Where(g => g!.activeSelf).Select(g => g!.name);
        Assert.Equal(group is null ? Array.Empty<string>() : new[] { group }, shown);
        var images = new[] { view.AdImage, view.Advideo, view.AdSmallImage }.Concat(view.AdThreeImages);
        Assert.Equal(picture, images.Any(i => i!.sprite is not null));
        // Two addresses fill two of the slots of layout 8, and a slot without an address keeps no
        // sprite.
        if (creativeType == 8) Assert.Equal(2, view.AdThreeImages.Count(i => i.sprite is not null));
        Assert.True(b.T.Traced(TraceEvents.Advert, "id", "ad-7"));
    }

    [Theory]
    [InlineData(2, false)]    // the big picture needs its address: nothing shown, nothing reported
    [InlineData(6, false)]
    [InlineData(8, false)]
    [InlineData(7, true)]     // the small picture goes without
    public void AMissingFirstAddress_StopsOnlyTheLayoutsThatNeedIt(int creativeType, bool shown)
    {
        var (b, view, _) = Views();
        // An address can be missing in two ways: layout 8 gets an empty list, the others a list
        // whose only address is empty.
        b.Answer("callNaviteData", creativeType == 8 ? Record(8) : Record(creativeType, ""));
        Assert.Equal(shown, view.NativeAd!.activeSelf);
        // Showing and reporting go together, so a layout that is refused must not count as a show.
        Assert.Equal(shown, b.Native.Calls.Any(c => c.method == "reportAdShow"));
    }

    [Fact]
    public void ACodeOtherThan200_ClearsTheContent_AndKeepsTheVisibility_AndAnEmptyListShowsNothing()
    {
        var (b, view, _) = Views();
        b.Answer("callNaviteData", Record(5));
        b.Answer("callNaviteData", Record(5, Array.Empty<string>(), "{}", "{}", code: 404));
        Assert.True(view.NativeAd!.activeSelf);
        Assert.Equal("", view.AdTitle!.text);
        view.onCallNativeClose();
        b.Answer("callNaviteData", "{\"code\":200,\"adList\":[]}");
        Assert.False(view.NativeAd.activeSelf);
        // The one call is the show of the first record: neither the 404 record, nor
        // onCallNativeClose, nor the empty list sends a report.
        Assert.Single(b.Native.Calls);
    }

    /// <summary>
    /// The background and the text count as a click only if the config sets closeBgBtn or isTextBtn
    /// to true. A null report means that the press sends nothing.
    /// </summary>
    [Theory]
    [InlineData("click", "{}", "reportAdClick")]
    [InlineData("download", "{}", "startDownload")]
    [InlineData("close", "{}", "reportAdclose")]
    [InlineData("closeBg", "{\"closeBgBtn\":true}", "reportAdClick")]
    [InlineData("closeBg", "{\"closeBgBtn\":false}", null)]
    [InlineData("text", "{\"isTextBtn\":true}", "reportAdClick")]
    [InlineData("text", "{}", null)]
    public void TheViewsButtons_SendTheirReportsWithTheId(string what, string config, string? report)
    {
        var (b, view, _) = Views();
        b.Answer("callNaviteData", Record(5, Array.Empty<string>(), config, "{}"));
        b.Native.Calls.Clear();
        string button = what switch { "click" => "AdImageGroup", "download" => "AdBtn", "close" => "AdCloseBtn", "closeBg" => "NativeAd", _ => "AdTextGroup" };
        // A record of type 5 leaves the image group hidden, so it is switched on by hand before
        // its button is pressed.
        if (what == "click") view.AdImageGroup!.SetActive(true);
        b.World.UI.FindButton(button)!.onClick.Invoke();
        Assert.Equal(report is null ? Array.Empty<(string, string?)>() : new[] { (report, (string?)"ad-7") }, b.Native.Calls);
    }

    [Fact]
    public void TheCloseHitArea_IsPlacedBySize_AndInvisibleOutsideATestBuild()
    {
        var (b, view, _) = Views();
        b.Answer("callNaviteData", Record(5, Array.Empty<string>(), "{\"closeBtnWidth\":50,\"closeBtnHeight\":40,\"closePosX\":12,\"closePosY\":30}", "{}"));
        var rt = view.AdCloseBtn!.GetComponent<RectTransform>()!;
        // X is taken as it is but Y changes its sign: closePosY 30 becomes an anchored position of
        // -30.
        Assert.Equal((new Vector2(50, 40), new Vector2(12, -30)), (rt.sizeDelta, rt.anchoredPosition));
        var img = view.AdCloseBtn.GetComponent<Image>()!;
        // With alpha 0 the area cannot be seen, but as a raycast target it still takes the press.
        Assert.Equal(0f, img.color.a);
        Assert.True(img.raycastTarget);
        b.Answer("callNaviteData", Record(5, Array.Empty<string>(), "{\"isTest\":true}", "{}"));
        Assert.Equal(new Color(0f, 1f, 34f / 255f, 120f / 255f), img.color);
        view.onNativeClose();
        b.Native.Calls.Clear();
        view.onNativeClose();   // a close after a close reports the last id again
        Assert.Equal(("reportAdclose", (string?)"ad-7"), b.Native.Calls.Single());
    }

    /// <summary>
    /// Entries that start with a slash are paths on the test server. The others are used as the
    /// whole address and cover schemes other than http as well as text that is no web address.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        "/slow.png", "/endless.png", "/huge.png", "/truncated.jpg", "/to-file.png", "/loop.png", "/text.png", "/missing.png",
        "file:///etc/passwd", "ftp://127.0.0.1/x.png", "not a url", "javascript:alert(1)",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileDownload_LeavesThePictureEmpty_AndTheViewAndGameRunOn(string path)
    {
        // One second instead of the default 15 keeps the cases that only end by time-out short.
        var (b, view, _) = Views(timeoutSeconds: 1);
        string address = path.StartsWith('/') ? _server.Url(path) : path;
        b.Answer("callNaviteData", Record(103, address));
        // The ten frames run straight after the record, before anything waits for the download, to
        // show that stepping the world does not depend on the network.
        int frames = b.T.Time.frameCount;
        b.T.Step(10);
        Assert.Equal(frames + 10, b.T.Time.frameCount);
        Settle(b);
        Assert.True(view.NativeAd!.activeSelf && view.AdImageGroup!.activeSelf);
        Assert.Null(view.AdImage!.sprite);
        Assert.Equal(0, b.World.ExceptionCount);
        // The show is reported once even though its picture never comes.
        Assert.Single(b.Native.Calls, c => c.method == "reportAdShow");
    }

    [Fact]
    public void ARedirectWithinHttp_IsFollowed()
    {
        var (b, view, _) = Views();
        b.Answer("callNaviteData", Record(103, _server.Url("/to-ok.png")));
        Settle(b);
        Assert.NotNull(view.AdImage!.sprite);
    }

    [Fact]
    public void AHideBeforeThePictureArrives_LeavesNothingOnScreen()
    {
        var (b, view, _) = Views();
        b.Answer("callNaviteData", Record(103, _server.Url("/ok.png")));
        // Sent before Settle waits for the download. The sprite must stay empty even when the
        // picture has had time to arrive, so hiding the view has to discard it as well.
        b.Answer("hideNavite", "");
        Settle(b);
        Assert.False(view.NativeAd!.activeSelf);
        Assert.Null(view.AdImage!.sprite);
    }

    [Fact]
    public void ASceneGoneBeforeThePictureArrives_ReceivesNothing()
    {
        var (b, view, _) = Views();
        b.Answer("callNaviteData", Record(103, _server.Url("/ok.png")));
        // Loading the next scene destroys the view while its request may still be open. A late
        // picture must not be applied to the destroyed view, which would show up in the exception
        // count.
        b.T.LoadScene("next", w => w.CreateObject("empty"));
        Settle(b);
        Assert.True(view.IsDestroyed);
        Assert.Equal(0, b.World.ExceptionCount);
    }

    [Fact]
    public void TheIconView_FloatsItsIconAtTheChosenEdge_AndReportsWithItsPrefix()
    {
        var (b, _, icon) = Views();
        b.Answer("callIconNaviteData", Record(5, new[] { _server.Url("/ok.png") }, "{}",
            "{\"type\":2,\"horizontal\":\"right\",\"horizontal_num\":20,\"vertical\":\"top\",\"vertical_num\":40}"));
        Settle(b);
        Assert.True(icon.Icon_NativeGroup!.activeSelf && icon.Icon_miniAD!.activeSelf);
        // With type 2 in the icon object the small floating icon shows, and the large
        // Icon_NativeAd stays off.
        Assert.False(icon.Icon_NativeAd!.activeSelf);
        Assert.NotNull(icon.Icon_miniAdImage!.sprite);
        var rt = icon.Icon_miniAD.GetComponent<RectTransform>()!;
        var half = rt.sizeDelta / 2;
        // From the right and top edges the offset points inwards and includes half the icon's
        // size, so that the margin is measured from the icon's border. An icon 100 wide with
        // horizontal_num 20 would sit at x = -(50 + 20) = -70.
        Assert.Equal((new Vector2(1, 1), new Vector2(-(half.X + 20), -(half.Y + 40))), (rt.anchorMin, rt.anchoredPosition));
        Assert.Equal(("icon_reportAdShow", (string?)"ad-7"), b.Native.Calls.Single());
        // The comparison is case-sensitive: "TRUE" hides the group, and only the lower-case form
        // below brings it back.
        b.Answer("IconSetActive", "TRUE");
        Assert.False(icon.Icon_NativeGroup.activeSelf);
        b.Answer("IconSetActive", "true");
        Assert.True(icon.Icon_NativeGroup.activeSelf);
        b.World.UI.FindButton("Icon_miniAdCloseBtn")!.onClick.Invoke();
        Assert.Equal(("icon_reportAdclose", (string?)"ad-7"), b.Last);
        Assert.False(icon.Icon_NativeGroup.activeSelf);
    }

    [Theory]
    [InlineData("left", 10, "bottom", 5, 0f, 0f)]
    [InlineData("centre", 7, "middle", -3, 0.5f, 0.5f)]
    public void PositionAssay_AnchorsAtTheEdge(string h, int hn, string v, int vn, float ax, float ay)
    {
        var (b, _, icon) = Views();
        var rt = icon.Icon_miniAD!.GetComponent<RectTransform>()!;
        icon.positionAssay(rt, new QTXIconAd { horizontal = h, horizontal_num = hn, vertical = v, vertical_num = vn });
        var half = rt.sizeDelta / 2;
        // At an edge (anchor 0) half the size is added to the number; in the centre the number
        // alone is the offset, so 7 and -3 give (7, -3).
        float x = ax == 0 ? half.X + hn : hn, y = ay == 0 ? half.Y + vn : vn;
        Assert.Equal((new Vector2(ax, ay), new Vector2(x, y)), (rt.anchorMax, rt.anchoredPosition));
    }

    [Fact]
    public async Task Pictures_AreCachedByAddress_AndServedFromTheCacheNextTime()
    {
        var dir = Directory.CreateTempSubdirectory("he-adcache-").FullName;
        try
        {
            using var fetcher = new AdPictureFetcher(dir, TimeSpan.FromSeconds(5));
            Assert.NotNull((await fetcher.Fetch(_server.Url("/ok.png"))).Picture);
            Assert.NotNull((await fetcher.Fetch(_server.Url("/ok.png"))).Picture);
            // One request for two fetches shows that the second picture came from the single file
            // in the cache folder.
            Assert.Equal(1, _server.Requests);
            Assert.Single(Directory.GetFiles(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void TheMask_HidesItself_AndOnRequest()
    {
        var b = new BridgeWorld();
        var mask = AdvertViews.BuildMask(b.World);
        b.T.Step();
        Assert.False(mask.View!.activeSelf);
        // The mask has already hidden itself after its first frame, so it is switched on by hand
        // to give the abMask message something to hide.
        mask.View.SetActive(true);
        b.Answer("abMask", "x");
        Assert.False(mask.View.activeSelf);
    }

    [Fact]
    public void TheDesktopSdk_ServesAHouseAdvertForTheOptionsPanel_WithItsPictureFromItsOwnServer()
    {
        var b = new BridgeWorld();
        var sdk = new DesktopSdk(b.World) { Catalogue = HouseAdverts.Make };
        // The SDK replaces the recording native side, so b.Native hears nothing from here on, and
        // the reports are checked in the trace instead.
        BridgeHost.Of(b.World).Native = sdk;
        BridgeHost.Of(b.World).Pictures = new AdPictureFetcher(null, TimeSpan.FromSeconds(10));
        ADCanvasInfo? view = null;
        b.T.Build(() => view = AdvertViews.BuildNative(b.World));
        b.T.Step();
        AdvertPoint.Send(b.World, AdvertPoint.Continue2);   // a scene load follows: no house advert
        b.T.Step();
        Assert.False(view!.NativeAd!.activeSelf);
        AdvertPoint.Send(b.World, AdvertPoint.OptionsPanel);
        b.T.Step();
        Settle(b);
        Assert.True(view.NativeAd.activeSelf);
        Assert.NotNull(view.AdImage!.sprite);
        // The width tells whose picture arrived: it has to match the menu's backdrop.
        Assert.Equal(MenuBackdropWidth, view.AdImage.sprite!.texture.width);
        view.onNativeClose();
        Assert.True(b.T.Traced(TraceEvents.Advert, "state", "closed"));
        Assert.True(b.T.Traced(TraceEvents.BridgeCommand, "name", "reportAdclose"));
        // This server belongs to the SDK and not to the class, whose Dispose stops only _server.
        sdk.PictureServer!.Dispose();
    }

    const int MenuBackdropWidth = HouseEscape.Scenes.Content.Menu.MenuBackdrop.Width;
}
