/*
 * Keeps the playback rules of the clips and drives them each frame. Play, CrossFade and Stop only
 * change a state's flags, time and weights; the transforms move when FrameUpdate runs Advance, or
 * when Sample applies the current pose directly. Advance fades the weights, lets ClipClock move
 * the time and collect events, has PoseBlender write the pose, halts ended clips and dispatches
 * the events last. LateFrame then bends the registered skins over the bones. The scratch lists are
 * shared between animations and refilled for each one.
 */
namespace HouseEscape.Engine;

/// <summary>Advances every playing clip once a frame in scaled time, applies the poses and fires events.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    readonly World _world;
    readonly List<Animation> _active = new();
    readonly List<Animation> _snapshot = new();   // events may add or remove animations mid-pass
    readonly List<AnimationState> _playing = new();
    readonly List<(AnimationState state, AnimationEvent e)> _fired = new();
    readonly PoseBlender _blender = new();
    readonly AnimationEventDispatcher _events;
    readonly List<SkinnedMeshRenderer> _skins = new();

    internal AnimationSystem(World world)
    {
        _world = world;
        _events = new AnimationEventDispatcher(world);
    }

    /// <summary>
    /// The Contains test keeps an animation that registers twice from being advanced twice a frame.
    /// </summary>
    internal void Register(Animation a) { if (!_active.Contains(a)) _active.Add(a); }
    internal void Unregister(Animation a) => _active.Remove(a);
    internal void RegisterSkin(SkinnedMeshRenderer s) { if (!_skins.Contains(s)) _skins.Add(s); }
    internal void UnregisterSkin(SkinnedMeshRenderer s) => _skins.Remove(s);

    internal bool Play(Animation a, string name)
    {
        var s = Find(a, name);
        if (s is null) return false;
        foreach (var o in a._states.Values) if (o != s && o.enabled) Halt(o);
        // A clip that is already playing keeps its time, so calling Play every frame does not
        // restart it; it only goes to full weight at once.
        if (!s.enabled) Begin(s);
        s.weight = 1f;
        s._targetWeight = 1f;
        s._fadeRate = 0f;
        return true;
    }

    internal void CrossFade(Animation a, string name, float fade)
    {
        // A fade of zero or less has no usable rate (1 / fade), so it becomes a hard cut.
        if (fade <= 0f) { Play(a, name); return; }
        var s = Find(a, name);
        if (s is null) return;
        float rate = 1f / fade;
        // A state still playing, even one fading out, keeps its time and weight and rises from
        // there. With a fade of 0.25 s the rate is 4 per second, so a step of 0.05 s adds 0.2 of
        // weight.
        if (!s.enabled) { Begin(s); s.weight = 0f; }
        s._targetWeight = 1f;
        s._fadeRate = rate;
        foreach (var o in a._states.Values)
        {
            // A state already on its way out keeps the rate of the fade that started it.
            if (o == s || !o.enabled || o._targetWeight == 0f) continue;
            o._targetWeight = 0f;
            o._fadeRate = rate;
        }
    }

    internal void Stop(Animation a, string? name)
    {
        // Stopping writes no pose: the transforms stay where the last one left them.
        if (name is null) { foreach (var s in a._states.Values) if (s.enabled) Halt(s); return; }
        var st = a.Resolve(name);
        if (st is not null && st.enabled) Halt(st);
    }

    internal bool IsPlaying(Animation a, string name)
    {
        if (a._states.TryGetValue(name, out var s) && s.enabled) return true;
        foreach (var (clipName, aliases) in a._aliases)
            if (aliases.Contains(name) && a._states.TryGetValue(clipName, out var c) && c.enabled) return true;
        return false;
    }

    internal bool IsAnyPlaying(Animation a)
    {
        foreach (var s in a._states.Values) if (s.enabled) return true;
        return false;
    }

    internal void Sample(Animation a) => Apply(a);

    void IWorldSystem.FrameUpdate(float dt)
    {
        if (_active.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_active);
        foreach (var a in _snapshot)
        {
            // Events of an animation earlier in the snapshot may have destroyed or disabled this
            // one.
            if (a._destroyed || !a.isActiveAndEnabled) continue;
            Advance(a, dt);
        }
        _snapshot.Clear();
    }

    // Skins are posed last, after the clips, the physics and the late updates have placed the bones.
    void IWorldSystem.LateFrame()
    {
        if (!_world.Render.poseSkins) return;
        for (int i = 0; i < _skins.Count; i++)
            if (!_skins[i]._destroyed) _skins[i].Pose();
    }

    void Advance(Animation a, float dt)
    {
        _fired.Clear();
        bool any = false;
        foreach (var s in a._states.Values)
        {
            if (!s.enabled) continue;
            any = true;
            // With no time passing, weights and clocks stand still, but the pose is still applied
            // below because a clip is playing.
            if (dt <= 0f) continue;
            s.weight = s._fadeRate > 0f ? Mathf.MoveTowards(s.weight, s._targetWeight, s._fadeRate * dt) : s._targetWeight;
            if (s._targetWeight <= 0f && s.weight <= 0f) { Halt(s); continue; }
            // A state fading out still moves, but gets no list, so its events stay silent.
            ClipClock.Advance(s, dt * s.speed, s._targetWeight > 0f ? _fired : null);
        }
        if (!any) return;
        Apply(a);
        // A clip that reached its end this frame was posed at its last key above; now it ends.
        foreach (var s in a._states.Values) if (s.enabled && s._ended) Halt(s);
        // Dispatch comes after the halts, so a receiver that replays the clip that just ended
        // starts it afresh; halting later would cut the new play off. No enumeration of the states
        // is open here either, so receivers may change them.
        if (_fired.Count > 0) _events.Dispatch(a, _fired);
    }

    void Apply(Animation a)
    {
        _playing.Clear();
        // Leaving out zero weights also keeps the blender from dividing by a zero sum.
        foreach (var s in a._states.Values) if (s.enabled && s.weight > 0f) _playing.Add(s);
        if (_playing.Count > 0) _blender.Apply(a, _playing);
    }

    static AnimationState? Find(Animation a, string name)
    {
        var s = a.Resolve(name);
        if (s is null) a.WarnOnce("clip:" + name, $"no animation clip named \"{name}\"");
        return s;
    }

    static void Begin(AnimationState s)
    {
        s.enabled = true;
        s._ended = false;
        s._pingBack = false;
        // Backward playback starts at the end of the clip; a start at 0 would finish on its first
        // step.
        s.time = s.speed < 0f ? s.length : 0f;
        // Without this flag an event at the very start time would be missed, since a step normally
        // excludes the time it starts from.
        s._eventsFromStart = true;
    }

    /// <summary>
    /// Rewinds the state and clears its fade, but leaves speed alone.
    /// </summary>
    static void Halt(AnimationState s)
    {
        s.enabled = false;
        s._ended = false;
        s.weight = 0f;
        s._targetWeight = 0f;
        s._fadeRate = 0f;
        s.time = 0f;
    }
}
