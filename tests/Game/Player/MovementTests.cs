/*
 * Drives the player's body on a small rig and checks speed, head-bob, jumping, falling, surface
 * detection and pushing. Input goes in as pad values, touches or a jump request, and the results
 * are read from the body, Vetla's flags, the trace and the sounds after stepping. Jumps are
 * counted as changes from grounded to airborne, by JumpsWithin or a loop of the same form. The
 * pushing test does without the rig and hands made-up hits straight to the behaviour.
 */
using HouseEscape.Game.Player;

namespace HouseEscape.Tests.Game.Player;

public class MovementTests
{
    /// <summary>
    /// The axis pushed further picks the speed and scales it: crouched, -0.6 sideways and 0.2
    /// forward give 1 times 0.6. A pull back of 0.2 gives 5 times 0.2, but a full pull gives the
    /// backward speed of 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 5f, 1.0f)]
    [InlineData(0f, 0.5f, false, 2.5f, 0.7f)]
    [InlineData(0.1f, 0.5f, true, 0.5f, 0.6f)]
    [InlineData(0f, 0.2f, false, 1f, 0.6f)]
    [InlineData(0f, -0.2f, false, 1f, 0.6f)]     // a small pull back is still the forward speed
    [InlineData(0f, -1f, false, 4f, 0.6f)]
    [InlineData(1f, 0f, false, 5f, 0.7f)]
    [InlineData(-0.6f, 0.2f, true, 0.6f, 0.6f)]
    [InlineData(0.5f, 0.5f, false, 1f, 0.25f)]   // an exact diagonal: unscaled, head-bob left alone
    public void PadPosition_GivesTheSpeedBandAndHeadBobSpeed(float x, float y, bool crouched, float metresPerSecond, float headBob)
    {
        var r = new PlayerRigFixture();
        // Sets the crouched speeds and flag by hand; the capsule keeps its standing height, which
        // does not matter for these speeds.
        if (crouched) { r.Body.forwardSpeed = r.Body.backwardSpeed = r.Body.sidestepSpeed = 1f; r.Body.playerCrouch = true; }
        // No other row expects 0.25, so finding it after the diagonal shows that nobody wrote to
        // the speed.
        r.HeadBob["HeadBobAnimation"]!.speed = 0.25f;
        Assert.Equal(metresPerSecond, r.SpeedWithPad(x, y), 1);
        Assert.Equal(headBob, r.HeadBob["HeadBobAnimation"]!.speed, 3);
    }

    [Fact]
    public void PadAtRest_DoesNotMove_ButGravityStillHoldsTheBodyDown()
    {
        var r = new PlayerRigFixture();
        r.HeadBob["HeadBobAnimation"]!.speed = 0.25f;
        var start = r.Position;
        r.T.RunFor(1f);
        Assert.True(Vector3.Distance(start, r.Position) < 0.01f);
        Assert.True(r.Body.PlayerIsGrounded);
        Assert.Equal(0.25f, r.HeadBob["HeadBobAnimation"]!.speed);
    }

    [Fact]
    public void HeadBobSpeed_GoesToTheClipOfTheDay()
    {
        var r = new PlayerRigFixture();
        r.Body.day3 = true;
        r.SpeedWithPad(0, 1);
        Assert.Equal(1f, r.HeadBob["HeadBobAnimation3"]!.speed);
        // day3 is still set, so this also shows that day2 goes first when both are on.
        r.Body.day2 = true;
        r.SpeedWithPad(0, 0.5f);
        Assert.Equal(0.7f, r.HeadBob["HeadBobAnimation2"]!.speed, 3);
    }

    [Fact]
    public void DoubleTap_JumpsOnce_AndHoldingTheFingerDoesNotJumpAgain()
    {
        var r = new PlayerRigFixture();
        var at = new Vector2(200, 200);
        r.Touch(0, at, TouchPhase.Began); r.T.Step();
        r.Touch(0, at, TouchPhase.Ended); r.T.Step(3);
        // The second touch comes with a tap count of 2, which is what makes it a double tap.
        r.Touch(0, at, TouchPhase.Began, 2); r.T.Step();
        float top = r.Position.Y, ground = top;
        int jumps = 0;
        // Starts as true so that a take-off in the step just before the loop is still counted.
        bool wasGrounded = true;
        for (int i = 0; i < 240; i++)
        {
            // Keeps the finger down with the tap count still at 2, for four seconds. That is long
            // enough to land and jump again if holding counted as a tap.
            r.Touch(0, at, TouchPhase.Stationary, 2);
            r.T.Step();
            top = MathF.Max(top, r.Position.Y);
            if (wasGrounded && !r.Body.PlayerIsGrounded) jumps++;
            wasGrounded = r.Body.PlayerIsGrounded;
        }
        Assert.Equal(1, jumps);
        Assert.True(top > ground + 0.5f, $"rose only to {top - ground:0.00} m");
    }

    /// <summary>
    /// Counts take-offs, not frames in the air. It starts from the body's present state, so a body
    /// already airborne adds nothing until it has landed and left the ground again.
    /// </summary>
    static int JumpsWithin(PlayerRigFixture r, int frames)
    {
        int jumps = 0;
        bool wasGrounded = r.Body.PlayerIsGrounded;
        for (int i = 0; i < frames; i++)
        {
            r.T.Step();
            if (wasGrounded && !r.Body.PlayerIsGrounded) jumps++;
            wasGrounded = r.Body.PlayerIsGrounded;
        }
        return jumps;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void MovementKeys_LetGoAndPressedAgainQuickly_DoNotJump(int gapFrames)
    {
        var r = new PlayerRigFixture();
        r.T.Input.padOverride = new Vector2(0, 1); r.T.Step(2);
        // Gaps of 3 and 6 frames are 50 and 100 milliseconds, as quick as the double tap above,
        // but the keys must not be taken for taps.
        r.T.Input.padOverride = null; r.T.Step(gapFrames);
        r.T.Input.padOverride = new Vector2(0, 1);
        Assert.Equal(0, JumpsWithin(r, 120));
    }

    [Fact]
    public void JumpKey_JumpsOncePerPress_AndNotInTheAir()
    {
        var r = new PlayerRigFixture();
        r.T.Input.jumpRequested = true;
        r.T.Step();
        Assert.False(r.Body.PlayerIsGrounded);
        r.T.Step(5);
        r.T.Input.jumpRequested = true; // pressed again in the air: dropped, not kept for the landing
        // Four seconds cover the rest of the first jump and the landing, where a request that had
        // been kept would show as a second jump.
        Assert.Equal(0, JumpsWithin(r, 240));
        Assert.True(r.Body.PlayerIsGrounded);
        r.T.Input.jumpRequested = true;
        Assert.Equal(1, JumpsWithin(r, 240));
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(8f, true)]
    public void Landing_AfterACountedFall_KillsOnlyWhenItLastedOverHalfASecond(float drop, bool dies)
    {
        var r = new PlayerRigFixture();
        r.Body.transform.position += new Vector3(0, drop, 0);
        // The rig has no fall trigger, so the count is started by hand. At earth gravity a drop of
        // 1 metre takes about 0.45 seconds and one of 8 metres about 1.28, on either side of the
        // half-second limit.
        r.Body.fallTimerStarted = true;
        // Just after being lifted the body can still report the ground and zero speed it had
        // before. The frame count keeps the wait from ending there.
        Assert.True(r.T.StepUntil(() => r.Body.PlayerIsGrounded && r.Body.velocity == Vector3.Zero && r.T.Time.frameCount > 20, 5f));
        r.T.RunFor(0.5f);
        Assert.Equal(dies ? 1 : 0, r.T.Count(TraceEvents.Capture));
        Assert.Equal(dies, r.Vetla.playerFallDeath);
        Assert.Equal(dies, r.Vetla.playerGetCaught);
        Assert.Equal(dies ? 0f : 5f, r.Body.forwardSpeed);
        Assert.Equal(dies ? 1 : 0, r.T.Played("playerLand"));
        Assert.Equal(dies ? 0f : r.Body.timeInAir, r.Body.timeInAir);
        // A deadly landing ends the count, while one that is survived leaves it started.
        Assert.Equal(!dies, r.Body.fallTimerStarted);
        if (dies) Assert.Equal("fall", r.T.Last(TraceEvents.Capture)!.Str("cause"));
    }

    [Fact]
    public void FallWind_FadesInWhileTheFallIsCounted_AndOutAfterLanding()
    {
        var r = new PlayerRigFixture();
        var wind = r.Wind.GetComponent<AudioSource>()!;
        // From this height the fall lasts well over 0.7 seconds, so the wind is checked at full
        // volume while the body is still in the air.
        r.Body.transform.position += new Vector3(0, 30f, 0);
        r.Body.fallTimerStarted = true;
        r.T.RunFor(0.7f);
        Assert.True(r.Wind.soundPlaying);
        Assert.Equal(1f, wind.volume);
        Assert.False(r.Wind.fadingSound);
        Assert.True(r.T.StepUntil(() => r.Body.PlayerIsGrounded, 5f));
        r.T.RunFor(0.6f);
        Assert.Equal(0f, wind.volume);
        Assert.Equal(1, r.T.Played("fallWind"));
    }

    [Fact]
    public void SurfaceProbe_TellsTheFootstepsWhenTheGroundTurnsToGravel()
    {
        var r = new PlayerRigFixture();
        r.Body.transform.position = new Vector3(9f, r.Position.Y, 0);
        // Turns the body towards growing x, where the gravel begins. The check before the walk
        // shows that it starts on another surface.
        r.Body.transform.eulerAngles = new Vector3(0, 90, 0);
        r.T.Step(5);
        Assert.False(r.Steps.walkGrus);
        r.SpeedWithPad(0, 1);
        Assert.True(r.Steps.walkGrus);
        Assert.False(r.Steps.walkWater);
        Assert.Equal("grus", r.T.Last(TraceEvents.PlayerSurface)!.Str("surface"));
    }

    [Fact]
    public void PushRigidbody_ShovesLooseBodies_ButNotKinematicOnesNorThoseSteppedDownOnto()
    {
        var t = new HouseEscape.Tests.Fixtures.TestWorld();
        var push = t.Add<pushRigidbody>("Player");
        var loose = t.Add<Rigidbody>("box");
        var boxCollider = loose.gameObject.AddComponent<BoxCollider>();
        var fixedBody = t.Add<Rigidbody>("crate");
        fixedBody.isKinematic = true;
        var fixedCollider = fixedBody.gameObject.AddComponent<BoxCollider>();
        // Lets the new objects go through a frame before the first push.
        t.Step();
        void Hit(Collider c, Vector3 dir) => push.Push(new ControllerColliderHit { collider = c, moveDirection = dir });
        // Normalised this is about (0.70, -0.14, 0.70). The push drops the height and doubles the
        // rest, giving a velocity near (1.40, 0, 1.40).
        var along = Vector3.Normalize(new Vector3(1, -0.2f, 1));
        Hit(boxCollider, along);
        Assert.Equal(new Vector3(along.X * 2f, 0, along.Z * 2f), loose.velocity);
        // Back to zero, so that a push from the next hit would show.
        loose.velocity = Vector3.Zero;
        // Points mostly downwards, as when the player steps onto the box, and must not shove it
        // even though it also has a sideways part.
        Hit(boxCollider, new Vector3(0.3f, -0.9f, 0));
        Assert.Equal(Vector3.Zero, loose.velocity);
        Hit(fixedCollider, new Vector3(1, 0, 0));
        Assert.Equal(Vector3.Zero, fixedBody.velocity);
    }
}
