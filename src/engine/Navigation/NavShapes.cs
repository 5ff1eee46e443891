namespace HouseEscape.Engine;

/// <summary>
/// The solid shapes a bake stands on, read from the scene's colliders. Each answers where a vertical
/// line meets it, so the surface can be rasterised column by column.
/// </summary>
internal sealed class NavShapes
{
    internal enum Kind : byte { Box, Sphere, Capsule }

    internal struct Shape
    {
        public Kind Kind;
        // Boxes are kept in their own space, so rotated, scaled or sheared boxes are all exact.
        public Matrix4x4 Inv;
        public Vector3 LMin, LMax;
        // Per local axis: cosine of that face's slope, and how far half a cell's width reaches along it.
        public Vector3 FaceCos, Reach;
        public Vector3 A, B;
        public float R;
        public Vector3 WMin, WMax;
    }

    public readonly List<Shape> Items = new();
    public readonly List<Collider> Sources = new();
    /// <summary>Colliders that qualified for the bake, whether or not they gave a shape (an empty mesh).</summary>
    public int Candidates;
    /// <summary>The newest object there was at the bake: objects made later (copies of templates) do not count.</summary>
    public long NewestObject;

    /// <summary>Whether a collider is part of the fixed house: solid, switched on, and on nothing that moves
    /// (a body, an animated part, an agent) or that stands for itself as an obstacle (doors).</summary>
    public static bool Bakes(Collider c)
    {
        if (c.isTrigger || c is CharacterController || !c.isActiveAndEnabled) return false;
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Rigidbody:
                    case Animation:
                    case NavMeshAgent:
                    case NavMeshObstacle:
                        return false;
                    case NavMeshModifier m when m.ignoreFromBuild && m.enabled:
                        return false;
                }
            }
        }
        return true;
    }

    public void Gather(World world, float cell, long horizon)
    {
        Items.Clear();
        Sources.Clear();
        Candidates = 0;
        NewestObject = 0;
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++) NewestObject = Math.Max(NewestObject, all[i].Id);
        NewestObject = Math.Min(NewestObject, horizon);
        foreach (var c in world.FindObjectsOfType<Collider>())
        {
            if (c.gameObject.Id > NewestObject || !Bakes(c)) continue;
            Candidates++;
            int before = Items.Count;
            var m = c.transform.localToWorldMatrix;
            switch (c)
            {
                case BoxCollider b:
                    AddBox(m, b.center, b.size, cell);
                    break;
                case MeshCollider mc when mc.sharedMesh is { } mesh:
                    var mb = mesh.bounds;
                    AddBox(m, mb.center, mb.size, cell);
                    break;
                case SphereCollider s:
                    AddSphere(c.transform.TransformPoint(s.center), s.radius * MaxScale(c.transform.lossyScale));
                    break;
                case CapsuleCollider k:
                    AddCapsule(c.transform, k);
                    break;
            }
            if (Items.Count > before)
            {
                var last = Items[^1];
                if (!float.IsFinite(last.WMin.X + last.WMin.Y + last.WMin.Z + last.WMax.X + last.WMax.Y + last.WMax.Z)) Items.RemoveAt(Items.Count - 1);
                else Sources.Add(c);
            }
        }
    }

    static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    public void AddBox(Matrix4x4 localToWorld, Vector3 center, Vector3 size, float cell)
    {
        if (!Matrix4x4.Invert(localToWorld, out var inv)) return;
        var half = Vector3.Abs(size) * 0.5f;
        var s = new Shape { Kind = Kind.Box, Inv = inv, LMin = center - half, LMax = center + half };
        var g0 = new Vector3(inv.M11, inv.M21, inv.M31);
        var g1 = new Vector3(inv.M12, inv.M22, inv.M32);
        var g2 = new Vector3(inv.M13, inv.M23, inv.M33);
        s.FaceCos = new Vector3(Cos(g0), Cos(g1), Cos(g2));
        // Just short of half a cell, so a shape ending exactly on a cell's edge leaves the cell alone.
        float h = cell * 0.49f;
        s.Reach = new Vector3(h * (MathF.Abs(g0.X) + MathF.Abs(g0.Z)), h * (MathF.Abs(g1.X) + MathF.Abs(g1.Z)), h * (MathF.Abs(g2.X) + MathF.Abs(g2.Z)));
        var mn = new Vector3(float.MaxValue);
        var mx = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? s.LMin.X : s.LMax.X, (i & 2) == 0 ? s.LMin.Y : s.LMax.Y, (i & 4) == 0 ? s.LMin.Z : s.LMax.Z);
            var w = Vector3.Transform(p, localToWorld);
            mn = Vector3.Min(mn, w);
            mx = Vector3.Max(mx, w);
        }
        s.WMin = mn;
        s.WMax = mx;
        Items.Add(s);

        static float Cos(Vector3 g)
        {
            float l = g.Length();
            return l > 1e-12f ? MathF.Abs(g.Y) / l : 0f;
        }
    }

    public void AddSphere(Vector3 c, float r)
    {
        if (r <= 0f) return;
        Items.Add(new Shape { Kind = Kind.Sphere, A = c, B = c, R = r, WMin = c - new Vector3(r), WMax = c + new Vector3(r) });
    }

    void AddCapsule(Transform t, CapsuleCollider k)
    {
        var axis = k.direction switch { 0 => V3.Right, 2 => V3.Forward, _ => V3.Up };
        var s = t.lossyScale;
        float along = k.direction switch { 0 => MathF.Abs(s.X), 2 => MathF.Abs(s.Z), _ => MathF.Abs(s.Y) };
        float across = k.direction switch
        {
            0 => MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)),
            2 => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)),
            _ => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)),
        };
        float r = k.radius * across;
        float half = MathF.Max(0f, k.height * along * 0.5f - r) / MathF.Max(along, 1e-6f);
        var a = t.TransformPoint(k.center - axis * half);
        var b = t.TransformPoint(k.center + axis * half);
        if (r <= 0f) return;
        var rv = new Vector3(r);
        Items.Add(new Shape { Kind = Kind.Capsule, A = a, B = b, R = r, WMin = Vector3.Min(a, b) - rv, WMax = Vector3.Max(a, b) + rv });
    }

    /// <summary>Where the vertical line at (x, z) passes through the shape, widened by half a cell
    /// when <paramref name="widen"/> is set (so a shape that covers part of a cell claims the cell);
    /// <paramref name="topCos"/> is the cosine of the slope of the face the line leaves by.</summary>
    public static bool Interval(in Shape s, float x, float z, bool widen, float cell, out float ymin, out float ymax, out float topCos)
    {
        ymin = ymax = topCos = 0f;
        switch (s.Kind)
        {
            case Kind.Box:
                return BoxInterval(s, x, z, widen, out ymin, out ymax, out topCos);
            case Kind.Sphere:
            {
                float half = widen ? cell * 0.49f : 0f;
                float px = x + Math.Clamp(s.A.X - x, -half, half), pz = z + Math.Clamp(s.A.Z - z, -half, half);
                float dx = px - s.A.X, dz = pz - s.A.Z;
                float h2 = s.R * s.R - dx * dx - dz * dz;
                if (h2 < 0f) return false;
                float h = MathF.Sqrt(h2);
                ymin = s.A.Y - h; ymax = s.A.Y + h; topCos = h / s.R;
                return true;
            }
            default:
                return CapsuleInterval(s, x, z, widen ? cell * 0.49f : 0f, out ymin, out ymax, out topCos);
        }
    }

    static bool BoxInterval(in Shape s, float x, float z, bool widen, out float ymin, out float ymax, out float topCos)
    {
        ymin = ymax = topCos = 0f;
        var o = Vector3.Transform(new Vector3(x, 0f, z), s.Inv);
        var d = new Vector3(s.Inv.M21, s.Inv.M22, s.Inv.M23);
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        int top = -1;
        for (int k = 0; k < 3; k++)
        {
            float reach = widen ? Get(s.Reach, k) : 0f;
            float lo = Get(s.LMin, k) - reach, hi = Get(s.LMax, k) + reach;
            float ok = Get(o, k), dk = Get(d, k);
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (ok < lo || ok > hi) return false;
                continue;
            }
            float t1 = (lo - ok) / dk, t2 = (hi - ok) / dk;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin) tmin = t1;
            if (t2 < tmax) { tmax = t2; top = k; }
            if (tmin > tmax) return false;
        }
        if (top < 0) return false;
        ymin = tmin; ymax = tmax; topCos = Get(s.FaceCos, top);
        return true;
    }

    static float Get(Vector3 v, int k) => k == 0 ? v.X : k == 1 ? v.Y : v.Z;

    static bool CapsuleInterval(in Shape s, float x, float z, float half, out float ymin, out float ymax, out float topCos)
    {
        ymin = ymax = topCos = 0f;
        // Move the line towards the capsule's shadow by up to half a cell when widening.
        var q = ClosestOnSegment2(s.A, s.B, x, z);
        float px = x + Math.Clamp(q.X - x, -half, half), pz = z + Math.Clamp(q.Y - z, -half, half);
        float r2 = s.R * s.R;
        float lo = MathF.Min(s.A.Y, s.B.Y) - s.R, hi = MathF.Max(s.A.Y, s.B.Y) + s.R;
        float a = lo, b = hi;
        for (int i = 0; i < 48; i++)
        {
            float m1 = a + (b - a) / 3f, m2 = b - (b - a) / 3f;
            if (Dist2(s, px, m1, pz) < Dist2(s, px, m2, pz)) b = m2; else a = m1;
        }
        float ym = (a + b) * 0.5f;
        if (Dist2(s, px, ym, pz) > r2) return false;
        float l0 = lo, l1 = ym;
        for (int i = 0; i < 32; i++) { float m = (l0 + l1) * 0.5f; if (Dist2(s, px, m, pz) > r2) l0 = m; else l1 = m; }
        float u0 = ym, u1 = hi;
        for (int i = 0; i < 32; i++) { float m = (u0 + u1) * 0.5f; if (Dist2(s, px, m, pz) > r2) u1 = m; else u0 = m; }
        ymin = l1; ymax = u0;
        var p = new Vector3(px, ymax, pz);
        var n = p - ClosestOnSegment(s.A, s.B, p);
        float nl = n.Length();
        topCos = nl > 1e-6f ? MathF.Max(0f, n.Y / nl) : 1f;
        return true;
    }

    static float Dist2(in Shape s, float x, float y, float z)
    {
        var p = new Vector3(x, y, z);
        return (p - ClosestOnSegment(s.A, s.B, p)).LengthSquared();
    }

    static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        if (l2 < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l2, 0f, 1f);
    }

    static Vector2 ClosestOnSegment2(Vector3 a, Vector3 b, float x, float z)
    {
        var a2 = new Vector2(a.X, a.Z);
        var ab = new Vector2(b.X, b.Z) - a2;
        float l2 = ab.LengthSquared();
        if (l2 < 1e-12f) return a2;
        return a2 + ab * Math.Clamp(Vector2.Dot(new Vector2(x, z) - a2, ab) / l2, 0f, 1f);
    }
}
