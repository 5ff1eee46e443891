namespace HouseEscape.Engine;

/// <summary>What the character capsule touched during a move. The record is reused by the next touch (the
/// capsule touches its floor on every move, and a frame should make no garbage), so a receiver copies what
/// it keeps.</summary>
public sealed class ControllerColliderHit
{
    public CharacterController controller = null!;
    public Collider collider = null!;
    public Vector3 point;
    public Vector3 normal;
    public Vector3 moveDirection;
    public float moveLength;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
