/*
 * Turns a local centre and radius into a world sphere, and marks its proxy stale when the radius
 * changes.
 */
namespace HouseEscape.Engine;

public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;
    public float radius { get => _radius; set { if (_radius == value) return; _radius = value; _proxy?.MarkStale(); } }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = t.lossyScale;
        // The largest axis scale wins: radius 0.5 at scale (1, 2, 3) gives 1.5.
        return WorldShape.Sphere(t.TransformPoint(center), MathF.Abs(radius) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z)));
    }

    internal override ShapeParams Params() => new(center, new Vector4(radius, 0, 0, 0));
}
