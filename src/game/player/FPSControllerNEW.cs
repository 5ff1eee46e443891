/*
 * Moves the player's body once per physics step. FixedUpdate turns the pad into a horizontal
 * movement scaled by SpeedBand, adds the jump and fall velocity kept between steps, moves the
 * CharacterController and then acts on whether that move ended on the ground. Landing clears the
 * velocity and, after too long a counted fall, runs FallDeath. ProbeSurface closes the step by
 * telling Footsteps whether the body moves and on what.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>The player's body: walks by the movement pad on a character capsule, bobs the head by speed,
/// falls, jumps on a double tap (or the jump key), dies of a long counted fall and reports the surface underfoot.</summary>
public class FPSControllerNEW : Behaviour
{
    public Joystick? moveTouchPad;
    public Joystick? rotateTouchPad;
    public Transform? cameraPivot;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;

    /// <summary>The three walking speeds at once (a posture's <see cref="PlayerSpeeds"/>).</summary>
    public PlayerSpeeds speeds
    {
        get => new(forwardSpeed, backwardSpeed, sidestepSpeed);
        set => (forwardSpeed, backwardSpeed, sidestepSpeed) = (value.Forward, value.Backward, value.Sidestep);
    }
    public float jumpSpeed = 8f;
    public float inAirMultiplier = 0.25f;
    public Vector2 rotationSpeed = new(50f, 25f);
    public float tiltPositiveYAxis = 0.6f;
    public float tiltNegativeYAxis = 0.4f;
    public float tiltXAxisMinimum = 0.1f;
    public Transform? thisTransform;
    public CharacterController? character;
    public Vector3 cameraVelocity;
    public Vector3 velocity;
    public bool canJump = true;
    public GameObject? rotateControll;
    public GameObject? footstepScriptHolder;
    public GameObject? headBobAnimHolder;
    /// <summary>Choose the head-bob clip; set by the day controller.</summary>
    public bool day2, day3;
    /// <summary>
    /// Within this class it only holds the head-bob at 0.6; the crouching pace has to come through
    /// speeds.
    /// </summary>
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    public bool fallTimerStarted;
    public float timeInAir;
    public GameObject? soundHolder;
    public GameObject? FallsoundHolder;
    public GameObject? vetla;
    public GameObject? Player;
    public GameObject? checkGround;
    public int startingPitch = 4;
    public object? audio;

    /// <summary>
    /// Compared on the ground with a strict greater-than, so exactly 0.5 counted seconds is
    /// survived. Air time counts only while fallTimerStarted is set.
    /// </summary>
    public const float FallDeathSeconds = 0.5f;
    const float ProbeLength = 5f;
    // The probe starts inside the body's own capsule and must not stop at trigger volumes.
    const int ProbeMask = ~(1 << Layers.Player) & Layers.DefaultRaycastLayers;

    /// <summary>The day's head-bob clip; <see cref="day2"/> wins over <see cref="day3"/>.</summary>
    public string HeadBobClip => day2 ? "HeadBobAnimation2" : day3 ? "HeadBobAnimation3" : "HeadBobAnimation";

    protected override void Awake()
    {
        thisTransform = transform;
        character = GetComponent<CharacterController>();
        var spawn = Find("PlayerSpawn");
        if (spawn is not null) transform.position = spawn.transform.position;
        timeInAir = 0f;
    }

    protected override void FixedUpdate()
    {
        if (character is null) return;
        float dt = Time.deltaTime;
        var pad = moveTouchPad is not null && moveTouchPad ? moveTouchPad.position : Vector2.Zero;

        var movement = transform.TransformDirection(new Vector3(pad.X, 0f, pad.Y));
        var e = transform.eulerAngles;
        transform.eulerAngles = new Vector3(0f, e.Y, 0f);
        movement.Y = 0f;
        // Normalising a zero vector would give NaN, so a centred pad yields no movement. Otherwise
        // only the direction survives here and the pad's deflection returns through SpeedBand: (0,
        // 0.5) at forwardSpeed 4 gives 0.5 * 4 = 2 units per second.
        movement = movement.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(movement);
        movement *= SpeedBand(pad);

        // This is the contact left by the previous Move; it decides jumping and air control. The
        // state is read again after this step's Move for landing.
        bool grounded = character.isGrounded;
        var gravity = world.Physics.gravity;
        bool keyJump = Input.jumpRequested;
        // Consumed even in mid-air, so a key press made while falling is dropped and not saved up
        // for the landing.
        Input.jumpRequested = false;
        if (grounded)
        {
            if (keyJump)
            {
                var v = character.velocity;
                velocity = new Vector3(v.X, jumpSpeed, v.Z);
            }
            var jumpPad = rotateTouchPad is not null && rotateTouchPad ? rotateTouchPad : moveTouchPad;
            if (jumpPad is not null && jumpPad)
            {
                // Re-arms only once the finger is up, so a finger kept down after a double tap
                // does not jump again on landing while tapCount is still 2.
                if (!jumpPad.IsFingerDown()) canJump = true;
                if (canJump && jumpPad.tapCount >= 2)
                {
                    canJump = false;
                    var v = character.velocity;
                    velocity = new Vector3(v.X, jumpSpeed, v.Z);
                }
            }
        }
        else
        {
            // Fall speed builds up from step to step in velocity, while the pad keeps only
            // inAirMultiplier of its push.
            velocity.Y += gravity.Y * dt;
            movement.X *= inAirMultiplier;
            movement.Z *= inAirMultiplier;
        }

        // Gravity is also added as a constant velocity, which presses the capsule down on level
        // ground, where velocity is zero, so that isGrounded can hold.
        character.Move((movement + velocity + gravity) * dt);

        var fall = FallsoundHolder?.GetComponent<playerFallingSound>();
        if (!character.isGrounded)
        {
            PlayerIsGrounded = false;
            if (fallTimerStarted)
            {
                timeInAir += dt;
                fall?.playerFalling();
            }
        }
        else
        {
            PlayerIsGrounded = true;
            velocity = Vector3.Zero;
            fall?.playerFallingNot();
            if (timeInAir > FallDeathSeconds) FallDeath();
            LookByPadOrTilt(dt);
        }

        ProbeSurface();
    }

    /// <summary>Scales the unit direction by the pad's dominant axis and sets the head-bob speed.</summary>
    float SpeedBand(Vector2 p)
    {
        float ax = MathF.Abs(p.X), ay = MathF.Abs(p.Y);
        if (ay > ax)
        {
            // A slight backward push still uses forwardSpeed: -0.2 gives 0.2 * 4 = 0.8, while -0.5
            // falls in the backward band and gives 0.5 * 1 = 0.5.
            if (p.Y > -0.3f && p.Y < 0.4f) { HeadBobSpeed(0.6f); return ay * forwardSpeed; }
            if (p.Y >= 0.4f && p.Y < 0.8f) { HeadBobSpeed(playerCrouch ? 0.6f : 0.7f); return ay * forwardSpeed; }
            if (p.Y >= 0.8f && p.Y < 1.5f) { HeadBobSpeed(playerCrouch ? 0.6f : 1.0f); return ay * forwardSpeed; }
            if (p.Y > -1.5f && p.Y <= -0.3f) { HeadBobSpeed(0.6f); return ay * backwardSpeed; }
            return 1f;
        }
        if (ay < ax) { HeadBobSpeed(playerCrouch ? 0.6f : 0.7f); return ax * sidestepSpeed; }
        // Reached when both axes are equal. For a centred pad the factor does not matter, as the
        // direction is zero; an exact diagonal moves at 1 and leaves the bob speed as it was.
        return 1f;
    }

    void HeadBobSpeed(float speed)
    {
        var state = headBobAnimHolder?.GetComponent<Animation>()?[HeadBobClip];
        if (state is not null) state.speed = speed;
    }

    void FallDeath()
    {
        // Zeroed first because FixedUpdate tests timeInAir on every grounded step; left standing,
        // it would start the death again on the next one.
        timeInAir = 0f;
        fallTimerStarted = false;
        soundHolder?.GetComponent<soundEffects>()?.playerLandSound();
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        if (brain is not null)
        {
            brain.playerGetCaught = true;
            brain.playerFallDeath = true;
        }
        var caught = Player?.GetComponent<playerCaught>();
        if (caught is not null) caught.StartRoutine(caught.fallingDead());
        speeds = PlayerSpeeds.Held;
    }

    /// <summary>The second-pad or tilt look, unclamped; with neither pad nor tilt it does nothing.</summary>
    void LookByPadOrTilt(float dt)
    {
        float x = 0f, y = 0f;
        if (rotateTouchPad is not null && rotateTouchPad)
        {
            x = rotateTouchPad.position.X;
            y = rotateTouchPad.position.Y;
        }
        else
        {
            var a = Input.acceleration;
            if (a.Z < 0f && a.X < 0f)
            {
                float ax = MathF.Abs(a.X);
                // Between the two thresholds the pitch rests. With 0.6 and 0.4, a tilt of 0.8
                // gives (0.8 - 0.6) / 0.4 = 0.5 and a tilt of 0.2 gives -(0.4 - 0.2) / 0.4 = -0.5.
                if (ax >= tiltPositiveYAxis) y = (ax - tiltPositiveYAxis) / (1f - tiltPositiveYAxis);
                else if (ax <= tiltNegativeYAxis) y = -(tiltNegativeYAxis - ax) / tiltNegativeYAxis;
            }
            if (MathF.Abs(a.Y) >= tiltXAxisMinimum) x = -(a.Y - tiltXAxisMinimum) / (1f - tiltXAxisMinimum);
        }
        // Yaw turns the whole body, and so the walking direction; pitch turns only the camera
        // pivot, keeping the capsule upright.
        if (x != 0f) transform.Rotate(V3.Up, x * rotationSpeed.X * dt, Space.World);
        if (y != 0f && cameraPivot is not null) cameraPivot.Rotate(new Vector3(-(y * rotationSpeed.Y * dt), 0f, 0f));
    }

    void ProbeSurface()
    {
        var steps = footstepScriptHolder?.GetComponent<Footsteps>();
        if (steps is null || character is null) return;
        var v = character.velocity;
        // Taken from the controller's resulting velocity, not from the pad, so pushing against a
        // wall without moving makes no footsteps.
        steps.isWalking = new Vector2(v.X, v.Z).Length() > 0f;
        if (checkGround is null) return;
        if (!world.Physics.Raycast(checkGround.transform.position, new Vector3(0, -1, 0), out var hit, ProbeLength, ProbeMask, QueryTriggerInteraction.Ignore))
            return;
        // A miss or a hit with another tag leaves the last surface in force.
        switch (hit.gameObject.tag)
        {
            case "grus": steps.SetSurface(true, false); break;
            case "golv": steps.SetSurface(false, false); break;
            case "water": steps.SetSurface(false, true); break;
        }
    }

    /// <summary>Hands the pads back; nothing in the game calls it.</summary>
    public void OnEndGame()
    {
        moveTouchPad?.Disable();
        rotateTouchPad?.Disable();
        // Stops FixedUpdate, so falling and the surface probe end together with the pads.
        enabled = false;
    }
}
