/*
 * Start wires each tab's click to Show with that tab's index, then calls Show once so the page
 * opens on the section in current.
 */
namespace HouseEscape.UI;

/// <summary>The settings page's tabs: one section shows at a time, its tab lit.</summary>
public class PageTabs : Behaviour
{
    public Button[] tabs = Array.Empty<Button>();
    public GameObject[] sections = Array.Empty<GameObject>();
    public int current;

    static readonly Color Lit = new(0.55f, 0.1f, 0.07f, 0.95f), Unlit = new(0.2f, 0.04f, 0.03f, 0.85f);

    protected override void Start()
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            // Each handler needs its own copy: capturing i would leave every click calling
            // Show(tabs.Length), which hides all sections.
            int n = i;
            tabs[i].onClick.AddListener(() => Show(n));
        }
        Show(current);
    }

    public void Show(int index)
    {
        current = index;
        for (int i = 0; i < sections.Length; i++) sections[i].SetActive(i == index);
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i].GetComponent<Image>() is { } img) img.color = i == index ? Lit : Unlit;
    }
}
