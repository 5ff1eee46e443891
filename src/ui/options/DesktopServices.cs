namespace HouseEscape.UI;

/// <summary>
/// What the desktop front end tells the options pages about the machine: the monitor's resolutions, the key
/// bindings to change, the gamepad plugged in. One per world (<c>world.ClassState&lt;DesktopServices&gt;()</c>);
/// headless and in tests it stays empty and the pages show what they can without it.
/// </summary>
public sealed class DesktopServices
{
    /// <summary>The window sizes offered, smallest first.</summary>
    public List<(int width, int height)> Resolutions { get; } = new();

    public IKeyRebinding? Keys { get; set; }

    /// <summary>The name of the gamepad in use, or null when none is plugged in.</summary>
    public string? GamepadName { get; set; }
}
