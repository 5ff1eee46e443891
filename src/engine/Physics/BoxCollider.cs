/*
 * Describes an oriented box by a local size and centre, and marks its proxy stale when the size
 * changes so the new value gets picked up.
 */
namespace HouseEscape.Engine;

public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;
    public Vector3 size { get => _size; set { if (_size == value) return; _size = value; _proxy?.MarkStale(); } }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        // Abs keeps half-extents non-negative under mirrored scale.
        var half = Vector3.Abs(size * t.lossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(center), t.rotation, half);
    }

    internal override ShapeParams Params() => new(center, new Vector4(size, 0));
}
