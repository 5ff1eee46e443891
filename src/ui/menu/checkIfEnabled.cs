namespace HouseEscape.UI;

/// <summary>When the main page comes back (from the difficulty page), the play picture fades in again. The
/// request is made once, as the page becomes active, so fades never overlap.</summary>
public class checkIfEnabled : Behaviour
{
    public GameObject? Menu, playButton;
    bool _wasActive;

    protected override void Start() => _wasActive = Menu is not null && Menu.activeInHierarchy;

    protected override void Update()
    {
        bool active = Menu is not null && Menu.activeInHierarchy;
        if (active && !_wasActive && playButton?.GetComponent<fadeText>() is { } fade) fade.scriptReady = true;
        _wasActive = active;
    }
}
