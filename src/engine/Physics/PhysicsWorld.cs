namespace HouseEscape.Engine;

/// <summary>
/// Colliders, triggers, bodies, the character capsule and queries for one world. One collider model
/// (<see cref="WorldShape"/> in a hash grid) serves rays, overlaps, triggers and the capsule; dynamic
/// bodies are simulated by a rigid-body solver that mirrors the same colliders.
/// Shapes follow their transforms: they are refreshed at each physics step and before the first query
/// of a frame. Only what changed is refreshed: a transform tells its colliders when its pose changes and a
/// collider's shape fields when they are set; mesh colliders (whose mesh may be edited in place) are looked
/// at every time, and a change of the bodies refreshes everything.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    readonly World _world;
    readonly List<ColliderProxy> _colliders = new();
    readonly List<ColliderProxy> _movers = new();
    /// <summary>Colliders to refresh at the next sync (<see cref="ColliderProxy.MarkStale"/>).</summary>
    internal readonly List<ColliderProxy> _stale = new();
    readonly List<ColliderProxy> _meshColliders = new();
    int _syncedBodyEpoch = -1;
    bool _moversDirty = true;
    readonly SpatialGrid _grid = new();
    /// <summary>The trigger volumes again: a mover that is no trigger can only meet these, and the house's
    /// resting bodies sit among hundreds of solid colliders.</summary>
    readonly SpatialGrid _triggerGrid = new(triggersOnly: true);
    readonly HashSet<long> _ignored = new();
    int _nextSerial;
    int _bodyEpoch;
    int _fixedSteps;
    (int frame, int step) _synced = (-1, -1);

    internal PhysicsWorld(World world)
    {
        _world = world;
        InitBodies();
    }

    public Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>Whether rays hit trigger volumes when a cast says "use global".</summary>
    public bool queriesHitTriggers = true;

    internal int ColliderCount => _colliders.Count;
    internal int EndedContactCount => _contactEnded.Count;

    // ---- registration -----------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c._proxy is { Registered: true }) return;
        EnsureSerial(c);
        var p = c._proxy ??= new ColliderProxy(c, this);
        p.Registered = true;
        p.Version = int.MinValue;
        p.BodyEpoch = -1;
        p.Index = _colliders.Count;
        _colliders.Add(p);
        (p.Transform._proxies ??= new List<ColliderProxy>(1)).Add(p);
        if (c is MeshCollider) _meshColliders.Add(p);
        _moversDirty = true;
        Refresh(p);
        _triggerEpoch++;
        OnColliderSetChanged(p);
    }

    internal void Unregister(Collider c)
    {
        var p = c._proxy;
        if (p is null || !p.Registered) return;
        p.Registered = false;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[p.Index] = moved;
        moved.Index = p.Index;
        _colliders.RemoveAt(last);
        p.Transform._proxies?.Remove(p);
        if (c is MeshCollider) _meshColliders.Remove(p);
        _moversDirty = true;
        _grid.Remove(p);
        _triggerGrid.Remove(p);
        DropTriggerPairs(p);
        _triggerEpoch++;
        OnColliderSetChanged(p);
    }

    void EnsureSerial(Collider c)
    {
        if (c._serial == 0) c._serial = ++_nextSerial;
    }

    // ---- shape refresh ----------------------------------------------------------------------

    /// <summary>Brings every collider's world shape up to date with its transform, fields and body.</summary>
    void SyncAll()
    {
        _synced = (_world.Time.frameCount, _fixedSteps);
        if (_syncedBodyEpoch != _bodyEpoch)
        {
            // Bodies came or went: which body each collider moves with may have changed anywhere.
            _syncedBodyEpoch = _bodyEpoch;
            for (int i = 0; i < _colliders.Count; i++) Refresh(_colliders[i]);
            foreach (var p in _stale) p.Stale = false;
            _stale.Clear();
            _moversDirty = true;
        }
        else
        {
            // A refresh may move nothing else, but keep to index order so a list grown meanwhile is done too.
            for (int i = 0; i < _stale.Count; i++)
            {
                var p = _stale[i];
                p.Stale = false;
                if (!p.Registered) continue;
                bool mover = p.IsMover;
                Refresh(p);
                if (mover != p.IsMover) _moversDirty = true;
            }
            _stale.Clear();
            for (int i = 0; i < _meshColliders.Count; i++) Refresh(_meshColliders[i]);
        }
        if (_moversDirty)
        {
            _moversDirty = false;
            _movers.Clear();
            for (int i = 0; i < _colliders.Count; i++)
                if (_colliders[i].IsMover) _movers.Add(_colliders[i]);
        }
    }

    /// <summary>A transform's pose changed: its colliders wait for the next sync.</summary>
    internal static void Moved(List<ColliderProxy> proxies)
    {
        for (int i = 0; i < proxies.Count; i++) proxies[i].MarkStale();
    }

    /// <summary>Syncs once per frame and physics step; queries in between reuse the shapes.</summary>
    void EnsureSynced()
    {
        if (_synced != (_world.Time.frameCount, _fixedSteps)) SyncAll();
    }

    void Refresh(ColliderProxy p)
    {
        var c = p.Collider;
        int v = p.Transform.Version;
        var prm = c.Params();
        if (v == p.Version && p.BodyEpoch == _bodyEpoch && prm.Equals(p.Params) && p.WasTrigger == c.isTrigger) return;
        p.WasTrigger = c.isTrigger;
        if (p.BodyEpoch != _bodyEpoch || v != p.Version)
        {
            p.BodyEpoch = _bodyEpoch;
            p.Body = RegisteredBodyOf(c);
            p.Controller = c as CharacterController ?? (p.Body is null ? c.gameObject.GetComponentInParent<CharacterController>() : null);
            if (p.Controller is { } cc && cc._proxy is not { Registered: true }) p.Controller = null;
        }
        p.Version = v;
        p.Params = prm;
        p.Shape = c.BuildShape();
        _grid.Insert(p);
        if (p.WasTrigger) _triggerGrid.Insert(p);
        else _triggerGrid.Remove(p);
        MarkTriggerDirty(p);
        OnShapeChanged(p);
    }

    static Rigidbody? RegisteredBodyOf(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb._body is not null) return rb;
        }
        return null;
    }

    // ---- collision ignoring ------------------------------------------------------------------

    static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Makes a pair of colliders pass through each other (persistent until undone, also
    /// while either is hidden): no contact, no capsule block, no trigger event between them.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a is null || b is null) return;
        EnsureSerial(a);
        EnsureSerial(b);
        long k = PairKey(a._serial, b._serial);
        bool changed = ignore ? _ignored.Add(k) : _ignored.Remove(k);
        if (changed) { _triggerEpoch++; OnIgnoreChanged(a, b); }
    }

    public bool GetIgnoreCollision(Collider a, Collider b)
        => a is not null && b is not null && a._serial != 0 && b._serial != 0 && _ignored.Contains(PairKey(a._serial, b._serial));

    internal bool Ignored(ColliderProxy a, ColliderProxy b)
        => _ignored.Count != 0 && _ignored.Contains(PairKey(a.Serial, b.Serial));

    // ---- stepping ----------------------------------------------------------------------------

    void IWorldSystem.FixedStep(float dt)
    {
        SyncAll();
        StepBodies(dt);
        StepTriggers();
        DispatchCollisions();
        _fixedSteps++;
    }
}
