/*
 * Builds, in code, the object trees for two advert views and a black full-screen mask. BuildNative
 * and BuildIcon each put the view component on the canvas root first, because the buttons made
 * after it are bound to that instance's methods; they then store the made objects in its fields
 * and return it. Both share the small helpers at the end for picture frames, clicks, the tag and
 * the close parts. Their adverts come back switched off with empty titles and source lines, so
 * showing one means filling it and switching on both its outer object and one picture layout.
 */
using HouseEscape.Bridge;

namespace HouseEscape.Scenes.Bridge;

/// <summary>
/// The native advert view and the icon advert view, built hidden: a panel with its four picture layouts, the
/// title, the source line, the call-to-action, a visible close cross and the close hit area the native side
/// sizes and places; and a small floating icon. The click handlers are bound to their buttons here.
/// </summary>
public static class AdvertViews
{
    static readonly Color PanelColour = new(0.10f, 0.085f, 0.075f, 0.97f);
    static readonly Color Frame = new(0.05f, 0.045f, 0.04f, 1f);
    static readonly Color Faint = new(0.7f, 0.66f, 0.58f, 1f);

    /// <summary>
    /// The icon view takes one less and the mask one more, so the three canvases stack as 149, 150
    /// and 151 and the mask covers both adverts. Keep the neighbouring numbers free when changing
    /// this one.
    /// </summary>
    public const int SortingOrder = 150;

    public static ADCanvasInfo BuildNative(World w)
    {
        var root = BridgeUi.Canvas(w, "NativeAdCanvas", SortingOrder);
        var view = root.AddComponent<ADCanvasInfo>();
        var ad = BridgeUi.Stretch(w, "NativeAd", root.transform);
        var dim = ad.AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.55f);
        // The dim layer fills the canvas behind the panel and has its own handler, so a click
        // beside the panel is told apart from a click on the advert.
        Clicks(dim.gameObject, view.clickNativeCloseBg);
        var panel = BridgeUi.Image(w, "AdPanel", ad.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 430), PanelColour).transform;
        Tag(w, panel);
        view.AdTitle = BridgeUi.Text(w, "AdTitle", panel, new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(520, 44), "", 26);
        // The four picture layouts share this size and the same centre offset, so they lie on one
        // spot and are alternatives to each other.
        var area = new Vector2(600, 250);
        (view.AdImageGroup, view.AdImage) = PictureGroup(w, "AdImageGroup", "AdImage", panel, area, area, view.clickNativeBtn);
        (view.AdVideoGroup, view.Advideo) = PictureGroup(w, "AdVideoGroup", "Advideo", panel, area, area, view.clickNativeBtn);
        var play = BridgeUi.Text(w, "AdVideoPlay", view.AdVideoGroup.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90), "▶", 64);
        // The play mark lies over the video frame; with raycasts off, a click on it still reaches
        // the frame's button.
        play.raycastTarget = false;
        (view.AdSmallGroup, view.AdSmallImage) = PictureGroup(w, "AdSmallGroup", "AdSmallImage", panel, area, new Vector2(300, 170), view.clickNativeBtn);
        var three = BridgeUi.Image(w, "AdThreeGroup", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 10), area, new Color(1, 1, 1, 0.12f));
        // One button serves the whole row, which is why the three pictures below take no raycasts
        // of their own.
        Clicks(three.gameObject, view.clickNativeBtn);
        view.AdThreeGroup = three.gameObject;
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -200, 0 and 200; at 190 wide that leaves gaps of 10 and fills 590 of
            // the 600 units.
            var img = BridgeUi.Image(w, "AdThreeImage" + i, three.transform, new Vector2(0.5f, 0.5f), new Vector2(-200 + 200 * i, 0), new Vector2(190, 140), Color.white);
            img.raycastTarget = false;
            view.AdThreeImages.Add(img);
        }
        // Left on together, the layouts would cover one another. All four fields were set above,
        // so the null-forgiving mark holds.
        foreach (var g in new[] { view.AdImageGroup, view.AdVideoGroup, view.AdSmallGroup, view.AdThreeGroup }) g!.SetActive(false);

        // Alpha 0 keeps the strip unseen, but its Image must stay: it is what the button needs to
        // catch clicks.
        var textGroup = BridgeUi.Image(w, "AdTextGroup", panel, new Vector2(0.5f, 0f), new Vector2(-110, 50), new Vector2(380, 56), new Color(0, 0, 0, 0));
        Clicks(textGroup.gameObject, view.clickNativeTextGroup);
        view.AdTextGroup = textGroup.gameObject;
        view.AdSourceText = BridgeUi.Text(w, "AdSourceText", textGroup.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 56), "", 20, TextAnchor.MiddleLeft);
        view.AdSourceText.color = Faint;
        var btn = BridgeUi.Button(w, "AdBtn", panel, new Vector2(0.5f, 0f), new Vector2(200, 50), new Vector2(220, 56), "", view.onNativeDownload);
        view.AdBtn = btn.gameObject;
        view.AdBtnText = btn.GetComponentInChildren<Text>();
        // Relies on BridgeUi.Button putting a Text under the button; without one this line throws.
        view.AdBtnText!.fontSize = 22;
        view.AdCloseIcon = CloseCross(w, panel, new Vector2(-28, -28)).gameObject;
        // Closing hangs on this area alone, since the cross above is only drawn. It is made last
        // so that it lies over the panel's other children.
        view.AdCloseBtn = CloseHitArea(w, "AdCloseBtn", panel, view.onNativeClose);
        // Only this child is switched off. The root stays active, so the component on it can run
        // and show the advert later.
        ad.SetActive(false);
        view.NativeAd = ad;
        return view;
    }

    /// <summary>
    /// Follows the same steps as BuildNative at a smaller size, then adds the floating icon. Panel
    /// and icon are siblings under one group and are switched separately.
    /// </summary>
    public static ADCanvasIconInfo BuildIcon(World w)
    {
        var root = BridgeUi.Canvas(w, "IconAdCanvas", SortingOrder - 1);
        var view = root.AddComponent<ADCanvasIconInfo>();
        var group = BridgeUi.Stretch(w, "Icon_NativeGroup", root.transform);
        var panelImg = BridgeUi.Image(w, "Icon_NativeAd", group.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 300), PanelColour);
        var panel = panelImg.transform;
        Tag(w, panel);
        view.Icon_AdTitle = BridgeUi.Text(w, "Icon_AdTitle", panel, new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(330, 36), "", 20);
        var area = new Vector2(390, 170);
        (view.Icon_AdImageGroup, view.Icon_AdImage) = PictureGroup(w, "Icon_AdImageGroup", "Icon_AdImage", panel, area, area, view.clickNativeBtn);
        (view.Icon_AdVideoGroup, view.Icon_Advideo) = PictureGroup(w, "Icon_AdVideoGroup", "Icon_Advideo", panel, area, area, view.clickNativeBtn);
        (view.Icon_AdSmallGroup, view.Icon_AdSmallImage) = PictureGroup(w, "Icon_AdSmallGroup", "Icon_AdSmallImage", panel, area, new Vector2(200, 120), view.clickNativeBtn);
        var three = BridgeUi.Image(w, "Icon_AdThreeGroup", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 10), area, new Color(1, 1, 1, 0.12f));
        Clicks(three.gameObject, view.clickNativeBtn);
        view.Icon_AdThreeGroup = three.gameObject;
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -130, 0 and 130; at 124 wide that leaves gaps of 6 and fills 384 of
            // the 390 units.
            var img = BridgeUi.Image(w, "Icon_AdThreeImage" + i, three.transform, new Vector2(0.5f, 0.5f), new Vector2(-130 + 130 * i, 0), new Vector2(124, 100), Color.white);
            img.raycastTarget = false;
            view.Icon_AdThreeImages.Add(img);
        }
        foreach (var g in new[] { view.Icon_AdImageGroup, view.Icon_AdVideoGroup, view.Icon_AdSmallGroup, view.Icon_AdThreeGroup }) g!.SetActive(false);
        var textGroup = BridgeUi.Image(w, "Icon_AdTextGroup", panel, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(390, 40), new Color(0, 0, 0, 0));
        Clicks(textGroup.gameObject, view.clickNativeTextGroup);
        view.Icon_AdTextGroup = textGroup.gameObject;
        view.Icon_AdSourceText = BridgeUi.Text(w, "Icon_AdSourceText", textGroup.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(390, 40), "", 18, TextAnchor.MiddleLeft);
        view.Icon_AdSourceText.color = Faint;
        view.Icon_AdCloseIcon = CloseCross(w, panel, new Vector2(-22, -22)).gameObject;
        view.Icon_AdCloseBtn = CloseHitArea(w, "Icon_AdCloseBtn", panel, view.onNativeClose);
        view.Icon_NativeAd = panelImg.gameObject;
        panelImg.gameObject.SetActive(false);

        var mini = BridgeUi.Image(w, "Icon_miniAD", group.transform, new Vector2(1f, 1f), new Vector2(-80, -80), new Vector2(110, 110), Frame);
        // A picture of 100 in a frame of 110 leaves a border of 5 on each side. The click goes on
        // the picture, not the frame.
        var miniImg = BridgeUi.Image(w, "Icon_miniAdImage", mini.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.white);
        Clicks(miniImg.gameObject, view.clickNativeBtn);
        view.Icon_miniAdImage = miniImg;
        view.Icon_miniAdCloseIcon = CloseCross(w, mini.transform, new Vector2(-14, -14), 24).gameObject;
        view.Icon_miniAdCloseBtn = CloseHitArea(w, "Icon_miniAdCloseBtn", mini.transform, view.onNativeClose);
        view.Icon_miniAD = mini.gameObject;
        mini.gameObject.SetActive(false);
        // The group is off as well as both its children, so showing either one takes two switches:
        // the group and the child.
        group.SetActive(false);
        view.Icon_NativeGroup = group;
        return view;
    }

    /// <summary>A mask the native side may take away (it hides itself on its first frame).</summary>
    public static JADMask BuildMask(World w)
    {
        // The component sits on the root and the black picture on a child, so hiding View leaves
        // the component running.
        var root = BridgeUi.Canvas(w, "JADMask", SortingOrder + 1);
        var mask = root.AddComponent<JADMask>();
        var view = BridgeUi.Stretch(w, "View", root.transform);
        view.AddComponent<Image>().color = Color.black;
        mask.View = view;
        return mask;
    }

    /// <summary>
    /// Makes a framed picture whose frame, not the picture, takes the click. The area sets the
    /// frame's size and picture the space for the image: the small layout puts 300 by 170 in the
    /// middle of 600 by 250.
    /// </summary>
    static (GameObject group, Image image) PictureGroup(World w, string name, string imageName, Transform panel, Vector2 area, Vector2 picture, Action click)
    {
        var group = BridgeUi.Image(w, name, panel, new Vector2(0.5f, 0.5f), new Vector2(0, 10), area, Frame);
        Clicks(group.gameObject, click);
        // Taking 8 off each side length shows 4 units of frame all round: 600 by 250 gives a
        // picture of 592 by 242.
        var img = BridgeUi.Image(w, imageName, group.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, picture - new Vector2(8, 8), Color.white);
        // Adverts come in varying shapes; this fits them inside the space instead of stretching
        // them.
        img.preserveAspect = true;
        img.raycastTarget = false;
        return (group.gameObject, img);
    }

    /// <summary>
    /// The object must already have its Image, since that becomes the button's target graphic;
    /// without one the target would be null.
    /// </summary>
    static void Clicks(GameObject go, Action click)
    {
        var b = go.AddComponent<Button>();
        b.targetGraphic = go.GetComponent<Image>();
        b.onClick.AddListener(click);
    }

    static void Tag(World w, Transform panel)
    {
        var t = BridgeUi.Text(w, "AdTag", panel, new Vector2(0f, 1f), new Vector2(34, -18), new Vector2(60, 24), "广告", 16);
        t.color = Faint;
        t.raycastTarget = false;
    }

    /// <summary>
    /// The box is 10 larger than the font size, 40 for the usual 30 and 34 for the icon's 24, so
    /// the glyph is not cut off.
    /// </summary>
    static Text CloseCross(World w, Transform parent, Vector2 fromTopRight, int size = 30)
    {
        var t = BridgeUi.Text(w, "CloseCross", parent, new Vector2(1f, 1f), fromTopRight, new Vector2(size + 10, size + 10), "✕", size);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The close hit area; the native side's config sizes it and places it from the top-left corner.</summary>
    static GameObject CloseHitArea(World w, string name, Transform parent, Action close)
    {
        var go = w.CreateObject(name, parent);
        // Anchor and pivot are both the top-left corner, so a later position moves that corner and
        // a later size grows right and down. The 64 by 64 is only the starting size.
        go.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(64, 64), new Vector2(0f, 1f));
        go.AddComponent<Image>().color = new Color(0, 1, 34f / 255f, 0f);
        Clicks(go, close);
        return go;
    }
}
