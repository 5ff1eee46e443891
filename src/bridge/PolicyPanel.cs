/*
 * Creates the policy window in code and wires it to a JPPDetails, so a caller needs only show and
 * hide on the result. The title, scroll area and close button sit under one view object, which is
 * what gets switched on and off. The text starts empty and is filled by JPPDetails when the native
 * side answers.
 */
namespace HouseEscape.Bridge;

/// <summary>Builds the scrolling policy text view (a <see cref="JPPDetails"/> with its panel), hidden until shown.</summary>
public static class PolicyPanel
{
    public static JPPDetails Build(World w, Transform parent, Action? onClose = null)
    {
        var holder = BridgeUi.Stretch(w, "JPPDetails", parent);
        var details = holder.AddComponent<JPPDetails>();
        var view = BridgeUi.Image(w, "PolicyView", holder.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 640), BridgeUi.Panel);
        BridgeUi.Text(w, "PolicyTitle", view.transform, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 60), PrivacyPolicyText.Title, 36);
        var scrollImg = BridgeUi.Image(w, "PolicyScroll", view.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 15), new Vector2(920, 440),
            new Color(0.05f, 0.045f, 0.04f, 1f));
        var scroll = scrollImg.gameObject.AddComponent<ScrollRect>();
        var contentGo = w.CreateObject("PolicyText", scrollImg.transform);
        // The top anchor and pivot hold the upper edge still, so the text grows downward as its
        // height changes.
        contentGo.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(880, 10), new Vector2(0.5f, 1f));
        var text = contentGo.AddComponent<Text>();
        text.fontSize = 22;
        text.color = BridgeUi.Ink;
        text.alignment = TextAnchor.UpperLeft;
        text.lineSpacing = 1.25f;
        contentGo.AddComponent<ContentSizeFitter>();
        scroll.content = contentGo.GetComponent<RectTransform>();
        // The handler reads details.View when pressed, so assigning that field further down is
        // early enough.
        BridgeUi.Button(w, "PolicyClose", view.transform, new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(240, 64), "关闭 Close", () =>
        {
            details.hide();
            onClose?.Invoke();
        });
        details.contetText = text;
        details.View = view.gameObject;
        details.scrollView = scroll;
        // Hides only the inner view; the holder carrying JPPDetails is left active.
        view.gameObject.SetActive(false);
        return details;
    }
}
