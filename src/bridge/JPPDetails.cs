namespace HouseEscape.Bridge;

/// <summary>The policy text view: asks the native side for the text, shows it in a scroll area from the top.</summary>
public class JPPDetails : Behaviour
{
    public Text? contetText;
    public GameObject? View;
    public ScrollRect? scrollView;

    public void show() => ClientIdeSystem.Control(world, ClientIde.YsclVal, (string text) => TextArrived(text));

    void TextArrived(string text)
    {
        if (IsDestroyed) return;
        // "-1" means the native side has nothing new: the text already shown stays.
        if (text != "-1" && contetText) contetText!.text = text;
        if (View) View!.SetActive(true);
        if (scrollView) scrollView!.verticalNormalizedPosition = 1f;
    }

    public void hide() { if (View) View!.SetActive(false); }
}
