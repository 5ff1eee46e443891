/*
 * Builds a box from the mesh's bounds, scaled and turned by the transform, so collisions meet that
 * box and not the triangles.
 */
namespace HouseEscape.Engine;

public sealed class MeshCollider : Collider
{
    public bool convex;
    public Mesh? sharedMesh;

    Mesh? MeshInUse => sharedMesh ?? gameObject.GetComponent<MeshFilter>()?.sharedMesh;

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var m = MeshInUse;
        var b = m?.bounds ?? new Bounds(Vector3.Zero, Vector3.Zero);
        // The floor of 0.0005 gives a flat or missing mesh some thickness.
        var half = Vector3.Max(Vector3.Abs(b.size * t.lossyScale) * 0.5f, new Vector3(0.0005f));
        return WorldShape.Box(t.TransformPoint(b.center + center), t.rotation, half);
    }

    internal override ShapeParams Params()
    {
        var m = MeshInUse;
        return new(center, Vector4.Zero, m, m?.Version ?? 0);
    }
}
