namespace HouseEscape.Scenes.Content.Figure;

/// <summary>
/// The lag of her long skirt and apron: the "Skirt" bone at her hips swings against how her body speeds up,
/// slows and turns, on a damped spring, so the hem trails when she sets off, swings on when she stops and
/// flares out of a turn. Only the walking figure carries it; the clips never key this bone.
/// </summary>
public sealed class SkirtSway : Behaviour
{
    public Transform? skirt;
    /// <summary>Degrees of swing per m/s² of change in her speed, and the most it swings.</summary>
    public float degreesPerAcceleration = 2.2f, maxDegrees = 14f;
    /// <summary>Degrees the hem trails per m/s of walking.</summary>
    public float trailPerSpeed = 2.5f;
    public float stiffness = 60f, damping = 7f;
    const float TeleportSpeed = 15f;

    Vector3 _lastPosition, _lastVelocity, _angle, _spin;
    bool _started;

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (skirt is null || dt <= 0f) return;
        var p = transform.position;
        if (!_started) { _lastPosition = p; _started = true; return; }
        var velocity = (p - _lastPosition) / dt;
        _lastPosition = p;
        // Faster than any walk is a jump to a new place (a new day, a return): nothing to swing against.
        if (velocity.LengthSquared() > TeleportSpeed * TeleportSpeed) { _lastVelocity = Vector3.Zero; return; }
        var accel = (velocity - _lastVelocity) / dt;
        _lastVelocity = velocity;

        // In her own frame (forward +z, right +x) the hem, below the bone, trails what her hips do; a turn is
        // an acceleration to its side, so the hem flares out of it.
        var localAccel = transform.InverseTransformDirection(accel);
        var localVelocity = transform.InverseTransformDirection(velocity);
        var target = new Vector3(
            localAccel.Z * degreesPerAcceleration + localVelocity.Z * trailPerSpeed,
            0f,
            -localAccel.X * degreesPerAcceleration);
        target = Vector3.Clamp(target, new Vector3(-maxDegrees), new Vector3(maxDegrees));
        _spin += ((target - _angle) * stiffness - _spin * damping) * dt;
        _angle += _spin * dt;
        _angle = Vector3.Clamp(_angle, new Vector3(-maxDegrees), new Vector3(maxDegrees));
        skirt.localRotation = Rot.Euler(_angle.X, 0f, _angle.Z);
    }
}
