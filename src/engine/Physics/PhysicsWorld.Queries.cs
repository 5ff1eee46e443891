/*
 * Answers ray and overlap questions about the colliders in the spatial grid. Each query first
 * calls EnsureSynced, then hands the grid a state struct and a static visitor, which filters by
 * layer and trigger setting before the exact geometry test. The single-hit and collect-all
 * raycasts share one visitor, told apart by whether the state carries a list. Ties and overlap
 * results are ordered by collider serial, so answers do not depend on the order in which the grid
 * visits colliders.
 */
namespace HouseEscape.Engine;

public sealed partial class PhysicsWorld
{
    struct RayState
    {
        public Vector3 O, D;
        public int Mask;
        public bool Triggers;
        /// <summary>
        /// Starts at the cast's maximum distance and shrinks to the nearest hit so far; when All is
        /// set it stays at the maximum, so farther colliders are still collected.
        /// </summary>
        public float Best;
        public ColliderProxy? Hit;
        public Vector3 Normal;
        public List<RaycastHit>? All;
    }

    static readonly SpatialGrid.RayVisitor<RayState> s_rayVisit = static (ColliderProxy p, ref RayState s) =>
    {
        // Layer 3 is tested against bit 8 of the mask. A skipped collider returns the limit
        // unchanged.
        if ((s.Mask & (1 << p.Layer)) == 0 || (!s.Triggers && p.IsTrigger)) return s.Best;
        if (s.All is not null)
        {
            if (Geometry.Ray(p.Shape, s.O, s.D, s.Best, out float ta, out var na))
                s.All.Add(new RaycastHit { collider = p.Collider, point = s.O + s.D * ta, normal = na, distance = ta });
            return s.Best;
        }
        // The null check lets a first hit exactly at the maximum distance count. At equal distance
        // the lower serial wins: serials 9 and 4 both at 5 units give 4, whichever is visited
        // first.
        if (Geometry.Ray(p.Shape, s.O, s.D, s.Best, out float t, out var n)
            && (s.Hit is null || t < s.Best || (t == s.Best && p.Serial < s.Hit.Serial)))
        {
            s.Best = t; s.Hit = p; s.Normal = n;
        }
        return s.Best;
    };

    /// <summary>
    /// Any value other than Collide or UseGlobal leaves triggers out.
    /// </summary>
    bool HitsTriggers(QueryTriggerInteraction q) => q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    /// <summary>The first collider along the ray. A collider that holds the origin is not hit; trigger
    /// volumes are hit unless the cast (or <see cref="queriesHitTriggers"/>) says otherwise.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        float len = direction.Length();
        // The comparisons are negated so that NaN fails them too; an infinite maxDistance passes.
        // Adding the origin's components catches a NaN in any of them.
        if (!(len > 1e-12f) || !(maxDistance >= 0f) || float.IsNaN(origin.X + origin.Y + origin.Z)) return false;
        EnsureSynced();
        // The direction is normalised so distances are in world units: (0, 0, 2) with maxDistance
        // 5 reaches 5 units, not 10.
        var s = new RayState { O = origin, D = direction / len, Mask = layerMask, Triggers = HitsTriggers(triggers), Best = maxDistance };
        _grid.Ray(s.O, s.D, maxDistance, ref s, s_rayVisit);
        if (s.Hit is null) return false;
        hit = new RaycastHit { collider = s.Hit.Collider, point = origin + s.D * s.Best, normal = s.Normal, distance = s.Best };
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
        => Raycast(origin, direction, out _, maxDistance, layerMask);

    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // The segment's length is the maximum distance, so nothing past end is hit; equal points
        // give a zero direction, which Raycast answers with false.
        var d = end - start;
        return Raycast(start, d, out hit, d.Length(), layerMask, triggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = Layers.DefaultRaycastLayers)
        => Linecast(start, end, out _, layerMask);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var all = new List<RaycastHit>();
        RaycastAll(origin, direction, all, maxDistance, layerMask, triggers);
        return all.Count == 0 ? Array.Empty<RaycastHit>() : all.ToArray();
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/> into the
    /// caller's list (emptied first), for casts made every frame; returns how many were hit.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Emptied before the arguments are checked, so a rejected cast leaves no hits from an
        // earlier one.
        results.Clear();
        float len = direction.Length();
        if (!(len > 1e-12f) || !(maxDistance >= 0f)) return 0;
        EnsureSynced();
        var s = new RayState { O = origin, D = direction / len, Mask = layerMask, Triggers = HitsTriggers(triggers), Best = maxDistance, All = results };
        _grid.Ray(s.O, s.D, maxDistance, ref s, s_rayVisit);
        results.Sort(s_nearestFirst);
        return results.Count;
    }

    /// <summary>
    /// List.Sort is not stable, so equal distances need the serial to come out in a fixed order.
    /// </summary>
    static readonly Comparison<RaycastHit> s_nearestFirst = static (a, b)
        => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.collider._serial.CompareTo(b.collider._serial);

    struct OverlapState
    {
        public WorldShape Shape;
        public int Mask;
        public bool Triggers;
        public List<Collider> Found;
    }

    static readonly SpatialGrid.Visitor<OverlapState> s_overlapVisit = static (ColliderProxy p, ref OverlapState s) =>
    {
        if ((s.Mask & (1 << p.Layer)) == 0 || (!s.Triggers && p.IsTrigger)) return;
        if (Geometry.Overlap(s.Shape, p.Shape)) s.Found.Add(p.Collider);
    };

    Collider[] Overlap(in WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        EnsureSynced();
        var s = new OverlapState { Shape = shape, Mask = layerMask, Triggers = HitsTriggers(triggers), Found = new List<Collider>() };
        // The grid is asked with the shape's bounding box; the visitor then tests the shapes
        // themselves, so a collider only near a sphere's box corner is left out.
        _grid.Query(shape.Min, shape.Max, ref s, s_overlapVisit);
        s.Found.Sort(static (a, b) => a._serial.CompareTo(b._serial));
        return s.Found.ToArray();
    }

    /// <summary>
    /// A negative radius is taken as 0, a point test at the center.
    /// </summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, triggers);

    /// <summary>
    /// Signs of the half extents are dropped: (-1, 2, 1) asks about the same box as (1, 2, 1).
    /// </summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Overlap(WorldShape.Box(center, orientation, Vector3.Abs(halfExtents)), layerMask, triggers);

    public Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = Layers.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Overlap(WorldShape.Capsule(point0, point1, MathF.Max(0f, radius)), layerMask, triggers);

    /// <summary>
    /// Runs the whole overlap query and builds its array just to see whether it is empty, so it
    /// costs as much as OverlapSphere.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => OverlapSphere(center, radius, layerMask, triggers).Length > 0;
}
