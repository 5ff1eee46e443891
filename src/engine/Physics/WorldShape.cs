namespace HouseEscape.Engine;

internal enum ShapeKind : byte { Sphere, Capsule, Box }

/// <summary>
/// A collider's shape in world space: a core (a point, a segment or an oriented box) grown by a radius.
/// Spheres and capsules are a point or a segment with a radius; boxes have radius 0.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>Sphere: the centre (both ends equal). Capsule: the segment. Box: the centre in P0.</summary>
    public Vector3 P0, P1;
    public float Radius;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public Vector3 Min, Max;

    public static WorldShape Sphere(Vector3 c, float r)
    {
        var e = new Vector3(r);
        return new WorldShape { Kind = ShapeKind.Sphere, P0 = c, P1 = c, Radius = r, Min = c - e, Max = c + e };
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float r)
    {
        var e = new Vector3(r);
        return new WorldShape { Kind = ShapeKind.Capsule, P0 = a, P1 = b, Radius = r, Min = Vector3.Min(a, b) - e, Max = Vector3.Max(a, b) + e };
    }

    public static WorldShape Box(Vector3 c, Quaternion q, Vector3 half)
    {
        var ax = Vector3.Transform(Vector3.UnitX, q);
        var ay = Vector3.Transform(Vector3.UnitY, q);
        var az = Vector3.Transform(Vector3.UnitZ, q);
        var ext = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new WorldShape { Kind = ShapeKind.Box, P0 = c, P1 = c, AxisX = ax, AxisY = ay, AxisZ = az, Half = half, Min = c - ext, Max = c + ext };
    }

    public readonly Vector3 Center => Kind == ShapeKind.Capsule ? (P0 + P1) * 0.5f : P0;

    /// <summary>A point in the box's own frame.</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - P0;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToLocalDir(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    public readonly Vector3 FromLocal(Vector3 p) => P0 + FromLocalDir(p);
    public readonly Vector3 FromLocalDir(Vector3 v) => AxisX * v.X + AxisY * v.Y + AxisZ * v.Z;

    public readonly bool AabbOverlaps(in WorldShape o)
        => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public readonly Bounds Bounds => new((Min + Max) * 0.5f, Max - Min);
}
