namespace HouseEscape.UI;

/// <summary>
/// When the window loses the focus during play the game pauses as if the player had pressed the options
/// button: the panel opens and the world stands still. While that button is not on screen (the wake-up, a
/// capture) the clock alone stops, and runs again when the focus comes back.
/// </summary>
public class PauseOnFocusLoss : Behaviour
{
    public clickOptionButtonIG? openButton;
    bool _wasFocused = true, _stoppedClock;
    float _scaleBefore = 1f;

    protected override void Update()
    {
        bool focused = Input.focused;
        if (!focused && _wasFocused) Lost();
        else if (focused && !_wasFocused && _stoppedClock)
        {
            _stoppedClock = false;
            if (Time.timeScale == 0f) Time.timeScale = _scaleBefore;
        }
        _wasFocused = focused;
    }

    void Lost()
    {
        if (Time.timeScale == 0f) return;
        if (openButton is not null && openButton.isActiveAndEnabled && openButton.btn1 is { } b && b.IsInteractable())
        {
            openButton.TaskOnClick();
            return;
        }
        _scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        _stoppedClock = true;
    }
}
