namespace HouseEscape.UI;

/// <summary>Traces which page of the menu the player sees whenever it changes: help and options lie over the
/// main page, the difficulty page replaces it.</summary>
public class MenuPageTrace : Behaviour
{
    public GameObject? main, difficulty, options, help;
    public string page = "";

    protected override void Update()
    {
        string now = Active(help) ? "help" : Active(options) ? "options" : Active(difficulty) ? "difficulty" : Active(main) ? "main" : "";
        if (now == page) return;
        page = now;
        if (now.Length > 0) world.Trace.Write(TraceEvents.MenuPage, ("page", now));
    }

    static bool Active(GameObject? go) => go is not null && go.activeInHierarchy;
}
