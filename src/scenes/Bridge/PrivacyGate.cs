/*
 * Builds the two opening screens, the privacy policy and the health advice, on one canvas and
 * hands them to the JPP component that runs them. Build adds that component first so that the
 * buttons can be bound to it, makes both screens switched off, and fills in its references last.
 * Nothing here decides which screen shows or when; that is left to the component.
 */
using HouseEscape.Bridge;

namespace HouseEscape.Scenes.Bridge;

/// <summary>
/// The privacy gate's screens in the first scene: the policy panel (read the policy, exit, agree) and the
/// health advice with the rating badge and the licence lines, driven by <see cref="JPP"/>.
/// </summary>
public static class PrivacyGate
{
    static readonly Color Night = new(0.03f, 0.025f, 0.03f, 1f);
    static readonly Color Dim = new(0.70f, 0.66f, 0.58f, 1f);

    /// <summary>
    /// This is a promise to the player about storage and network use, so change it together with
    /// that behaviour. Both languages must say the same, and the quoted button name must match the
    /// one on the options page.
    /// </summary>
    public const string Summary =
        "欢迎来到《HouseEscape》。开始游戏前，请阅读并同意我们的隐私政策。\n" +
        "桌面版只在您的电脑上保存设置和缓存，默认不向任何网络地址发送数据；您可以随时在选项页面“注销账号”删除这些数据。\n\n" +
        "Welcome to HouseEscape. Before you play, please read and agree to our privacy policy. The desktop game keeps " +
        "its settings and caches on this computer only and sends nothing to any network address by default; " +
        "\"注销账号\" on the options page deletes them at any time.";

    /// <summary>
    /// Four lines, sized for the 230-high box in Build: at size 34 and spacing 1.35 they need at
    /// least 184. A further line may not fit.
    /// </summary>
    public const string HealthAdvice =
        "抵制不良游戏，拒绝盗版游戏。\n注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。";

    public const string HealthAdviceEnglish =
        "Play good games, not pirated ones. Protect yourself and beware of scams.\nPlaying in moderation is good for you; too much harms you. Plan your time and live well.";

    public static JPP Build(World w)
    {
        // Order 10 lies well below the adverts' 149 to 151, so an advert shown at the same time
        // would cover the gate.
        var canvas = BridgeUi.Canvas(w, "PrivacyCanvas", 10);
        var gate = canvas.AddComponent<JPP>();
        var ct = canvas.transform;

        // The policy panel.
        var pp = BridgeUi.Stretch(w, "ppView", ct);
        pp.AddComponent<Image>().color = Night;
        var panel = BridgeUi.Image(w, "PolicyPanel", pp.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 600), BridgeUi.Panel);
        BridgeUi.Text(w, "PolicyHeading", panel.transform, new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(880, 70), "用户隐私政策 Privacy Policy", 40);
        var body = BridgeUi.Text(w, "PolicySummary", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(860, 330), Summary, 24,
            TextAnchor.UpperLeft);
        body.lineSpacing = 1.2f;
        // The three buttons stand at -300, 0 and 300; at 260 wide that leaves gaps of 40 and fills
        // 860 of the panel's 960.
        BridgeUi.Button(w, "ReadPolicyButton", panel.transform, new Vector2(0.5f, 0f), new Vector2(-300, 70), new Vector2(260, 70), "阅读政策 Read", gate.showPP);
        BridgeUi.Button(w, "ExitButton", panel.transform, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(260, 70), "退出 Exit", gate.onExit);
        BridgeUi.Button(w, "AgreeButton", panel.transform, new Vector2(0.5f, 0f), new Vector2(300, 70), new Vector2(260, 70), "同意 Agree", gate.onEnter);
        // Only the view is hidden. The canvas stays active because the component that must show
        // the view sits on it.
        pp.SetActive(false);

        // The health advice.
        var hd = BridgeUi.Stretch(w, "hdView", ct);
        hd.AddComponent<Image>().color = Color.black;
        BridgeUi.Text(w, "HealthHeading", hd.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(900, 80), "健康游戏忠告", 52);
        var advice = BridgeUi.Text(w, "HealthAdvice", hd.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(900, 230), HealthAdvice, 34);
        advice.lineSpacing = 1.35f;
        var english = BridgeUi.Text(w, "HealthAdviceEnglish", hd.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(1000, 70), HealthAdviceEnglish, 18);
        english.color = Dim;
        // White leaves the badge's own colours unchanged. The picture is not set here; the gate
        // gets the choices through AGEImgArr below.
        var age = BridgeUi.Image(w, "AGE", hd.transform, new Vector2(1f, 1f), new Vector2(-90, -100), new Vector2(RatingPictures.Width, RatingPictures.Height), Color.white);
        age.preserveAspect = true;
        // The caption is a child of the badge, so switching AGE off hides both.
        var ageWords = BridgeUi.Text(w, "AgeWords", age.transform, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(140, 30), "适龄提示", 20);
        ageWords.color = Dim;
        // Both licence lines start empty. The gate is given their objects, not their Text
        // components, so it has to fetch the Text to fill them.
        var author = BridgeUi.Text(w, "SCI_author", hd.transform, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(1000, 36), "", 22);
        var number = BridgeUi.Text(w, "SCI_number", hd.transform, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(1000, 36), "", 22);
        author.color = number.color = Dim;
        hd.SetActive(false);

        // The gate's fields are filled only now, after the component was added, so its code must
        // not count on them before Build has returned.
        gate.ppView = pp;
        gate.hdView = hd;
        gate.AGE = age.gameObject;
        gate.SCI_author = author.gameObject;
        gate.SCI_number = number.gameObject;
        gate.AGEImgArr = RatingPictures.All();
        return gate;
    }
}
