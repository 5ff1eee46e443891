using System.Diagnostics;

namespace HouseEscape.Engine;

/// <summary>
/// The walkable surface of the loaded scene, its agents and obstacles. The surface is baked lazily from
/// the scene's fixed colliders: on the first physics step or query after a scene loads or a baked
/// collider goes away (a plank taken down), and when a fixed collider of the scene is shown or switched
/// on (checked once a second). Objects made after the bake (copies of templates: items, noise markers,
/// traps) never change it; <see cref="Bake"/> forces a bake. Carving obstacles are applied on the next
/// frame, physics step or query after they change.
/// </summary>
public sealed partial class NavigationWorld : IWorldSystem
{
    readonly World _world;
    readonly List<NavMeshAgent> _agents = new();
    readonly List<NavMeshObstacle> _obstacles = new();
    readonly NavShapes _shapes = new();
    readonly NavPathfinder _finder = new();
    readonly List<Vector3> _scratch = new();

    NavSurface? _surface;
    NavRegions? _regions;
    Collider[] _baked = Array.Empty<Collider>();
    int _bakedScene = int.MinValue;
    bool _carvingDirty = true;
    readonly List<NavCarving.Footprint> _released = new();
    readonly List<NavMeshObstacle> _changed = new();
    bool[] _tileMask = Array.Empty<bool>();
    int _stepsSinceCheck;

    internal NavigationWorld(World world) => _world = world;

    internal NavSurface? Surface => _surface;
    internal NavRegions? Regions => _regions;

    /// <summary>The agent and grid the next bake uses.</summary>
    public NavBakeSettings Settings { get; } = new();

    public IReadOnlyList<NavMeshAgent> Agents => _agents;
    public IReadOnlyList<NavMeshObstacle> Obstacles => _obstacles;

    /// <summary>Bumped by every bake and every change of carving; paths planned before are stale.</summary>
    public int Version { get; private set; }

    public bool IsBaked => _surface is not null;

    /// <summary>Walkable cells of the last bake (before carving).</summary>
    public int WalkableCellCount => _surface?.WalkableCount ?? 0;

    /// <summary>Wall-clock milliseconds the last bake took.</summary>
    public double LastBakeMilliseconds { get; private set; }

    internal void Register(NavMeshAgent a)
    {
        if (!_agents.Contains(a)) _agents.Add(a);
        a._resample = true;
    }

    internal void Unregister(NavMeshAgent a)
    {
        _agents.Remove(a);
        a.velocity = Vector3.Zero;
        a._speedNow = 0f;
    }

    internal void Register(NavMeshObstacle o)
    {
        if (!_obstacles.Contains(o)) _obstacles.Add(o);
    }

    internal void Unregister(NavMeshObstacle o)
    {
        _obstacles.Remove(o);
        if (o._footprint is { } f) _released.Add(f);
        o._footprint = null;
        o._carvedKey = default;
    }

    // ---- bake ------------------------------------------------------------------------------

    /// <summary>Bakes the walkable surface from the scene's solid colliders now.</summary>
    public void Bake() => Bake(long.MaxValue);

    /// <summary>Bakes from the colliders of objects no newer than <paramref name="horizon"/>; a bake of its
    /// own accord after a change keeps the horizon of the scene's first bake, so copies made since stay out.</summary>
    void Bake(long horizon)
    {
        var sw = Stopwatch.StartNew();
        _shapes.Gather(_world, MathF.Max(0.02f, Settings.cellSize), horizon);
        _surface = NavSurface.Bake(_shapes, Settings);
        _baked = _shapes.Sources.ToArray();
        _bakedScene = _world.Scenes.LoadCount;
        _stepsSinceCheck = 0;
        _regions = null;
        _carvingDirty = true;
        foreach (var a in _agents) a._resample = true;
        ApplyCarving();
        LastBakeMilliseconds = sw.Elapsed.TotalMilliseconds;
        _world.Trace.Write(TraceEvents.NavBaked, ("colliders", _baked.Length), ("cells", _surface.WalkableCount), ("regions", _regions!.Count));
    }

    bool BakeIsStale()
    {
        if (_surface is null || _world.Scenes.LoadCount != _bakedScene) return true;
        foreach (var c in _baked)
            if (c._destroyed || !c.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Bakes if the scene changed and applies changed carving; every query starts here.</summary>
    void EnsureReady(bool physicsStep = false)
    {
        if (BakeIsStale()) Bake(_surface is null || _world.Scenes.LoadCount != _bakedScene ? long.MaxValue : _shapes.NewestObject);
        else ApplyCarving(physicsStep);
    }

    void CheckColliderSet()
    {
        // A scene loaded since the last bake is baked whole by EnsureReady: counted against the old scene's
        // horizon it would be baked from none of its colliders.
        if (_surface is null || _world.Scenes.LoadCount != _bakedScene) return;
        // Counted in place: this runs every second and should not allocate.
        int n = 0;
        var all = _world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var g = all[i];
            if (!g.activeInHierarchy || g._destroyed || g.Id > _shapes.NewestObject) continue;
            var comps = g.Components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is Collider c && !c._destroyed && NavShapes.Bakes(c)) n++;
        }
        if (n != _shapes.Candidates) Bake(_shapes.NewestObject);
    }

    // ---- carving -----------------------------------------------------------------------------

    /// <summary>Switching carving on or off, or changing the shape, applies at once. A moving obstacle
    /// (a door swinging) is re-carved when it has stood still for two physics steps, or every half second
    /// while it keeps moving, so a swing does not rebuild the surface every step.</summary>
    void ApplyCarving(bool physicsStep = false)
    {
        var surface = _surface;
        if (surface is null) return;
        if (_regions is null || _carvingDirty)
        {
            var carved = new bool[surface.SpanCount];
            foreach (var o in _obstacles)
            {
                o._carvedKey = o.CarveKey();
                o._carvedPose = o._poseSeen = o.transform.Version;
                o._poseAge = o._poseStill = 0;
                o._footprint = o._carvedKey.On ? NavCarving.Measure(surface, o, Settings) : null;
                if (o._footprint is { } f) NavCarving.Carve(surface, f, Settings, carved);
            }
            _released.Clear();
            _carvingDirty = false;
            _regions = new NavRegions(surface, carved);
            _tileMask = new bool[_regions.TilesX * _regions.TilesZ];
            _outlineVersion = -1;
            Version++;
            return;
        }

        _changed.Clear();
        foreach (var o in _obstacles)
        {
            var key = o.CarveKey();
            if (!key.Equals(o._carvedKey)) { _changed.Add(o); continue; }
            int pose = o.transform.Version;
            if (!key.On || pose == o._carvedPose || !physicsStep) continue;
            if (pose != o._poseSeen) { o._poseSeen = pose; o._poseStill = 0; }
            else o._poseStill++;
            if (++o._poseAge >= 25 || o._poseStill >= 2) _changed.Add(o);
        }
        if (_changed.Count == 0 && _released.Count == 0) return;

        var g = _regions;
        Array.Clear(_tileMask);
        foreach (var f in _released) MarkTiles(g, f);
        _released.Clear();
        foreach (var o in _changed)
        {
            if (o._footprint is { } old) MarkTiles(g, old);
            o._carvedKey = o.CarveKey();
            o._carvedPose = o._poseSeen = o.transform.Version;
            o._poseAge = o._poseStill = 0;
            o._footprint = o._carvedKey.On ? NavCarving.Measure(surface, o, Settings) : null;
            if (o._footprint is { } now) MarkTiles(g, now);
        }
        // Clear the marked tiles and carve again everything that reaches into them.
        int T = NavRegions.Tile;
        for (int t = 0; t < _tileMask.Length; t++)
        {
            if (!_tileMask[t]) continue;
            int tx = t % g.TilesX, tz = t / g.TilesX;
            for (int iz = tz * T; iz < Math.Min(surface.Nz, (tz + 1) * T); iz++)
                for (int ix = tx * T; ix < Math.Min(surface.Nx, (tx + 1) * T); ix++)
                {
                    int col = iz * surface.Nx + ix;
                    for (int i = surface.ColStart[col]; i < surface.ColStart[col + 1]; i++) g.Carved[i] = false;
                }
        }
        foreach (var o in _obstacles)
            if (o._footprint is { } f && Touches(g, f)) NavCarving.Carve(surface, f, Settings, g.Carved);
        g.Rebuild(_tileMask);
        _outlineVersion = -1;
        Version++;
    }

    void MarkTiles(NavRegions g, NavCarving.Footprint f)
    {
        if (f.Empty) return;
        int T = NavRegions.Tile;
        for (int tz = f.Iz0 / T; tz <= f.Iz1 / T; tz++)
            for (int tx = f.Ix0 / T; tx <= f.Ix1 / T; tx++) _tileMask[tz * g.TilesX + tx] = true;
    }

    bool Touches(NavRegions g, NavCarving.Footprint f)
    {
        if (f.Empty) return false;
        int T = NavRegions.Tile;
        for (int tz = f.Iz0 / T; tz <= f.Iz1 / T; tz++)
            for (int tx = f.Ix0 / T; tx <= f.Ix1 / T; tx++)
                if (_tileMask[tz * g.TilesX + tx]) return true;
        return false;
    }

    // ---- the frame ---------------------------------------------------------------------------

    void IWorldSystem.FixedStep(float dt)
    {
        if (++_stepsSinceCheck >= 50)
        {
            _stepsSinceCheck = 0;
            CheckColliderSet();
        }
        EnsureReady(physicsStep: true);
    }

    void IWorldSystem.FrameUpdate(float dt)
    {
        if (dt <= 0f || _agents.Count == 0) return;
        EnsureReady();
        for (int i = 0; i < _agents.Count; i++) StepAgent(_agents[i], dt);
        if (_agents.Count > 1) Separate(dt);
    }

    // ---- queries -----------------------------------------------------------------------------

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="source"/>.</summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        EnsureReady();
        hit = default;
        if (_regions is null) return false;
        int span = Nearest(source, maxDistance, false, true, out var p, out float d);
        if (span < 0) { hit.position = source; hit.distance = float.PositiveInfinity; return false; }
        hit = new NavMeshHit { position = p, distance = d, hit = true };
        return true;
    }

    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask) => SamplePosition(source, out hit, maxDistance);

    /// <summary>Plans a path without an agent; false when the source is not near the surface or nothing is reachable.</summary>
    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        EnsureReady();
        path.ClearCorners();
        if (_regions is null) return false;
        int s = Nearest(source, StartSearch, true, true, out var sp, out _);
        if (s < 0) return false;
        _scratch.Clear();
        var status = Plan(sp, s, target, _scratch);
        path.status = status;
        path.corners = _scratch.ToArray();
        return status != NavPathStatus.PathInvalid;
    }

    public bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path) => CalculatePath(source, target, path);

    /// <summary>Plans a path that crosses no rectangle border inside any of <paramref name="avoid"/> (a door that
    /// will not open, say: the surface is baked through doorways). Invalid when the boxes cut the way off.</summary>
    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path, IReadOnlyList<Bounds> avoid)
    {
        if (avoid.Count == 0) return CalculatePath(source, target, path);
        _finder.Avoid = avoid;
        try { return CalculatePath(source, target, path); }
        finally { _finder.Avoid = null; }
    }

    float StartSearch => MathF.Max(2f, Settings.agentRadius * 4f);
    float GoalSnap => Settings.agentRadius + 2f * _surface!.Cell;

    /// <summary>Corners from a walkable start to the target, or to the reachable point nearest it.</summary>
    NavPathStatus Plan(Vector3 start, int startSpan, Vector3 target, List<Vector3> corners)
    {
        var g = _regions!;
        int rs = g.RectOf[startSpan];
        int comp = g.Comp(rs);
        var status = NavPathStatus.PathComplete;
        int gs = Nearest(target, GoalSnap, true, true, out var gp, out _);
        if (gs < 0 || g.Comp(g.RectOf[gs]) != comp)
        {
            status = NavPathStatus.PathPartial;
            gs = NearestInComponent(comp, target, out gp);
            if (gs < 0) return NavPathStatus.PathInvalid;
        }
        if (!_finder.Find(g, start, rs, gp, g.RectOf[gs], corners)) return NavPathStatus.PathInvalid;
        return status;
    }

    /// <summary>Vertical part of a distance to a floor: for a target, any point up to her height above a
    /// floor counts as standing on it (a player, a noise on a shelf); for sampling, plain distance.</summary>
    float VerticalGap(float y, float floor, bool standing)
    {
        float dy = y - floor;
        if (!standing) return MathF.Abs(dy);
        if (dy < 0f) return -dy;
        return MathF.Max(0f, dy - Settings.agentHeight);
    }

    /// <summary>Nearest walkable (and, if asked, uncarved) span to p within maxDistance, searched ring by ring.</summary>
    int Nearest(Vector3 p, float maxDistance, bool standing, bool uncarved, out Vector3 point, out float distance)
    {
        point = p;
        distance = float.PositiveInfinity;
        var s = _surface;
        var g = _regions;
        if (s is null || g is null || s.SpanCount == 0 || !(maxDistance >= 0f)) return -1;
        float cs = s.Cell;
        int cx = (int)MathF.Floor((p.X - s.OriginX) / cs), cz = (int)MathF.Floor((p.Z - s.OriginZ) / cs);
        int far = Math.Max(Math.Max(Math.Abs(cx), Math.Abs(cx - s.Nx)), Math.Max(Math.Abs(cz), Math.Abs(cz - s.Nz)));
        int maxRing = Math.Min(far, (int)MathF.Ceiling(MathF.Min(maxDistance, 1e5f) / cs) + 1);
        float best = maxDistance * maxDistance;
        int bestSpan = -1;
        for (int k = 0; k <= maxRing; k++)
        {
            float ringMin = (k - 1) * cs;
            if (k > 0 && ringMin > 0 && ringMin * ringMin > best) break;
            for (int dz = -k; dz <= k; dz++)
            {
                int iz = cz + dz;
                if (iz < 0 || iz >= s.Nz) continue;
                int step = (dz == -k || dz == k) ? 1 : 2 * k;
                for (int dx = -k; dx <= k; dx += Math.Max(1, step))
                {
                    int ix = cx + dx;
                    if (ix < 0 || ix >= s.Nx) continue;
                    int col = iz * s.Nx + ix;
                    float x0 = s.OriginX + ix * cs, z0 = s.OriginZ + iz * cs;
                    float qx = Math.Clamp(p.X, x0, x0 + cs * 0.999f), qz = Math.Clamp(p.Z, z0, z0 + cs * 0.999f);
                    float h2 = (qx - p.X) * (qx - p.X) + (qz - p.Z) * (qz - p.Z);
                    if (h2 > best) continue;
                    for (int i = s.ColStart[col]; i < s.ColStart[col + 1]; i++)
                    {
                        if (!s.Walk[i] || (uncarved && g.Carved[i])) continue;
                        float v = VerticalGap(p.Y, s.Floor[i], standing);
                        float d2 = h2 + v * v;
                        if (d2 <= best) { best = d2; bestSpan = i; point = new Vector3(qx, s.Floor[i], qz); }
                    }
                }
            }
        }
        if (bestSpan >= 0) distance = MathF.Sqrt(best);
        return bestSpan;
    }

    int NearestInComponent(int comp, Vector3 target, out Vector3 point)
    {
        var g = _regions!;
        point = target;
        float best = float.MaxValue;
        int bestSpan = -1;
        for (int r = 0; r < g.Count; r++)
        {
            if (!g.Alive(r) || g.Comp(r) != comp) continue;
            var q = g.ClosestPoint(r, target, out int span);
            if (span < 0) continue;
            float dx = q.X - target.X, dz = q.Z - target.Z, v = VerticalGap(target.Y, q.Y, true);
            float d2 = dx * dx + dz * dz + v * v;
            if (d2 < best) { best = d2; bestSpan = span; point = q; }
        }
        return bestSpan;
    }
}
