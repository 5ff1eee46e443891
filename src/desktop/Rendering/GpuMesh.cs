/*
 * Holds one mesh's raylib buffers together with the processor-side arrays they were filled from.
 * Upload replaces everything, while Move rewrites positions and normals through the arrays Upload
 * left in place, so it works only after a successful Upload. Release frees both sides and returns
 * the object to its empty state, ready for another Upload.
 */
using RlMesh = Raylib_cs.Mesh;

namespace HouseEscape.Desktop.Rendering;

/// <summary>A mesh in video memory. raylib indexes with 16 bits, so one upload holds at most 65,535 vertices.</summary>
internal sealed unsafe partial class GpuMesh
{
    public const int MaxVertices = ushort.MaxValue;

    public RlMesh Mesh;
    public int SourceVersion;
    public int Id;
    public bool Valid => Mesh.VaoId != 0;

    /// <summary>Uploads triangles; the index order is reversed so OpenGL sees front faces counter-clockwise
    /// after the view's z mirror. Baked light, when given, rides in the tangent slot (rgb, one per vertex), and
    /// the light atlas's coordinates in the second texture coordinates.
    /// Returns false (and uploads nothing) when the data cannot be drawn.</summary>
    public unsafe bool Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uv,
                              ReadOnlySpan<HouseEscape.Engine.Color> colors, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector3> light = default, ReadOnlySpan<Vector2> uv2 = default)
    {
        // Frees the previous buffers before the checks, so rejected data leaves the object empty
        // and not Valid instead of still holding the old mesh.
        Release();
        int vc = positions.Length;
        if (vc == 0 || vc > MaxVertices || triangles.Length < 3) return false;
        var m = new RlMesh { VertexCount = vc, TriangleCount = triangles.Length / 3 };
        // These arrays must come from raylib's allocator, because UnloadMesh frees them with the
        // matching call.
        m.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vc * 3 * sizeof(float)));
        m.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vc * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vc * 2 * sizeof(float)));
        for (int i = 0; i < vc; i++)
        {
            var p = positions[i];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            var n = i < normals.Length ? normals[i] : Vector3.UnitY;
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            var t = i < uv.Length ? uv[i] : Vector2.Zero;
            m.TexCoords[i * 2] = t.X; m.TexCoords[i * 2 + 1] = t.Y;
        }
        // Colours, light and second coordinates are all or nothing: a span shorter than the vertex
        // count is skipped and its pointer stays null. Normals and first coordinates are instead
        // padded vertex by vertex.
        if (colors.Length >= vc)
        {
            m.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(vc * 4));
            for (int i = 0; i < vc; i++)
            {
                var c = colors[i];
                m.Colors[i * 4] = ToByte(c.r); m.Colors[i * 4 + 1] = ToByte(c.g);
                m.Colors[i * 4 + 2] = ToByte(c.b); m.Colors[i * 4 + 3] = ToByte(c.a);
            }
        }
        if (light.Length >= vc)
        {
            m.Tangents = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vc * 4 * sizeof(float)));
            for (int i = 0; i < vc; i++)
            {
                var l = light[i];
                m.Tangents[i * 4] = l.X; m.Tangents[i * 4 + 1] = l.Y; m.Tangents[i * 4 + 2] = l.Z; m.Tangents[i * 4 + 3] = 1f;
            }
        }
        if (uv2.Length >= vc)
        {
            m.TexCoords2 = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vc * 2 * sizeof(float)));
            for (int i = 0; i < vc; i++) { m.TexCoords2[i * 2] = uv2[i].X; m.TexCoords2[i * 2 + 1] = uv2[i].Y; }
        }
        // Counts whole triangles only, so 7 indices give 6 and the loop never reads past the end.
        int tc = m.TriangleCount * 3;
        m.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(tc * sizeof(ushort)));
        for (int i = 0; i < tc; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // The unsigned casts catch negative indices too. A bad triangle collapses onto vertex
            // 0, where it has no area and draws nothing, and the triangle count still holds.
            if ((uint)a >= (uint)vc || (uint)b >= (uint)vc || (uint)c >= (uint)vc) { a = b = c = 0; }
            m.Indices[i] = (ushort)a; m.Indices[i + 1] = (ushort)c; m.Indices[i + 2] = (ushort)b;
        }
        // UploadMesh writes the buffer ids into m, so the copy into the field must follow it.
        Raylib_cs.Raylib.UploadMesh(&m, false);
        Mesh = m;
        return Valid;
    }

    public void Release()
    {
        // Clearing the struct afterwards makes a second Release do nothing, rather than free the
        // same pointers twice.
        if (Mesh.VaoId != 0 || Mesh.Vertices != null) Raylib_cs.Raylib.UnloadMesh(Mesh);
        Mesh = default;
    }

    /// <summary>
    /// Clamps after scaling, so 1.2 becomes 306 and then 255 instead of wrapping round in the byte
    /// cast.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
