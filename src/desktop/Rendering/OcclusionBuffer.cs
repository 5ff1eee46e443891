namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// A small depth picture of the big opaque surfaces (walls, floors, doors), drawn on the processor before
/// the frame, so that boxes wholly behind them are not sent to the GPU at all. Inside a house most of what
/// lies in the view cone is behind a wall or under a floor; a software renderer would still have to bin and
/// depth-test all of it.
/// <para>It errs towards drawing: a pixel holds the farthest depth its surfaces reach inside it, a box is
/// hidden only where every pixel it touches and each of their neighbours is covered in front of the box's
/// nearest corner, and a box that reaches the near plane is always drawn. Triangles are culled by facing
/// exactly as the GPU culls them, so a single-sided plane seen from behind hides nothing.</para>
/// </summary>
internal sealed class OcclusionBuffer
{
    public const int Width = 160;
    const int Tile = 8;

    int _w, _h, _tilesX, _tilesY;
    float[] _depth = Array.Empty<float>(), _eroded = Array.Empty<float>(), _scratch = Array.Empty<float>(), _tileMax = Array.Empty<float>();
    Matrix4x4 _vp;
    bool _any;
    readonly Vector4[] _poly = new Vector4[4];

    /// <summary>Starts a frame seen through the OpenGL world-to-clip matrix <paramref name="viewProjection"/>
    /// (row-vector form) on a target of the given aspect.</summary>
    public void Begin(in Matrix4x4 viewProjection, float aspect)
    {
        int h = Math.Clamp((int)MathF.Round(Width / MathF.Max(aspect, 0.01f)), 8, 4 * Width);
        if (h != _h || _depth.Length == 0)
        {
            _w = Width; _h = h;
            _depth = new float[_w * _h];
            _eroded = new float[_w * _h];
            _scratch = new float[_w * _h];
            _tilesX = (_w + Tile - 1) / Tile; _tilesY = (_h + Tile - 1) / Tile;
            _tileMax = new float[_tilesX * _tilesY];
        }
        _vp = viewProjection;
        Array.Fill(_depth, float.PositiveInfinity);
        _any = false;
    }

    /// <summary>Clip-space position of a world point for this frame.</summary>
    public Vector4 ToClip(Vector3 p) => Vector4.Transform(new Vector4(p, 1f), _vp);

    /// <summary>Draws one triangle given in clip space, in the engine's winding (front faces run clockwise
    /// on screen); <paramref name="flip"/> for a mirrored transform.</summary>
    public void AddTriangle(Vector4 a, Vector4 b, Vector4 c, bool flip)
    {
        // All behind the eye: nothing to draw. Otherwise clip against the near plane (z = −w).
        float da = a.Z + a.W, db = b.Z + b.W, dc = c.Z + c.W;
        if (da < 0f && db < 0f && dc < 0f) return;
        if (da >= 0f && db >= 0f && dc >= 0f) { Raster(a, b, c, flip); return; }
        int n = 0;
        ClipEdge(a, b, da, db, ref n);
        ClipEdge(b, c, db, dc, ref n);
        ClipEdge(c, a, dc, da, ref n);
        if (n >= 3) Raster(_poly[0], _poly[1], _poly[2], flip);
        if (n == 4) Raster(_poly[0], _poly[2], _poly[3], flip);
    }

    void ClipEdge(Vector4 p, Vector4 q, float dp, float dq, ref int n)
    {
        if (dp >= 0f) _poly[n++] = p;
        if ((dp >= 0f) != (dq >= 0f))
        {
            float t = dp / (dp - dq);
            var v = Vector4.Lerp(p, q, t);
            v.W = MathF.Max(v.W, 1e-6f);
            _poly[n++] = v;
        }
    }

    void Raster(Vector4 a, Vector4 b, Vector4 c, bool flip)
    {
        if (a.W <= 0f || b.W <= 0f || c.W <= 0f) return;
        var pa = Screen(a); var pb = Screen(b); var pc = Screen(c);
        float area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        // Front faces turn clockwise on screen (y up): negative area.
        if (flip) area = -area;
        if (!(area < -1e-9f)) return;
        float minY = MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y)), maxY = MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y));
        float minX = MathF.Min(pa.X, MathF.Min(pb.X, pc.X)), maxX = MathF.Max(pa.X, MathF.Max(pb.X, pc.X));
        if (maxX < 0f || maxY < 0f || minX > _w || minY > _h) return;
        int y0 = Math.Max(0, (int)MathF.Ceiling(minY - 0.5f)), y1 = Math.Min(_h - 1, (int)MathF.Floor(maxY - 0.5f));
        if (y0 > y1) return;

        // Depth is affine on screen; each pixel keeps the farthest its square reaches.
        float e1x = pb.X - pa.X, e1y = pb.Y - pa.Y, e1z = pb.Z - pa.Z;
        float e2x = pc.X - pa.X, e2y = pc.Y - pa.Y, e2z = pc.Z - pa.Z;
        float den = e1x * e2y - e1y * e2x;
        float dzdx = (e1z * e2y - e2z * e1y) / den;
        float dzdy = (e2z * e1x - e1z * e2x) / den;
        float slack = 0.5f * (MathF.Abs(dzdx) + MathF.Abs(dzdy));
        _any = true;

        for (int y = y0; y <= y1; y++)
        {
            float yc = y + 0.5f;
            float xl = float.PositiveInfinity, xr = float.NegativeInfinity;
            Span(pa, pb, yc, ref xl, ref xr);
            Span(pb, pc, yc, ref xl, ref xr);
            Span(pc, pa, yc, ref xl, ref xr);
            if (xl > xr) continue;
            int x0 = Math.Max(0, (int)MathF.Ceiling(xl - 0.5f)), x1 = Math.Min(_w - 1, (int)MathF.Floor(xr - 0.5f));
            if (x0 > x1) continue;
            float z = pa.Z + dzdx * (x0 + 0.5f - pa.X) + dzdy * (yc - pa.Y) + slack;
            int row = y * _w;
            for (int x = x0; x <= x1; x++, z += dzdx)
                if (z < _depth[row + x]) _depth[row + x] = z;
        }
    }

    static void Span(Vector3 p, Vector3 q, float yc, ref float xl, ref float xr)
    {
        if ((p.Y > yc) == (q.Y > yc)) return;
        float x = p.X + (yc - p.Y) * (q.X - p.X) / (q.Y - p.Y);
        if (x < xl) xl = x;
        if (x > xr) xr = x;
    }

    Vector3 Screen(Vector4 c)
    {
        float iw = 1f / c.W;
        return new Vector3((c.X * iw * 0.5f + 0.5f) * _w, (c.Y * iw * 0.5f + 0.5f) * _h, c.Z * iw);
    }

    /// <summary>Ends the drawing: each pixel takes the farthest depth of its neighbourhood, so a surface's
    /// ragged edge never hides what shows past it, and tiles keep their farthest pixel for quick tests.</summary>
    public void Finish()
    {
        if (!_any) return;
        int w = _w, h = _h;
        for (int y = 0; y < h; y++)
        {
            int row = y * w;
            for (int x = 0; x < w; x++)
            {
                float m = _depth[row + x];
                if (x > 0) m = MathF.Max(m, _depth[row + x - 1]);
                if (x < w - 1) m = MathF.Max(m, _depth[row + x + 1]);
                _scratch[row + x] = m;
            }
        }
        for (int y = 0; y < h; y++)
        {
            int row = y * w;
            for (int x = 0; x < w; x++)
            {
                float m = _scratch[row + x];
                if (y > 0) m = MathF.Max(m, _scratch[row - w + x]);
                if (y < h - 1) m = MathF.Max(m, _scratch[row + w + x]);
                _eroded[row + x] = m;
            }
        }
        Array.Fill(_tileMax, float.NegativeInfinity);
        for (int y = 0; y < h; y++)
        {
            int trow = (y / Tile) * _tilesX, row = y * w;
            for (int x = 0; x < w; x++)
            {
                ref float t = ref _tileMax[trow + x / Tile];
                if (_eroded[row + x] > t) t = _eroded[row + x];
            }
        }
    }

    /// <summary>Whether the box is wholly hidden behind what was drawn.</summary>
    public bool Occluded(Vector3 center, Vector3 extents)
    {
        if (!_any) return false;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        float near = float.PositiveInfinity;
        for (int i = 0; i < 8; i++)
        {
            var corner = center + new Vector3((i & 1) != 0 ? extents.X : -extents.X, (i & 2) != 0 ? extents.Y : -extents.Y, (i & 4) != 0 ? extents.Z : -extents.Z);
            var c = ToClip(corner);
            // Reaching the near plane (or behind the eye): its picture is unbounded, draw it.
            if (c.Z < -c.W || c.W <= 1e-5f) return false;
            var s = Screen(c);
            minX = MathF.Min(minX, s.X); maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y); maxY = MathF.Max(maxY, s.Y);
            near = MathF.Min(near, s.Z);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(_w - 1, (int)MathF.Floor(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(_h - 1, (int)MathF.Floor(maxY));
        if (x0 > x1 || y0 > y1) return false;

        // The tiles it touches, all nearer than the box: hidden without looking closer.
        int tx0 = x0 / Tile, tx1 = x1 / Tile, ty0 = y0 / Tile, ty1 = y1 / Tile;
        bool tilesHide = true;
        for (int ty = ty0; ty <= ty1 && tilesHide; ty++)
            for (int tx = tx0; tx <= tx1; tx++)
                if (!(_tileMax[ty * _tilesX + tx] < near)) { tilesHide = false; break; }
        if (tilesHide) return true;

        for (int y = y0; y <= y1; y++)
        {
            int row = y * _w;
            for (int x = x0; x <= x1; x++)
                if (!(_eroded[row + x] < near)) return false;
        }
        return true;
    }
}
