namespace HouseEscape.UI;

/// <summary>
/// A picker of control schemes: a touch that begins on the picture, while its list is hidden and nothing is
/// picked, shows the list (drawn by the immediate-mode GUI); picking an entry loads that scheme's scene.
/// </summary>
public class ControlMenu : RectButton
{
    /// <summary>Each entry's label and the scene it loads.</summary>
    public List<(string label, string scene)> schemes = new();
    public bool showList;
    public int selected = -1;
    /// <summary>The list's first row in GUI pixels (top left) and each row's size.</summary>
    public Vector2 listOrigin = new(20, 20), rowSize = new(260, 48);

    protected override void Update()
    {
        if (showList || selected >= 0) return;
        if (TouchesInside(TouchPhase.Began) > 0) showList = true;
    }

    protected override void OnGUI()
    {
        if (!showList) return;
        for (int i = 0; i < schemes.Count; i++)
        {
            var r = new ScreenRect(listOrigin.X, listOrigin.Y + i * rowSize.Y, rowSize.X, rowSize.Y);
            if (!world.UI.Gui.Button(r, schemes[i].label)) continue;
            selected = i;
            showList = false;
            world.Scenes.LoadScene(schemes[i].scene);
            return;
        }
    }
}
