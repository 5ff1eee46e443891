namespace HouseEscape.Engine;

/// <summary>Procedural meshes: unit-sized primitives centred on the origin, scaled by their transforms.</summary>
public static class MeshFactory
{
    static Mesh? s_box, s_sphere, s_cylinder, s_plane, s_capsule;

    /// <summary>A 1×1×1 box; texture coordinates follow each face's size in world units when <paramref name="uvScale"/> is given.</summary>
    public static Mesh Box() => s_box ??= MakeBox(Vector3.One);

    /// <summary>A box of a given size with texture coordinates in metres, so textures keep their scale.</summary>
    public static Mesh Box(Vector3 size) => MakeBox(size);

    static Mesh MakeBox(Vector3 size)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var t = new List<int>();
        var h = size * 0.5f;
        void Face(Vector3 normal, Vector3 u, Vector3 w, float uLen, float wLen)
        {
            int b = v.Count;
            var c = normal * (MathF.Abs(normal.X) * h.X + MathF.Abs(normal.Y) * h.Y + MathF.Abs(normal.Z) * h.Z);
            var hu = u * (uLen * 0.5f); var hw = w * (wLen * 0.5f);
            v.Add(c - hu - hw); v.Add(c + hu - hw); v.Add(c + hu + hw); v.Add(c - hu + hw);
            for (int i = 0; i < 4; i++) n.Add(normal);
            uv.Add(new Vector2(0, 0)); uv.Add(new Vector2(uLen, 0)); uv.Add(new Vector2(uLen, wLen)); uv.Add(new Vector2(0, wLen));
            // Clockwise seen from outside in a left-handed frame (x right, y up, z forward).
            t.Add(b); t.Add(b + 2); t.Add(b + 1); t.Add(b); t.Add(b + 3); t.Add(b + 2);
        }
        Face(V3.Right, V3.Forward * -1, V3.Up, size.Z, size.Y);
        Face(V3.Left, V3.Forward, V3.Up, size.Z, size.Y);
        Face(V3.Up, V3.Right, V3.Forward, size.X, size.Z);
        Face(V3.Down, V3.Right, V3.Back, size.X, size.Z);
        Face(V3.Forward, V3.Right, V3.Up, size.X, size.Y);
        Face(V3.Back, V3.Left, V3.Up, size.X, size.Y);
        FixWinding(v, n, t);
        return new Mesh { name = "box", vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), triangles = t.ToArray() };
    }

    /// <summary>A 1×1 quad in the xz plane facing up.</summary>
    public static Mesh Plane() => s_plane ??= new Mesh
    {
        name = "plane",
        vertices = new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f) },
        normals = new[] { V3.Up, V3.Up, V3.Up, V3.Up },
        uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        triangles = new[] { 0, 2, 1, 0, 3, 2 },
    };

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = 16, int rings = 10)
    {
        if (segments == 16 && rings == 10 && s_sphere is not null) return s_sphere;
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var t = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var p = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                v.Add(p * 0.5f); n.Add(p); uv.Add(new Vector2(s / (float)segments, 1 - r / (float)rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + segments + 1;
                t.Add(a); t.Add(b); t.Add(a + 1);
                t.Add(a + 1); t.Add(b); t.Add(b + 1);
            }
        FixWinding(v, n, t);
        var m = new Mesh { name = "sphere", vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), triangles = t.ToArray() };
        if (segments == 16 && rings == 10) s_sphere = m;
        return m;
    }

    /// <summary>A cylinder of diameter 1 and height 1 along y.</summary>
    public static Mesh Cylinder(int segments = 16)
    {
        if (segments == 16 && s_cylinder is not null) return s_cylinder;
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var t = new List<int>();
        for (int s = 0; s <= segments; s++)
        {
            float th = 2 * MathF.PI * s / segments;
            var d = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
            v.Add(d * 0.5f + new Vector3(0, -0.5f, 0)); n.Add(d); uv.Add(new Vector2(s / (float)segments, 0));
            v.Add(d * 0.5f + new Vector3(0, 0.5f, 0)); n.Add(d); uv.Add(new Vector2(s / (float)segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            t.Add(a); t.Add(a + 1); t.Add(a + 2);
            t.Add(a + 2); t.Add(a + 1); t.Add(a + 3);
        }
        foreach (float y in new[] { -0.5f, 0.5f })
        {
            int c = v.Count;
            var nn = new Vector3(0, MathF.Sign(y), 0);
            v.Add(new Vector3(0, y, 0)); n.Add(nn); uv.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                v.Add(new Vector3(MathF.Cos(th) * 0.5f, y, MathF.Sin(th) * 0.5f)); n.Add(nn);
                uv.Add(new Vector2(0.5f + MathF.Cos(th) * 0.5f, 0.5f + MathF.Sin(th) * 0.5f));
            }
            for (int s = 0; s < segments; s++) { t.Add(c); t.Add(c + 1 + s); t.Add(c + 2 + s); }
        }
        FixWinding(v, n, t);
        var m = new Mesh { name = "cylinder", vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), triangles = t.ToArray() };
        if (segments == 16) s_cylinder = m;
        return m;
    }

    /// <summary>A capsule of diameter 1 and height 2 along y (a stretched sphere; enough for figures).</summary>
    public static Mesh Capsule()
    {
        if (s_capsule is not null) return s_capsule;
        var sphere = Sphere();
        var v = sphere.vertices.Select(p => new Vector3(p.X, p.Y + MathF.Sign(p.Y) * 0.5f, p.Z)).ToArray();
        return s_capsule = new Mesh { name = "capsule", vertices = v, normals = sphere.normals, uv = sphere.uv, triangles = sphere.triangles };
    }

    /// <summary>Orders every triangle clockwise as seen from the side its normals face, so one culling rule fits all.</summary>
    static void FixWinding(List<Vector3> v, List<Vector3> n, List<int> t)
    {
        for (int i = 0; i < t.Count; i += 3)
        {
            var a = v[t[i]]; var b = v[t[i + 1]]; var c = v[t[i + 2]];
            var faceN = Vector3.Cross(b - a, c - a);
            var avgN = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            // In a left-handed frame a clockwise triangle seen from outside has cross(b-a, c-a) pointing outwards.
            if (Vector3.Dot(faceN, avgN) < 0) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
    }
}
