namespace HouseEscape.UI;

/// <summary>Says which gamepad is plugged in, following it as pads come and go.</summary>
public class GamepadStatus : Behaviour
{
    public Text? status;
    string? _shown = "";

    protected override void Update()
    {
        var name = world.ClassState<DesktopServices>().GamepadName;
        if (status is null || name == _shown) return;
        _shown = name;
        status.text = name is null ? "Gamepad: none plugged in (one can be plugged in at any time)" : $"Gamepad: {name}";
    }
}
