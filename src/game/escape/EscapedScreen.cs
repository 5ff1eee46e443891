namespace HouseEscape.Game.Escape;

/// <summary>The end scene's stand-in until the ending itself is built: it says the house was escaped, and a few
/// seconds later (or at a click or key) goes back to the menu.</summary>
public class EscapedScreen : Behaviour
{
    public const float ShowSeconds = 8f;
    public const string MenuScene = "Menu";

    float _t;
    bool _left;

    protected override void Update()
    {
        if (_left) return;
        _t += Time.deltaTime;
        bool skip = _t > 1f && (Input.anyKeyDown || Input.touchCount > 0);
        if (_t < ShowSeconds && !skip) return;
        _left = true;
        // A missing menu is reported by the scene list itself, and the player stays on this screen.
        world.Scenes.LoadScene(MenuScene);
    }
}
