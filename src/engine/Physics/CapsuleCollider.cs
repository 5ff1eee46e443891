/*
 * Builds a world-space capsule from a radius, a height and a local axis. Setters mark the proxy
 * stale only on a real change, and BuildShape then turns the fields and the transform into a
 * segment plus a radius.
 */
namespace HouseEscape.Engine;

public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    public float radius { get => _radius; set { if (_radius == value) return; _radius = value; _proxy?.MarkStale(); } }
    float _height = 2f;
    public float height { get => _height; set { if (_height == value) return; _height = value; _proxy?.MarkStale(); } }
    int _direction = 1;
    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int direction { get => _direction; set { if (_direction == value) return; _direction = value; _proxy?.MarkStale(); } }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        Vector3 axis; float along, across;
        switch (direction)
        {
            case 0: axis = Vector3.UnitX; along = s.X; across = MathF.Max(s.Y, s.Z); break;
            case 2: axis = Vector3.UnitZ; along = s.Z; across = MathF.Max(s.X, s.Y); break;
            // Any direction other than 0 or 2 counts as y.
            default: axis = Vector3.UnitY; along = s.Y; across = MathF.Max(s.X, s.Z); break;
        }
        float r = MathF.Abs(radius) * across;
        // The height includes both round ends: height 2 and radius 0.5 at scale 1 leave a
        // half-segment of 0.5. A height below the diameter gives 0, which is a sphere.
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var w = Vector3.Transform(axis, t.rotation) * half;
        return WorldShape.Capsule(c - w, c + w, r);
    }

    internal override ShapeParams Params() => new(center, new Vector4(radius, height, direction, 0));
}

/// <summary>A mesh shape; stands in as the box hull of its mesh's bounds (or of the object's mesh
/// filter when no mesh is set).</summary>
