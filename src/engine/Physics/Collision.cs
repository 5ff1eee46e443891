/*
 * Carries the data of one contact; object, transform and body are read through the collider, so
 * that must be set first.
 */
namespace HouseEscape.Engine;

/// <summary>A contact between two solid bodies.</summary>
public sealed class Collision
{
    public Collider collider = null!;
    public Vector3 relativeVelocity;
    public Vector3 point;
    public Vector3 normal;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
