namespace HouseEscape.Game.Enemy;

/// <summary>Draws everything under its object just after the opaque geometry, so see-through things (the sauna's
/// steam) sort the same way each frame.</summary>
public class InvinsibleObj : Behaviour
{
    public const int RenderQueue = 2002;

    protected override void Start()
    {
        foreach (var r in GetComponentsInChildren<Renderer>(true)) r.material.renderQueue = RenderQueue;
    }
}
