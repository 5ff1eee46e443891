namespace HouseEscape.Game.Escape;

/// <summary>The fill button: the tank fills while it is held down.</summary>
public class pressFueltankButton : Behaviour
{
    public GameObject? brunnsVevScriptHolder;

    protected override void Start()
    {
        if (GetComponent<Button>() is not { } b) return;
        b.onPointerDown.AddListener(() => Hold(true));
        b.onPointerUp.AddListener(() => Hold(false));
    }

    public void Hold(bool down)
    {
        if (brunnsVevScriptHolder?.GetComponent<fillingFuel>() is { } fill) fill.playerHoldButton = down;
    }
}
