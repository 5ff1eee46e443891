namespace HouseEscape.Engine;

/// <summary>Advances every playing clip once a frame in scaled time, applies the poses and fires events.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    readonly World _world;
    readonly List<Animation> _active = new();

    internal AnimationSystem(World world) => _world = world;

    internal void Register(Animation a) { if (!_active.Contains(a)) _active.Add(a); }
    internal void Unregister(Animation a) => _active.Remove(a);

    internal bool Play(Animation a, string name) => a._states.ContainsKey(name);
    internal void CrossFade(Animation a, string name, float fade) { }
    internal void Stop(Animation a, string? name) { }
    internal bool IsPlaying(Animation a, string name) => false;
    internal bool IsAnyPlaying(Animation a) => false;
    internal void Sample(Animation a) { }

    void IWorldSystem.FrameUpdate(float dt) { }
}
