namespace HouseEscape.Desktop.Input;

/// <summary>Reads the keyboard, mouse and window focus each frame and writes them into the world's input.</summary>
internal sealed class DesktopInput
{
    readonly World _world;
    public DesktopInput(World world) => _world = world;

    /// <summary>Called once a frame before the world steps.</summary>
    public void Poll() { }
}
