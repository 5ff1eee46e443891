/*
 * Answers ray, nearest-point, overlap and push-out queries on world shapes, keeping no state
 * between calls. Ray picks its test by shape kind. Overlap and Penetration treat a sphere or
 * capsule as a point or segment core thickened by a radius, so they compare a squared core
 * distance, from SegmentBox or SegmentSegment, with the summed radii; two boxes go through a
 * separating-axis test instead. Ray and distance work on a box is done in its own frame, centred
 * and axis-aligned, and the results are turned back to world space.
 */
namespace HouseEscape.Engine;

/// <summary>Exact ray, distance and overlap tests on <see cref="WorldShape"/>s.</summary>
internal static class Geometry
{
    /// <summary>
    /// Mostly compared with squared lengths, so a segment shorter than about 0.0003 is handled as a
    /// point.
    /// </summary>
    const float Eps = 1e-7f;

    // ---- rays ---------------------------------------------------------------------------------
    // Each returns false when the ray starts inside the shape: a collider holding the origin is not hit.

    public static bool Ray(in WorldShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 n)
    {
        // The direction must have unit length, since the sphere and cap tests leave out the
        // quadratic's leading term; t is then a distance. Use t and n only when the result is
        // true.
        switch (s.Kind)
        {
            case ShapeKind.Sphere: return RaySphere(o, d, s.P0, s.Radius, maxT, out t, out n);
            case ShapeKind.Capsule: return RayCapsule(o, d, s.P0, s.P1, s.Radius, maxT, out t, out n);
            default: return RayBox(s, o, d, maxT, out t, out n);
        }
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0 for the nearer root. From 5 units before the centre of a sphere of
    /// radius 1, b = -5 and cc = 24, so disc = 1 and t = 4.
    /// </summary>
    static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float maxT, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var m = o - c;
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc <= 0f) return false;
        float b = Vector3.Dot(m, d);
        // The origin is outside here, so a ray heading away from the centre cannot hit.
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t < 0f) t = 0f;
        if (t > maxT) return false;
        n = Vector3.Normalize(o + d * t - c);
        return true;
    }

    /// <summary>
    /// Takes the nearest hit among the cylinder side and the two end spheres. An end sphere's entry
    /// point may lie inside the cylinder, but then the side was crossed earlier and its smaller t
    /// wins.
    /// </summary>
    static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, float maxT, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var closest = ClosestOnSegment(o, a, b, out _);
        if (Vector3.DistanceSquared(o, closest) <= r * r) return false;
        float best = float.PositiveInfinity;
        Vector3 bestN = default;
        var ab = b - a;
        float abLen2 = ab.LengthSquared();
        if (abLen2 > Eps)
        {
            // Side of the cylinder: solve |(o + d t - a) x ab|^2 = r^2 |ab|^2.
            var ao = o - a;
            var dxab = Vector3.Cross(d, ab);
            var aoxab = Vector3.Cross(ao, ab);
            float qa = Vector3.Dot(dxab, dxab);
            float qb = 2f * Vector3.Dot(dxab, aoxab);
            // The cross products carry the length of ab, so r² is scaled by |ab|² to match and ab
            // needs no normalising.
            float qc = Vector3.Dot(aoxab, aoxab) - r * r * abLen2;
            // A ray parallel to the axis has qa near zero and can only enter through an end
            // sphere.
            if (qa > Eps)
            {
                float disc = qb * qb - 4f * qa * qc;
                if (disc >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                    if (tc >= 0f)
                    {
                        var p = o + d * tc;
                        float s = Vector3.Dot(p - a, ab) / abLen2;
                        // Hits beyond either end of the segment belong to the infinite cylinder
                        // and are dropped.
                        if (s >= 0f && s <= 1f) { best = tc; bestN = Vector3.Normalize(p - (a + ab * s)); }
                    }
                }
            }
        }
        if (RaySphereCap(o, d, a, r, out var t1, out var n1) && t1 < best) { best = t1; bestN = n1; }
        if (RaySphereCap(o, d, b, r, out var t2, out var n2) && t2 < best) { best = t2; bestN = n2; }
        if (best > maxT) return false;
        t = best; n = bestN;
        return true;
    }

    /// <summary>
    /// Leaves out the range and inside checks because RayCapsule does both: an origin outside the
    /// capsule is outside its end spheres too. A negative t means the sphere was entered behind the
    /// origin.
    /// </summary>
    static bool RaySphereCap(Vector3 o, Vector3 d, Vector3 c, float r, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = Vector3.Dot(m, m) - r * r;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t < 0f) return false;
        n = Vector3.Normalize(o + d * t - c);
        return true;
    }

    static bool RayBox(in WorldShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var lo = s.ToLocal(o);
        var ld = s.ToLocalDir(d);
        var h = s.Half;
        if (MathF.Abs(lo.X) <= h.X && MathF.Abs(lo.Y) <= h.Y && MathF.Abs(lo.Z) <= h.Z) return false;
        // Starting tmax at maxT makes a box out of range fail in the slab test, with no separate
        // check.
        float tmin = 0f, tmax = maxT;
        int axis = -1; float sign = 0f;
        if (!Slab(lo.X, ld.X, h.X, 0, ref tmin, ref tmax, ref axis, ref sign)) return false;
        if (!Slab(lo.Y, ld.Y, h.Y, 1, ref tmin, ref tmax, ref axis, ref sign)) return false;
        if (!Slab(lo.Z, ld.Z, h.Z, 2, ref tmin, ref tmax, ref axis, ref sign)) return false;
        if (axis < 0) return false;
        t = tmin;
        n = (axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ) * sign;
        return true;
    }

    /// <summary>
    /// Narrows tmin..tmax to the stretch of the ray between one pair of faces, and fails once it is
    /// empty. With o = -5, d = 1, h = 1 the ray enters at 4 and leaves at 6. The axis and sign of
    /// the latest entry are kept, as that face gives the normal; -1 here means the negative face.
    /// </summary>
    static bool Slab(float o, float d, float h, int ax, ref float tmin, ref float tmax, ref int axis, ref float sign)
    {
        // A ray parallel to the faces never crosses them, so it passes only if it already runs
        // between them.
        if (MathF.Abs(d) < 1e-12f) return o >= -h && o <= h;
        float inv = 1f / d;
        float t1 = (-h - o) * inv, t2 = (h - o) * inv;
        float sg = -1f;
        if (t1 > t2) { (t1, t2) = (t2, t1); sg = 1f; }
        if (t1 > tmin) { tmin = t1; axis = ax; sign = sg; }
        if (t2 < tmax) tmax = t2;
        return tmin <= tmax;
    }

    // ---- closest points -------------------------------------------------------------------------

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        // A segment too short to divide by gives t = 0, its first end.
        t = l2 < Eps ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / l2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Eps && e <= Eps) { c1 = p1; c2 = p2; return; }
        if (a <= Eps) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Finds the nearest point of the first segment to the second's infinite line. For
                // parallel segments denom vanishes and any s would do, so 0 is used.
                s = denom > Eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t falls outside its segment it is pinned to that end, and s must be solved
                // again for the pinned point.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        var h = box.Half;
        return box.FromLocal(Vector3.Clamp(l, -h, h));
    }

    /// <summary>Closest points of a segment and a box; exact: the squared distance is piecewise
    /// quadratic along the segment, with pieces split where the segment crosses a face plane.</summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSeg, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var ld = box.ToLocalDir(b - a);
        var h = box.Half;
        // Two ends plus at most two face crossings on each of three axes make eight.
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f;
        AddBreaks(la.X, ld.X, h.X, ts, ref n);
        AddBreaks(la.Y, ld.Y, h.Y, ts, ref n);
        AddBreaks(la.Z, ld.Z, h.Z, ts, ref n);
        ts[n++] = 1f;
        ts[..n].Sort();
        float bestD = float.PositiveInfinity, bestT = 0f;
        for (int i = 0; i + 1 < n; i++)
        {
            float t0 = ts[i], t1 = ts[i + 1];
            // Within a piece, the faces the segment lies beyond do not change, so its midpoint is
            // enough to tell which ones count.
            float tm = (t0 + t1) * 0.5f;
            float num = 0f, den = 0f;
            Piece(la.X, ld.X, h.X, tm, ref num, ref den);
            Piece(la.Y, ld.Y, h.Y, tm, ref num, ref den);
            Piece(la.Z, ld.Z, h.Z, tm, ref num, ref den);
            // The quadratic's lowest point, held inside the piece. With half-size 1, la = (-3, 2,
            // 0) and ld = (6, 0, 0), the breaks are 1/3 and 2/3; the first piece has num = -12 and
            // den = 36, giving t = 1/3 and squared distance 1.
            float t = den > 1e-12f ? Math.Clamp(-num / den, t0, t1) : t0;
            float dsq = DistSqLocal(la + ld * t, h);
            if (dsq < bestD) { bestD = dsq; bestT = t; }
            if (bestD <= 0f) break;
        }
        if (n == 2)
        {
            // No breaks: one piece only, but check the far end too (degenerate segments).
            float d1 = DistSqLocal(la + ld, h);
            if (d1 < bestD) { bestD = d1; bestT = 1f; }
        }
        var lp = la + ld * bestT;
        onSeg = a + (b - a) * bestT;
        onBox = box.FromLocal(Vector3.Clamp(lp, -h, h));
        return bestD;
    }

    static void AddBreaks(float o, float d, float h, Span<float> ts, ref int n)
    {
        if (MathF.Abs(d) < 1e-12f) return;
        float t1 = (-h - o) / d, t2 = (h - o) / d;
        // Crossings at 0 or 1 are skipped because the caller adds both ends itself.
        if (t1 > 0f && t1 < 1f) ts[n++] = t1;
        if (t2 > 0f && t2 < 1f) ts[n++] = t2;
    }

    /// <summary>
    /// Adds one axis's share of the derivative of the squared distance. Between the two faces that
    /// axis adds no distance, so it contributes nothing.
    /// </summary>
    static void Piece(float o, float d, float h, float tm, ref float num, ref float den)
    {
        float v = o + d * tm;
        float bound = v > h ? h : v < -h ? -h : float.NaN;
        if (float.IsNaN(bound)) return;
        num += (o - bound) * d;
        den += d * d;
    }

    /// <summary>
    /// Clipping negative excess to zero makes a point inside the box count as distance 0.
    /// </summary>
    static float DistSqLocal(Vector3 p, Vector3 h)
    {
        var q = Vector3.Abs(p) - h;
        q = Vector3.Max(q, Vector3.Zero);
        return q.LengthSquared();
    }

    /// <summary>Closest points of two shape cores (point, segment or box) and the squared distance.
    /// Two boxes are not handled here (see <see cref="Overlap"/>).</summary>
    static float CoreDistance(in WorldShape a, in WorldShape b, out Vector3 ca, out Vector3 cb)
    {
        if (b.Kind == ShapeKind.Box)
        {
            float d = SegmentBox(b, a.P0, a.P1, out ca, out cb);
            return d;
        }
        if (a.Kind == ShapeKind.Box)
        {
            // The outputs are swapped because b is the segment here; ca must stay on a and cb on
            // b.
            float d = SegmentBox(a, b.P0, b.P1, out cb, out ca);
            return d;
        }
        SegmentSegment(a.P0, a.P1, b.P0, b.P1, out ca, out cb);
        return Vector3.DistanceSquared(ca, cb);
    }

    // ---- overlap ------------------------------------------------------------------------------

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!a.AabbOverlaps(b)) return false;
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxBox(a, b);
        float r = a.Radius + b.Radius;
        // Touching shapes count as overlapping here, while Penetration rejects exact contact
        // because there is nothing to push.
        return CoreDistance(a, b, out _, out _) <= r * r;
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> A = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> B = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        Span<float> ha = stackalloc float[3] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> hb = stackalloc float[3] { b.Half.X, b.Half.Y, b.Half.Z };
        Span<float> R = stackalloc float[9];
        Span<float> AR = stackalloc float[9];
        var d = b.P0 - a.P0;
        Span<float> t = stackalloc float[3] { Vector3.Dot(d, A[0]), Vector3.Dot(d, A[1]), Vector3.Dot(d, A[2]) };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                R[i * 3 + j] = Vector3.Dot(A[i], B[j]);
                // The small padding keeps nearly parallel edges, whose cross product is almost
                // zero, from reporting a false gap through rounding.
                AR[i * 3 + j] = MathF.Abs(R[i * 3 + j]) + 1e-6f;
            }
        // Tests a's face normals: aligned boxes of half-size 1 with centres 3 apart give 3 > 2, so
        // they are separate. The next loop does the same with b's normals.
        for (int i = 0; i < 3; i++)
        {
            float rb = hb[0] * AR[i * 3] + hb[1] * AR[i * 3 + 1] + hb[2] * AR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha[0] * AR[j] + ha[1] * AR[3 + j] + ha[2] * AR[6 + j];
            float tj = t[0] * R[j] + t[1] * R[3 + j] + t[2] * R[6 + j];
            if (MathF.Abs(tj) > ra + hb[j]) return false;
        }
        // Tests the nine cross products of an edge of a with an edge of b. They are not
        // normalised, which is harmless because both sides of the comparison scale alike.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * AR[i2 * 3 + j] + ha[i2] * AR[i1 * 3 + j];
                float rb = hb[j1] * AR[i * 3 + j2] + hb[j2] * AR[i * 3 + j1];
                float tt = MathF.Abs(t[i2] * R[i1 * 3 + j] - t[i1] * R[i2 * 3 + j]);
                if (tt > ra + rb) return false;
            }
        }
        return true;
    }

    // ---- penetration (character capsule against a shape) ----------------------------------------

    /// <summary>How far a capsule (segment + radius) sinks into a shape: the normal points out of the
    /// shape towards the capsule, depth is the push that separates them, point lies on the shape.</summary>
    public static bool Penetration(Vector3 a, Vector3 b, float r, in WorldShape s, out Vector3 normal, out float depth, out Vector3 point)
    {
        normal = default; depth = 0; point = default;
        var cap = WorldShape.Capsule(a, b, r);
        if (!cap.AabbOverlaps(s)) return false;
        float rs = r + s.Radius;
        float dsq = s.Kind == ShapeKind.Box ? SegmentBox(s, a, b, out var onSeg, out var onShape)
                                             : CoreDistance(cap, s, out onSeg, out onShape);
        if (dsq >= rs * rs) return false;
        // Below a core distance of about 0.00001 the difference vector is too short to give a
        // reliable direction, so the cases further down choose one.
        if (dsq > 1e-10f)
        {
            float dist = MathF.Sqrt(dsq);
            normal = (onSeg - onShape) / dist;
            depth = rs - dist;
            point = onShape + normal * s.Radius;
            return true;
        }
        if (s.Kind != ShapeKind.Box)
        {
            // Cores cross: push sideways from the other core's axis, or up if that is degenerate.
            var axis = s.P1 - s.P0;
            // This is the part of the capsule's axis perpendicular to the other core; it vanishes
            // when the two are parallel or the other core is a point.
            var side = Vector3.Cross(axis, Vector3.Cross(b - a, axis));
            normal = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitY;
            depth = rs;
            point = onShape;
            return true;
        }
        // The capsule's axis passes through the box: leave by the face that needs the least push.
        var la = s.ToLocal(a); var lb = s.ToLocal(b);
        float best = float.PositiveInfinity; Vector3 bestN = Vector3.UnitY;
        for (int ax = 0; ax < 3; ax++)
        {
            float h = ax == 0 ? s.Half.X : ax == 1 ? s.Half.Y : s.Half.Z;
            float pa = ax == 0 ? la.X : ax == 1 ? la.Y : la.Z;
            float pb = ax == 0 ? lb.X : ax == 1 ? lb.Y : lb.Z;
            var axisW = ax == 0 ? s.AxisX : ax == 1 ? s.AxisY : s.AxisZ;
            // Push needed along the positive axis for the segment's lowest end, plus radius, to
            // clear the face. With h = 1, ends at 0.5 and 3 and r = 0.5, up is 1 and down is 4.5,
            // so up wins.
            float up = h - MathF.Min(pa, pb) + r;
            float down = MathF.Max(pa, pb) + h + r;
            if (up < best) { best = up; bestN = axisW; }
            if (down < best) { best = down; bestN = -axisW; }
        }
        // In this case the point is where the capsule's axis meets the box, which may be inside it
        // and not on the exit face.
        normal = bestN; depth = best; point = onShape;
        return true;
    }
}
