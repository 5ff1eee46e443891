namespace HouseEscape.Engine;

/// <summary>
/// Trigger events. A pair meets when one collider is a trigger, one side moves with a body or the
/// character capsule, the two do not share that owner, their pair is not ignored and their shapes
/// overlap. Each physics step raises enter for new pairs, stay for continuing ones and exit for pairs
/// that stopped meeting while both colliders stayed registered. The callback goes to both objects and,
/// for a collider on a child, to its body's object too, each time passing the other collider.
/// Hiding or destroying an object (or disabling a collider) inside a trigger raises no exit: its pairs
/// are dropped silently, so no callback ever reaches a destroyed or hidden object; shown again while
/// still inside, it enters afresh.
/// Only what changed is looked at again: a pair whose two sides kept their shapes since the last pass
/// carries over, and the movers whose shapes changed are scanned; any change to the set of colliders,
/// to the bodies, to ignored pairs or to a collider that does not move with a body scans them all.
/// </summary>
public sealed partial class PhysicsWorld
{
    Dictionary<long, (ColliderProxy a, ColliderProxy b)> _pairs = new();
    Dictionary<long, (ColliderProxy a, ColliderProxy b)> _nextPairs = new();
    readonly List<ColliderProxy> _triggerDirty = new();
    int _triggerEpoch;
    (int colliders, int bodies) _scannedEpoch = (-1, -1);
    readonly List<(long key, ColliderProxy a, ColliderProxy b)> _found = new();
    readonly List<(long key, ColliderProxy a, ColliderProxy b, BehaviourCallbacks kind)> _triggerEvents = new();

    static readonly Comparison<(long key, ColliderProxy a, ColliderProxy b, BehaviourCallbacks kind)> s_byEventKey
        = static (x, y) => x.key.CompareTo(y.key);

    struct TriggerScan
    {
        public PhysicsWorld World;
        public ColliderProxy Mover;
        public bool All;
    }

    static readonly SpatialGrid.Visitor<TriggerScan> s_triggerVisit = static (ColliderProxy q, ref TriggerScan s) =>
    {
        var p = s.Mover;
        if (ReferenceEquals(p, q)) return;
        if (!p.IsTrigger && !q.IsTrigger) return;
        // Two movers that are both scanned find each other from both sides; keep the scan from the lower serial.
        if (q.IsMover && (s.All || q.TriggerDirty) && q.Serial < p.Serial) return;
        if (q.Owner is { } o && ReferenceEquals(o, p.Owner)) return;
        if (s.World.Ignored(p, q)) return;
        if (!Geometry.Overlap(p.Shape, q.Shape)) return;
        s.World._found.Add((PairKey(p.Serial, q.Serial), p.Serial < q.Serial ? p : q, p.Serial < q.Serial ? q : p));
    };

    /// <summary>A shape was rebuilt: a mover's pairs are looked for again, any other change rescans every mover.</summary>
    void MarkTriggerDirty(ColliderProxy p)
    {
        if (!p.IsMover) { _triggerEpoch++; return; }
        if (p.TriggerDirty) return;
        p.TriggerDirty = true;
        _triggerDirty.Add(p);
    }

    void StepTriggers()
    {
        _found.Clear();
        bool all = _scannedEpoch != (_triggerEpoch, _bodyEpoch);
        _scannedEpoch = (_triggerEpoch, _bodyEpoch);
        var scan = new TriggerScan { World = this, All = all };
        int carried = 0;
        if (all)
        {
            for (int i = 0; i < _movers.Count; i++) Scan(_movers[i], ref scan);
        }
        else
        {
            // Unchanged on both sides: still meeting as before.
            foreach (var (key, pair) in _pairs)
                if (!pair.a.TriggerDirty && !pair.b.TriggerDirty) _found.Add((key, pair.a, pair.b));
            carried = _found.Count;
            for (int i = 0; i < _triggerDirty.Count; i++) Scan(_triggerDirty[i], ref scan);
        }
        foreach (var p in _triggerDirty) p.TriggerDirty = false;
        _triggerDirty.Clear();
        SortFound(carried);

        _triggerEvents.Clear();
        _nextPairs.Clear();
        foreach (var (key, a, b) in _found)
        {
            if (!_nextPairs.TryAdd(key, (a, b))) continue;
            _triggerEvents.Add((key, a, b, _pairs.ContainsKey(key) ? BehaviourCallbacks.TriggerStay : BehaviourCallbacks.TriggerEnter));
        }
        int exitsFrom = _triggerEvents.Count;
        foreach (var (key, pair) in _pairs)
            if (!_nextPairs.ContainsKey(key)) _triggerEvents.Add((key, pair.a, pair.b, BehaviourCallbacks.TriggerExit));
        if (_triggerEvents.Count - exitsFrom > 1)
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triggerEvents)[exitsFrom..].Sort(s_byEventKey);
        (_pairs, _nextPairs) = (_nextPairs, _pairs);

        foreach (var (key, a, b, kind) in _triggerEvents)
        {
            // A callback may have hidden or destroyed either side: such a pair is already dropped.
            if (!a.Registered || !b.Registered) continue;
            if (kind != BehaviourCallbacks.TriggerExit && !_pairs.ContainsKey(key)) continue;
            SendTrigger(a, b.Collider, kind);
            if (!b.Registered || !a.Registered) continue;
            SendTrigger(b, a.Collider, kind);
        }
    }

    static readonly Comparison<(long key, ColliderProxy a, ColliderProxy b)> s_byKey = static (x, y) => x.key.CompareTo(y.key);
    readonly List<(long key, ColliderProxy a, ColliderProxy b)> _mergeScratch = new();

    /// <summary>Puts the pairs in key order. The first <paramref name="sortedHead"/> usually come in
    /// order already (last step's table, filled in order); then only the newly scanned tail is sorted
    /// and the two runs merged.</summary>
    void SortFound(int sortedHead)
    {
        var f = _found;
        for (int i = 1; i < sortedHead; i++)
            if (f[i - 1].key > f[i].key) { sortedHead = 0; break; }
        if (sortedHead <= 1) { f.Sort(s_byKey); return; }
        int tail = f.Count - sortedHead;
        if (tail == 0) return;
        // Sorting a span by a comparison makes no garbage; the list's ranged sort wraps its comparer each call.
        if (tail > 1) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(f)[sortedHead..].Sort(s_byKey);
        if (f[sortedHead - 1].key <= f[sortedHead].key) return;
        var m = _mergeScratch;
        m.Clear();
        int x = 0, y = sortedHead;
        while (x < sortedHead && y < f.Count) m.Add(f[x].key <= f[y].key ? f[x++] : f[y++]);
        while (x < sortedHead) m.Add(f[x++]);
        while (y < f.Count) m.Add(f[y++]);
        f.Clear();
        f.AddRange(m);
        m.Clear();
    }

    void Scan(ColliderProxy p, ref TriggerScan scan)
    {
        if (!p.Registered || !p.IsMover) return;
        scan.Mover = p;
        (p.IsTrigger ? _grid : _triggerGrid).Query(p.Shape.Min, p.Shape.Max, ref scan, s_triggerVisit);
    }

    void SendTrigger(ColliderProxy to, Collider other, BehaviourCallbacks kind)
    {
        var go = to.Collider.gameObject;
        Dispatch(go, other, kind);
        var bodyGo = to.Body?.gameObject;
        if (bodyGo is not null && !ReferenceEquals(bodyGo, go) && to.Registered) Dispatch(bodyGo, other, kind);
    }

    void Dispatch(GameObject go, Collider other, BehaviourCallbacks kind)
    {
        var lc = _world.Lifecycle;
        switch (kind)
        {
            case BehaviourCallbacks.TriggerEnter: lc.DispatchToObject(go, kind, "OnTriggerEnter", other, static (b, o) => b.CallTriggerEnter(o)); break;
            case BehaviourCallbacks.TriggerStay: lc.DispatchToObject(go, kind, "OnTriggerStay", other, static (b, o) => b.CallTriggerStay(o)); break;
            default: lc.DispatchToObject(go, kind, "OnTriggerExit", other, static (b, o) => b.CallTriggerExit(o)); break;
        }
    }

    void DropTriggerPairs(ColliderProxy p)
    {
        if (_pairs.Count == 0) return;
        List<long>? gone = null;
        foreach (var (key, pair) in _pairs)
            if (ReferenceEquals(pair.a, p) || ReferenceEquals(pair.b, p)) (gone ??= new()).Add(key);
        if (gone is not null) foreach (var k in gone) _pairs.Remove(k);
    }
}
