/*
 * Plays timed input scripts against the fully built house and checks where the player ends up,
 * what he hears and what is traced. Each test begins with AwakeInTheHouse, since the pad means
 * nothing until the player has been given control. A script is handed over with Play and advances
 * only as the test steps the world, so the run time after it has to cover the script's last line.
 * Positions are mostly checked with a margin, while the scripted walk must also repeat exactly.
 */
using HouseEscape.Game.Player;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Player;

/// <summary>The player's body in the whole house, driven by input scripts as a player would drive it.</summary>
public class HouseWalkTests
{
    // Bed to the front door: west along the bedroom, through its door into the hall, south to the door; and back.
    const string BedToFrontDoorAndBack = @"
0     look 180 0
0.2   pad 0 1
0.7   pad off
0.8   look -90 0
1.0   pad 0 1
1.26  pad off
1.4   look 90 0
1.6   pad 0 1
2.4   pad off
2.5   look -90 0
2.7   pad 0 1
2.86  pad off
3     mark front door
3.2   look 180 0
3.4   pad 0 1
3.56  pad off
3.7   look 90 0
3.9   pad 0 1
4.7   pad off
4.8   look -90 0
5.0   pad 0 1
5.26  pad off
5.4   look 90 0
5.6   pad 0 1
6.1   pad off
6.3   mark bed
";

    /// <summary>
    /// Builds a fresh house and steps it until the trace reports that the player has control, for
    /// at most 40 seconds. The assert makes a wake-up that never ends fail here, not later as a
    /// puzzling position.
    /// </summary>
    static (TestWorld t, FPSControllerNEW body) AwakeInTheHouse(int seed = 7)
    {
        var t = new TestWorld(seed);
        HouseBuilder.Build(t.World);
        Assert.True(t.StepUntil(() => t.World.Trace.Named(TraceEvents.PlayerControl).Any(), 40f));
        var body = t.World.Find("Player")!.GetComponent<FPSControllerNEW>()!;
        return (t, body);
    }

    /// <summary>The bedroom door stands open, as the door behaviour leaves it after a press.</summary>
    static void OpenBedroomDoor(TestWorld t)
    {
        // The animation is played directly, without a press on the door, and the 1.5 seconds let
        // the door swing clear before anyone walks.
        t.World.Find("DoorBedroom")!.GetComponent<HouseEscape.Engine.Animation>()!.Play("InnerdoorOpen_d2");
        t.RunFor(1.5f);
    }

    /// <summary>
    /// Runs the scripted walk once and returns its log as text: sampled poses first, then the
    /// events traced since the walk began. Text lets two runs be compared line by line.
    /// </summary>
    static List<string> Walk(int seed, out Vector3 atDoor, out Vector3 back, out Vector3 start)
    {
        var (t, body) = AwakeInTheHouse(seed);
        OpenBedroomDoor(t);
        start = body.transform.position;
        // Remembers how many events waking up and opening the door have left, so that the log can
        // skip them.
        int from = t.Trace.Events.Count;
        var log = new List<string>();
        t.Play(BedToFrontDoorAndBack);
        atDoor = default;
        // Seven seconds at 60 frames each, enough for the script's last mark at 6.3 seconds.
        for (int frame = 0; frame < 7 * 60; frame++)
        {
            t.Step();
            // Every fifteenth frame gives four samples a second, 28 in all.
            if (frame % 15 == 0) log.Add($"{frame} {body.transform.position} {body.transform.eulerAngles.Y:0.00}");
            // Frame 185 falls just after 3 seconds: the pad was let go at 2.86 and the next turn
            // comes at 3.2, so the body is standing at the door.
            if (frame == 3 * 60 + 5) atDoor = body.transform.position;
        }
        back = body.transform.position;
        log.AddRange(t.Trace.Events.Skip(from).Select(e => $"{e.Frame} {e.Name} {string.Join(",", e.Fields.Select(f => f.Key + "=" + f.Value))}"));
        // An exception counted by the world fails the walk even when the body ends up in the right
        // place.
        Assert.Equal(0, t.World.ExceptionCount);
        return log;
    }

    [Fact]
    public void ScriptedWalk_FromTheBedToTheFrontDoorAndBack_GivesTheSameTraceTwice()
    {
        var first = Walk(7, out var door, out var back, out var start);
        var second = Walk(7, out _, out _, out _);
        // Height is set to zero on both sides, so only the distance across the floor counts.
        Assert.True(Vector3.Distance(new Vector3(door.X, 0, door.Z), new Vector3(11f, 0, 0.6f)) < 0.8f, $"stopped at {door}");
        Assert.True(Vector3.Distance(new Vector3(back.X, 0, back.Z), new Vector3(start.X, 0, start.Z)) < 1f, $"came back to {back}, not {start}");
        // The spaces around the word pick out the event's name, which the log puts between the
        // frame number and the fields.
        Assert.Contains(first, l => l.Contains(" sound ") && l.Contains("footstepWood"));
        // One differing sample or event is enough to fail, so anything in the house that varies
        // between runs with the same seed shows up here.
        Assert.Equal(first, second);
    }

    [Fact]
    public void OutOfTheBackDoor_TheFootstepsTurnToGravel_AndTheAmbienceToTheForest()
    {
        var (t, body) = AwakeInTheHouse();
        var house = t.World.Find("BackgroundSound")!.GetComponent<AudioSource>()!;
        var forest = t.World.Find("BackgroundSoundOutside")!.GetComponent<AudioSource>()!;
        Assert.Equal((0.1f, 0f), (house.volume, forest.volume));
        // The pad is held for 1.2 seconds, which at the normal 5 metres a second is about six
        // metres, enough to get out onto the gravel.
        t.Play(@"
0   teleport Player 19.5 1.5 16.6
0.1 look -90 0
0.3 pad 0 1
1.5 pad off");
        // Runs half a second past the release of the pad, so the two ambiences can finish changing
        // places.
        t.RunFor(2f);
        Assert.True(body.footstepScriptHolder!.GetComponent<Footsteps>()!.walkGrus);
        Assert.Equal("grus", t.Last(TraceEvents.PlayerSurface)!.Str("surface"));
        Assert.Contains(t.World.Audio.Played, p => p.Clip.StartsWith("footstepGravel"));
        Assert.Equal((0f, 0.1f), (house.volume, forest.volume));
        Assert.True(forest.isPlaying);
    }

    /// <summary>Stands in for the house's own fall triggers: it starts the fall count of whoever drops in.</summary>
    sealed class StartFallTimer : Behaviour
    {
        /// <summary>
        /// Other colliders may enter too; one without the player's controller is ignored.
        /// </summary>
        protected override void OnTriggerEnter(Collider other)
        {
            var body = other.GetComponent<FPSControllerNEW>();
            if (body is not null) body.fallTimerStarted = true;
        }
    }

    [Fact]
    public void LongFall_ThroughAFallTrigger_KillsOnLanding()
    {
        var (t, body) = AwakeInTheHouse();
        var trigger = t.World.CreateObject("stratFallTimer");
        // The zone is two high and covers heights 8 to 10. The player is put at height 10 in the
        // middle of it, so he touches it at once and falls on with the count running.
        trigger.transform.position = new Vector3(19.5f, 9f, 22f);
        var zone = trigger.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(3, 2, 3);
        trigger.AddComponent<StartFallTimer>();
        t.Play("0 teleport Player 19.5 10 22");
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.Capture) > 0, 5f));
        Assert.Equal("fall", t.Last(TraceEvents.Capture)!.Str("cause"));
        Assert.Equal(0f, body.forwardSpeed);
        Assert.Contains(t.World.Audio.Played, p => p.Clip == "playerLand");
    }

    [Fact]
    public void MainStairs_CarryThePlayerUpToTheUpperFloor()
    {
        var (t, body) = AwakeInTheHouse();
        t.Play(@"
0   teleport Player 13.05 1.5 1.6
0.1 look -90 0
0.3 pad 0 1
3.5 pad off");
        t.RunFor(4f);
        // The body's position is its centre, so half its height is taken off to find the feet.
        float feet = body.transform.position.Y - PlayerRig.Height / 2f;
        Assert.True(feet > 3.4f, $"feet at {feet:0.00}, body at {body.transform.position}");
    }

    [Fact]
    public void FingerDrags_OnTheOnScreenPadAndTouchpad_WalkAndTurnThePlayer()
    {
        var (t, body) = AwakeInTheHouse();
        var pad = body.moveTouchPad!;
        var start = body.transform.position;
        float yaw = body.transform.eulerAngles.Y;
        var centre = pad.touchZone.center;
        // Replaces the state of one finger; a step must follow before the next call for the same
        // finger, or that phase is never seen. The tap count stays 1 so that no touch passes for a
        // double tap.
        void Finger(int id, Vector2 at, TouchPhase phase) => t.Input.SetTouch(new Touch { fingerId = id, position = at, phase = phase, tapCount = 1 });
        Finger(0, centre, TouchPhase.Began);
        t.Step();
        for (int i = 0; i < 30; i++)
        {
            // Held at the edge of the pad for 30 frames, half a second. At 5 metres a second that
            // is some 2.5 metres, well over the one metre asked for below.
            Finger(0, centre + new Vector2(0, pad.touchZone.height / 2f), TouchPhase.Moved);
            t.Step();
        }
        Finger(0, centre, TouchPhase.Ended);
        t.Step();
        // Any drag on the touchpad turns at full speed: three frames of it turn the body by about 37 degrees.
        var look = new Vector2(960, 300);
        Finger(1, look, TouchPhase.Began);
        t.Step();
        for (int i = 1; i <= 3; i++)
        {
            // Each frame moves the finger four more units to the left, so every frame has a drag
            // of its own.
            Finger(1, look + new Vector2(-4 * i, 0), TouchPhase.Moved);
            t.Step();
        }
        Finger(1, look, TouchPhase.Ended);
        t.Step();
        Assert.True(Vector3.Distance(start, body.transform.position) > 1f, $"stayed at {body.transform.position}");
        // DeltaAngle takes the short way round: from 10 to 332.5 it gives -37.5, where plain
        // subtraction would give 322.5.
        Assert.True(Mathf.DeltaAngle(yaw, body.transform.eulerAngles.Y) < -20f, $"yaw {yaw} -> {body.transform.eulerAngles.Y}");
    }

    [Fact]
    public void CrawlTunnel_PassesOnlyACrouchingPlayer_WhoIsHiddenFromVetlaInside()
    {
        var (t, body) = AwakeInTheHouse();
        var vetlaGo = t.World.Find("VetlaParent")!;
        // Uses the brain the house may already have and adds one only if it is missing. It is
        // disabled next, so it does not act on its own but still holds the flags the tunnel
        // writes.
        var vetla = vetlaGo.GetComponent<HouseEscape.Game.Enemy.EnemyAIVetla>() ?? vetlaGo.AddComponent<HouseEscape.Game.Enemy.EnemyAIVetla>();
        vetla.enabled = false;
        float c = HouseEscape.Scenes.Builder.HouseLevel.Cellar;
        // The false wall in front of the tunnel's mouth stands aside, as the book on the shelf leaves it.
        t.World.Find("secretWall")!.GetComponent<HouseEscape.Engine.Animation>()!.Play("fakeWallMove");
        t.RunFor(2.5f);
        t.Play($@"
0   teleport Player 21.2 {c + 1.5f} 12
0.3 pad 0 1
2.5 pad off");
        t.RunFor(2.6f);
        // Walking upright for 2.2 seconds must end at the tunnel's mouth. Without this check the
        // crouched passage below would prove little.
        Assert.True(body.transform.position.X < 22.3f, $"walked upright into the tunnel to {body.transform.position}");

        // The second script starts its own clock at zero and goes on from where the first left the
        // body.
        t.Play(@"
0   button PlayerHukarSigButton press
0.5 pad 0 1
3   mark inside
5.5 pad off");
        // Stops at 3.2 seconds, while the pad is still held, so the flags are read in the middle
        // of the tunnel.
        t.RunFor(3.2f);
        Assert.True(body.playerCrouch);
        Assert.True(vetla.playerInHole && vetla.playerHiding, $"at {body.transform.position}");
        // Brings the total to 5.7 seconds, past the release at 5.5. Five seconds of crawling at 1
        // metre a second carry the body beyond x 25.
        t.RunFor(2.5f);
        Assert.True(body.transform.position.X > 25f, $"crawled only to {body.transform.position}");
    }
}
