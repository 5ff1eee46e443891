#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.UI;

/// <summary>
/// A tap-to-move character: a touch that begins outside its jump button walks it towards the touched point of
/// the ground; one that begins on the jump button makes it jump, once, when it stands on the ground. The
/// button test is the shared screen-rectangle hit test, made inside the character's own step.
/// </summary>
public class tapcontrol : RectButton
{
    public RectTransform? jumpButton;
    public CharacterController? character;
    public Camera? cam;
    public float speed = 4f, jumpSpeed = 8f, gravity = 20f, inRange = 0.3f;

    public bool jumpRequested;
    Vector3 _target, _velocity;
    bool _hasTarget;

    protected override void Update()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase != TouchPhase.Began) continue;
            if (IsPointInRectTransform(t.position, jumpButton, cam)) { jumpRequested = true; continue; }
            if (cam is null) continue;
            var (origin, direction) = cam.ScreenPointToRay(t.position);
            if (world.Physics.Raycast(origin, direction, out var hit, 200f))
            {
                _target = hit.point;
                _hasTarget = true;
            }
        }
        CharacterControl(Time.deltaTime);
    }

    void CharacterControl(float dt)
    {
        if (character is null || dt <= 0f) return;
        var pos = transform.position;
        var move = Vector3.Zero;
        if (_hasTarget)
        {
            var flat = new Vector3(_target.X - pos.X, 0f, _target.Z - pos.Z);
            if (flat.Length() < inRange) _hasTarget = false;
            else move = Vector3.Normalize(flat) * speed;
        }
        if (character.isGrounded)
        {
            _velocity.Y = 0f;
            if (jumpRequested) _velocity.Y = jumpSpeed;
        }
        jumpRequested = false;
        _velocity.Y -= gravity * dt;
        character.Move((move + new Vector3(0f, _velocity.Y, 0f)) * dt);
    }
}
