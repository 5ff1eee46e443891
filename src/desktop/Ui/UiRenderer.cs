namespace HouseEscape.Desktop.Ui;

/// <summary>Draws the world's canvases and immediate-mode controls over the 3D frame.</summary>
internal sealed class UiRenderer : IDisposable
{
    readonly World _world;
    public UiRenderer(World world) => _world = world;

    /// <summary>Called once a frame inside the window's drawing, after the 3D pass.</summary>
    public void Draw() { }

    public void Dispose() { }
}
