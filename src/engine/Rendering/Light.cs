namespace HouseEscape.Engine;

/// <summary>A lamp. Point and spot lights fade out at <see cref="range"/>; a directional light lights everything.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    /// <summary>A lamp that never moves and is rarely switched: its light is baked into the static house
    /// (with shadows), and drawn per frame only on what moves. Others light everything each frame.</summary>
    public bool baked;

    internal int _registrySlot = -1;

    protected override void OnEnable() => world.Render.Add(this);
    protected override void OnDisable() => world.Render.Remove(this);

    protected internal override void OnCloned(Component source, CloneMap map) => _registrySlot = -1;
}
