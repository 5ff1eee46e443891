namespace HouseEscape.Game.Player;

/// <summary>Shoves loose physics objects the walking body runs into; what it steps down onto stays put.</summary>
public class pushRigidbody : Behaviour
{
    public float pushPower = 2f;

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Push(hit);

    public void Push(ControllerColliderHit hit)
    {
        var body = hit.collider.attachedRigidbody;
        if (body is null || body.isKinematic) return;
        var dir = hit.moveDirection;
        if (dir.Y < -0.3f) return;
        body.velocity = new Vector3(dir.X * pushPower, 0f, dir.Z * pushPower);
    }
}
