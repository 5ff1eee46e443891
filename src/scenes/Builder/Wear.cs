namespace HouseEscape.Scenes.Builder;

/// <summary>Dirt by position, in vertex colours (the texture stays shared): walls darken towards the floor where
/// mops and damp reach them and under the ceiling where soot gathers; each piece is a little off from its
/// neighbours, so no two stretches of wallpaper age alike.</summary>
public static class Wear
{
    static readonly Color Damp = new(0.66f, 0.61f, 0.54f), Soot = new(0.8f, 0.78f, 0.75f);

    /// <summary>Colours the object's mesh (a copy of it) by height: <paramref name="atFloor"/> darkens its lowest
    /// vertices, <paramref name="atCeiling"/> its highest.</summary>
    public static void Grime(GameObject go, bool atFloor, bool atCeiling)
    {
        var mf = go.GetComponent<MeshFilter>();
        if (mf?.mesh is not { } src) return;
        var p = go.transform.position;
        float tone = 0.9f + 0.1f * Hash(p.X * 3.1f + p.Z * 7.7f + p.Y);
        var b = src.bounds;
        var colors = new Color[src.vertices.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            float y = src.vertices[i].Y;
            var c = new Color(tone, tone, tone * 0.98f, 1f);
            if (atFloor && y <= b.min.Y + 1e-4f) c = Mul(c, Damp);
            if (atCeiling && y >= b.max.Y - 1e-4f) c = Mul(c, Soot);
            // A stain along the wall: one end a shade darker than the other.
            float along = Hash(p.X * 1.3f - p.Z * 2.9f + src.vertices[i].X * 5f + src.vertices[i].Z * 5f);
            c = Mul(c, new Color(0.92f + 0.08f * along, 0.92f + 0.08f * along, 0.9f + 0.1f * along, 1f));
            colors[i] = c;
        }
        mf.mesh = new Mesh { name = src.name + " (worn)", vertices = src.vertices, normals = src.normals, uv = src.uv, triangles = src.triangles, colors = colors };
    }

    static Color Mul(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a);

    static float Hash(float v)
    {
        float s = MathF.Sin(v * 12.9898f) * 43758.5453f;
        return s - MathF.Floor(s);
    }
}
