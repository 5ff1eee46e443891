namespace HouseEscape.Game.Player;

/// <summary>
/// Looking around: the look touchpad's axes yaw the body and pitch the head at the stored sensitivity, the
/// pitch held within ±80 degrees. Turns given in degrees (the mouse of a script, a "look at") go through the
/// same yaw, pitch gate and clamp.
/// </summary>
public class CameraFollowExample : Behaviour
{
    public GameObject? RotateJoystick;
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public Transform? player;
    public Transform? playerHead;
    public float Pitch;
    public float yaw;
    public Quaternion clampedRotation = Quaternion.Identity;
    public bool touching;
    public bool test;
    public float rotationx;
    public Transform? _transformCache;
    public Transform? _parentTransformCache;
    public GameObject? playerActive;
    /// <summary>Set while a bear trap holds the player: the pad is hidden, yet he must look down at the trap to free himself.</summary>
    public bool heldInTrap;
    public GameObject? senseHolder;
    public saveSensitivityData? SensData;

    public const float PitchLimit = 80f;

    protected override void Awake()
    {
        SensData = senseHolder?.GetComponent<saveSensitivityData>();
        float s = Sensitivity;
        YawSpeed = s;
        PitchSpeed = s * 0.5f;
        _transformCache = transform;
        _parentTransformCache = transform.parent;
    }

    /// <summary>The live holder: the scene's own, or the one that survived from an earlier scene.</summary>
    float Sensitivity
    {
        get
        {
            if (SensData is null || !SensData) SensData = senseHolder?.GetComponent<saveSensitivityData>() ?? world.FindObjectOfType<saveSensitivityData>();
            return SensData is not null && SensData ? SensData.sliderValue : saveSensitivityData.DefaultValue;
        }
    }

    protected override void Update()
    {
        bool pitching = heldInTrap || (playerActive is not null && playerActive.activeSelf);
        PitchSpeed = pitching ? YawSpeed * 0.5f : 0f;
        YawSpeed = Sensitivity;

        float dt = Time.deltaTime;
        float yawDegrees = 0f, pitchDegrees = 0f;
        if (RotateJoystick is not null)
        {
            float h = Input.GetAxis("Horizontal"), v = Input.GetAxis("Vertical");
            pitchDegrees = dt * v * PitchSpeed * 5f;
            yawDegrees = dt * h * YawSpeed * 5f;
        }
        var extra = Input.lookDegrees;
        yawDegrees += extra.X;
        if (pitching) pitchDegrees += extra.Y;
        Turn(yawDegrees, pitchDegrees);
    }

    void Turn(float yawDegrees, float pitchDegrees)
    {
        rotationx += pitchDegrees;
        if (yawDegrees != 0f) player?.Rotate(V3.Up, yawDegrees, Space.World);
        rotationx = Mathf.Clamp(rotationx, -PitchLimit, PitchLimit);
        if (playerHead is null) return;
        float z = playerHead.localEulerAngles.Z;
        playerHead.localEulerAngles = new Vector3(-rotationx, 0f, z);
    }
}
