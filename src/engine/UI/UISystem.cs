namespace HouseEscape.Engine;

/// <summary>Lays out canvases, runs cross-fades, routes pointer input to controls; the front end draws.</summary>
public sealed class UISystem : IWorldSystem
{
    readonly World _world;
    internal UISystem(World world) => _world = world;

    void IWorldSystem.FrameUpdate(float dt) { }
}
