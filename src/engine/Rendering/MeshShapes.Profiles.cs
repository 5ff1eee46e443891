namespace HouseEscape.Engine;

public static partial class MeshShapes
{
    /// <summary>A profile turned about the y axis: each point is (radius, height), in order along the outline.
    /// The outside is to the right of the outline's travel (up an outer wall, down an inner one). Corners sharper
    /// than <paramref name="creaseDegrees"/> stay hard; an end off the axis gets a flat cap unless <paramref name="capEnds"/>
    /// is false (a shade, a pipe). u runs along the
    /// outline (a leg's grain runs up it), v round the largest radius.</summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 12, float creaseDegrees = 40f, bool capEnds = true)
    {
        if (profile.Count < 2) throw new ArgumentException("a lathe profile needs two points", nameof(profile));
        segments = Math.Max(3, segments);
        int p = profile.Count;
        float rMax = profile.Max(q => q.X);
        var sn = new Vector2[p - 1];
        for (int i = 0; i < p - 1; i++)
        {
            var d = profile[i + 1] - profile[i];
            sn[i] = d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(d.Y, -d.X)) : Vector2.UnitX;
        }
        float crease = MathF.Cos(creaseDegrees * Mathf.Deg2Rad);
        Vector2 NormalAt(int seg, int k)
        {
            int other = k == seg ? seg - 1 : seg + 1;
            if (other < 0 || other >= sn.Length || Vector2.Dot(sn[seg], sn[other]) < crease) return sn[seg];
            return Vector2.Normalize(sn[seg] + sn[other]);
        }
        var mb = new MeshBuilder();
        float along = 0;
        for (int i = 0; i < p - 1; i++)
        {
            float len = Vector2.Distance(profile[i], profile[i + 1]);
            int row0 = mb.VertexCount;
            for (int end = 0; end < 2; end++)
            {
                int k = i + end;
                var q = profile[k];
                var nn = NormalAt(i, k);
                for (int s = 0; s <= segments; s++)
                {
                    float th = 2 * MathF.PI * s / segments;
                    var dir = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
                    mb.Vertex(dir * q.X + V3.Up * q.Y, Vector3.Normalize(dir * nn.X + V3.Up * nn.Y), new Vector2(along + end * len, th * rMax));
                }
            }
            for (int s = 0; s < segments; s++)
            {
                int a = row0 + s, b = a + 1, c = row0 + segments + 1 + s, d = c + 1;
                mb.Triangle(a, c, b);
                mb.Triangle(b, c, d);
            }
            along += len;
        }
        if (capEnds)
        {
            Cap(mb, profile[0], profile[1], segments);
            Cap(mb, profile[p - 1], profile[p - 2], segments);
        }
        return mb.ToMesh("lathe");
    }

    static void Cap(MeshBuilder mb, Vector2 end, Vector2 next, int segments)
    {
        if (end.X < 1e-4f) return;
        var n = end.Y >= next.Y ? V3.Up : V3.Down;
        int c = mb.Vertex(V3.Up * end.Y, n, Vector2.Zero);
        int first = mb.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float th = 2 * MathF.PI * s / segments;
            var at = new Vector3(MathF.Cos(th) * end.X, end.Y, MathF.Sin(th) * end.X);
            mb.Vertex(at, n, new Vector2(at.X, at.Z));
        }
        for (int s = 0; s < segments; s++) mb.Triangle(c, first + s, first + s + 1);
    }

    /// <summary>A cross-section swept along a path: mouldings, skirting, frames, rails. The section's x runs to
    /// the path's right, its y along <paramref name="up"/>; corners of the path are mitred. A closed section is
    /// any way round and gets end caps on an open path; an open one has its outside to the right of its travel.
    /// Faces are flat (crisp mouldings); u runs along the path, so the grain follows the run.</summary>
    public static Mesh Sweep(IReadOnlyList<Vector2> section, IReadOnlyList<Vector3> path, Vector3 up, bool closedSection = true, bool closedPath = false)
    {
        if (section.Count < 2 || path.Count < 2) throw new ArgumentException("a sweep needs two section points and two path points");
        var sec = section.ToArray();
        if (closedSection && SignedArea(sec) < 0) Array.Reverse(sec);
        int n = path.Count, segCount = closedPath ? n : n - 1;
        var tangents = new Vector3[segCount];
        var rights = new Vector3[segCount];
        var ups = new Vector3[segCount];
        for (int j = 0; j < segCount; j++)
        {
            var tdir = Vector3.Normalize(path[(j + 1) % n] - path[j]);
            var r = Vector3.Cross(up, tdir);
            if (r.LengthSquared() < 1e-8f) r = Vector3.Cross(MathF.Abs(tdir.Y) < 0.99f ? V3.Up : V3.Forward, tdir);
            r = Vector3.Normalize(r);
            tangents[j] = tdir; rights[j] = r; ups[j] = Vector3.Cross(tdir, r);
        }
        // The section's place at path point k for segment j: mitred between the segments meeting there.
        Vector3 At(int k, int j, Vector2 q)
        {
            int other = k == j ? j - 1 : j + 1;
            if (closedPath) other = (other + segCount) % segCount;
            if (other < 0 || other >= segCount) return path[k % n] + rights[j] * q.X + ups[j] * q.Y;
            var mr = Vector3.Normalize(rights[j] + rights[other]);
            var mu = Vector3.Normalize(ups[j] + ups[other]);
            return path[k % n] + mr * (q.X / Vector3.Dot(mr, rights[j])) + mu * (q.Y / Vector3.Dot(mu, ups[j]));
        }
        var mb = new MeshBuilder();
        int edges = closedSection ? sec.Length : sec.Length - 1;
        for (int j = 0; j < segCount; j++)
            for (int i = 0; i < edges; i++)
            {
                var q0 = sec[i]; var q1 = sec[(i + 1) % sec.Length];
                var d = q1 - q0;
                var n2 = new Vector2(d.Y, -d.X);
                var outward = rights[j] * n2.X + ups[j] * n2.Y;
                mb.Quad(At(j, j, q0), At(j, j, q1), At(j + 1, j, q1), At(j + 1, j, q0), outward, tangents[j]);
            }
        if (closedSection && !closedPath)
        {
            var tri = Triangulate(sec);
            CapSection(mb, tri, sec, q => At(0, 0, q), -tangents[0]);
            CapSection(mb, tri, sec, q => At(n - 1, segCount - 1, q), tangents[segCount - 1]);
        }
        return mb.ToMesh("sweep");
    }

    static void CapSection(MeshBuilder mb, List<int> tri, Vector2[] sec, Func<Vector2, Vector3> place, Vector3 normal)
    {
        var u = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? V3.Up : V3.Forward).Normalized();
        var w = Vector3.Cross(normal, u);
        int b = mb.VertexCount;
        foreach (var q in sec)
        {
            var p = place(q);
            mb.Vertex(p, normal, new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, w)));
        }
        for (int i = 0; i < tri.Count; i += 3) mb.Triangle(b + tri[i], b + tri[i + 1], b + tri[i + 2]);
    }

    static float SignedArea(Vector2[] poly)
    {
        float a = 0;
        for (int i = 0; i < poly.Length; i++) { var p = poly[i]; var q = poly[(i + 1) % poly.Length]; a += p.X * q.Y - q.X * p.Y; }
        return a * 0.5f;
    }

    /// <summary>Ear clipping of a simple polygon listed counter-clockwise: triangles as index triples.</summary>
    internal static List<int> Triangulate(Vector2[] poly)
    {
        var idx = Enumerable.Range(0, poly.Length).ToList();
        var tri = new List<int>();
        int guard = 0;
        while (idx.Count > 3 && guard++ < 10_000)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                var pa = poly[a]; var pb = poly[b]; var pc = poly[c];
                if ((pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X) <= 0) continue;
                bool inside = false;
                foreach (int o in idx)
                    if (o != a && o != b && o != c && InTriangle(poly[o], pa, pb, pc)) { inside = true; break; }
                if (inside) continue;
                tri.Add(a); tri.Add(b); tri.Add(c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        if (idx.Count == 3) { tri.Add(idx[0]); tri.Add(idx[1]); tri.Add(idx[2]); }
        return tri;
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float Side(Vector2 p1, Vector2 p2, Vector2 p3) => (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
