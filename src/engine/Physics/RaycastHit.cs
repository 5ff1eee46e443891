/*
 * Holds a hit's values by value and reaches the body, transform and object through collider, which
 * transform and gameObject need non-null.
 */
namespace HouseEscape.Engine;

/// <summary>The first thing a ray met.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
    public Transform transform => collider.transform;
    public GameObject gameObject => collider.gameObject;
}
