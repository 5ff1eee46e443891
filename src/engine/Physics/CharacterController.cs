namespace HouseEscape.Engine;

/// <summary>The player's capsule: moved by code with collide-and-slide, steps and a slope limit.</summary>
public sealed class CharacterController : Collider
{
    float _height = 2f;
    /// <summary>Stored exactly as set: behaviours compare heights with ==.</summary>
    public float height { get => _height; set { if (_height == value) return; _height = value; _proxy?.MarkStale(); } }
    float _radius = 0.5f;
    public float radius { get => _radius; set { if (_radius == value) return; _radius = value; _proxy?.MarkStale(); } }
    public float stepOffset = 0.3f;
    public float slopeLimit = 45f;
    public float skinWidth = 0.08f;
    public float minMoveDistance = 0.001f;
    bool _detectCollisions = true;
    /// <summary>Whether rigid bodies collide with the capsule (its own moves always collide).</summary>
    public bool detectCollisions { get => _detectCollisions; set { if (_detectCollisions == value) return; _detectCollisions = value; _proxy?.MarkStale(); } }

    public bool isGrounded { get; internal set; }
    public Vector3 velocity { get; internal set; }
    public CollisionFlags collisionFlags { get; internal set; }

    /// <summary>Moves by <paramref name="motion"/>, sliding along what is solid; calls the
    /// controller-hit callback of the object's behaviours for each collider touched, once per pass
    /// (up, sideways, down), with that pass's direction.</summary>
    public CollisionFlags Move(Vector3 motion) => world.Physics.MoveCharacter(this, motion);

    /// <summary>An upright capsule around <see cref="center"/>, whatever the object's rotation.</summary>
    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        float r = MathF.Abs(radius) * MathF.Max(s.X, s.Z);
        float half = MathF.Max(0f, MathF.Abs(height) * s.Y * 0.5f - r);
        var c = t.TransformPoint(center);
        return WorldShape.Capsule(c - new Vector3(0, half, 0), c + new Vector3(0, half, 0), r);
    }

    internal override ShapeParams Params() => new(center, new Vector4(radius, height, 0, detectCollisions ? 1 : 0));

    /// <summary>Moves at a speed with gravity, over the frame time.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var v = speed + world.Physics.gravity * world.Time.deltaTime;
        Move(v * world.Time.deltaTime);
        return isGrounded;
    }
}
