namespace HouseEscape.Bridge;

/// <summary>A mask over the scene that the native side may take away; it hides itself on its first frame.</summary>
public class JADMask : Behaviour
{
    public GameObject? View;

    protected override void Start() => Hide();

    public void Show(string val) => Hide();

    void Hide() { if (View) View!.SetActive(false); }
}
