/*
 * Tests how a NavMeshAgent plans and walks in small scenes built with the NavScenes helpers. The
 * usual course is to lay floor and walls, place an agent, set a destination and step the world
 * until she arrives or a limit runs out, then check path corners, position and velocity. A
 * velocity of exactly zero is taken as standing still, so waits for it need a guard against the
 * moment before she sets off. After a door is switched, the tests step the world before they look
 * at the path.
 */
using HouseEscape.Tests.Fixtures;
using static HouseEscape.Tests.Navigation.NavScenes;

namespace HouseEscape.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The start is on the lower floor and the target at height 3, so a complete path has to climb.
    /// Two records made during the walk show that she used the stairs and rose smoothly instead of
    /// being lifted.
    /// </summary>
    [Fact]
    public void Agent_ReachesTargetUpstairs_ByTheStairs()
    {
        var t = new TestWorld();
        TwoStoreys(t);
        var a = Agent(t, new Vector3(6, 0, -3));
        var target = new Vector3(-6, 3, 0);
        Assert.True(a.SetDestination(target));
        Assert.Equal(NavPathStatus.PathComplete, a.pathStatus);

        bool onStairs = false;
        float lastY = a.transform.position.Y, maxJump = 0f;
        // The condition also gathers the measurements as she walks; her final height gets its own
        // check afterwards.
        Assert.True(t.StepUntil(() =>
        {
            var p = a.transform.position;
            // The box covers the middle of the stairs: the height band from 0.5 to 2.5 leaves out
            // both floors, at 0 and 3.
            if (p.X > 0.2f && p.X < 4.3f && p.Z > 3f && p.Z < 4.5f && p.Y > 0.5f && p.Y < 2.5f) onStairs = true;
            maxJump = MathF.Max(maxJump, MathF.Abs(p.Y - lastY));
            lastY = p.Y;
            return a.velocity == Vector3.Zero && Flat(p, target) < 0.05f;
        }, 20f));
        Assert.True(onStairs);
        Assert.InRange(a.transform.position.Y, 2.95f, 3.05f);
        Assert.True(maxJump < 0.12f, $"height jumped {maxJump} m in one frame");
    }

    /// <summary>
    /// With nothing in between, the path is just start and end, hence two corners. The way through
    /// the wall may add one or two, and only in the doorway.
    /// </summary>
    [Fact]
    public void Path_IsPulledStraight_AndTurnsOnlyAtTheDoorway()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-0.7f, 0.7f));
        var a = Agent(t, new Vector3(-6, 0, -4));
        Assert.True(a.SetDestination(new Vector3(-1, 0, 3)));
        Assert.Equal(2, a.pathCorners.Length);

        Assert.True(a.SetDestination(new Vector3(6, 0, 4)));
        var c = a.pathCorners;
        // Start, round the two jambs of the doorway, end: no steps along cell edges.
        Assert.InRange(c.Length, 3, 4);
        // Leaves out the first and last corner, which are her own place and the target. The turns
        // between must lie within 0.7 of the opening's centre along both axes.
        for (int i = 1; i < c.Length - 1; i++)
        {
            Assert.InRange(c[i].X, -0.7f, 0.7f);
            Assert.InRange(c[i].Z, -0.7f, 0.7f);
        }
    }

    /// <summary>
    /// Start and target face each other across the wall, so the way goes up to the doorway and back
    /// down, a turn of about 80 degrees in all. Walked corner by corner without rounding, it would
    /// break the limit of 30 degrees in a frame.
    /// </summary>
    [Fact]
    public void Walk_RoundsTheTurns_SoHerHeadingNeverSnaps()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-0.7f, 0.7f));
        var a = Agent(t, new Vector3(-4, 0, -4), speed: 1.2f);
        var target = new Vector3(4, 0, -4);
        a.SetDestination(target);
        Vector3 last = default;
        float worst = 0f;
        Assert.True(t.StepUntil(() =>
        {
            var v = a.velocity;
            // Compares before last is overwritten. Frames without velocity are skipped, since a
            // zero vector has no heading to measure.
            if (v != Vector3.Zero && last != Vector3.Zero) worst = MathF.Max(worst, V3.Angle(last, v));
            if (v != Vector3.Zero) last = v;
            return v == Vector3.Zero && Flat(a.transform.position, target) < 0.05f;
        }, 20f));
        Assert.True(worst < 30f, $"heading snapped by {worst} degrees in one frame");
    }

    /// <summary>
    /// The door fills the near doorway, at z from -4.5 to -3. A corner beyond z 2.8 therefore means
    /// that the far doorway was taken, and no corner above 0 means the near one.
    /// </summary>
    [Fact]
    public void CarvedDoor_ReroutesThroughTheOtherDoorway_AndReopensWhenSwitchedOff()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-4.5f, -3f), (2.8f, 4.3f));
        var door = Door(t, -4.5f, -3f);
        var a = Agent(t, new Vector3(-5, 0, -3.8f));
        var target = new Vector3(5, 0, -3.8f);
        // Lets the door take effect on the walkable surface before the first plan.
        t.Step();
        Assert.True(a.SetDestination(target));
        Assert.Equal(NavPathStatus.PathComplete, a.pathStatus);
        Assert.Contains(a.pathCorners, p => p.Z > 2.8f);   // round by the far doorway

        // No new destination is given: the agent has to notice the change and plan again by
        // herself.
        door.enabled = false;
        t.Step(2);
        Assert.DoesNotContain(a.pathCorners, p => p.Z > 0f);   // re-planned through the near one
        Assert.True(t.StepUntil(() => Flat(a.transform.position, target) < 0.05f, 10f));

        door.enabled = true;
        a.SetDestination(new Vector3(-5, 0, -3.8f));
        // The destination was set before the world had stepped with the door back on, so the path
        // gets two steps to go round.
        t.Step(2);
        Assert.Contains(a.pathCorners, p => p.Z > 2.8f);
    }

    /// <summary>
    /// With the one doorway shut, the path is partial and ends on her side of the door. Setting the
    /// destination anew in each frame must neither keep her moving nor stop her from using the way
    /// once it opens.
    /// </summary>
    [Fact]
    public void CarvedDoor_OnTheOnlyWay_StopsHerBeforeIt_AndHidingItReopensTheWay()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-0.7f, 0.7f));
        var door = Door(t, -0.7f, 0.7f);
        var a = Agent(t, new Vector3(-5, 0, 0));
        var target = new Vector3(5, 0, 0);
        // She also has zero velocity before setting off, so the path and time conditions keep the
        // wait from ending on the first frame.
        Assert.True(t.StepUntil(() => { a.SetDestination(target); return a.velocity == Vector3.Zero && a.hasPath && t.World.Time.time > 0.5f; }, 10f));
        Assert.Equal(NavPathStatus.PathPartial, a.pathStatus);
        var stoodAt = a.transform.position;
        Assert.InRange(stoodAt.X, -1.2f, -0.2f);

        door.gameObject.SetActive(false);
        Assert.True(t.StepUntil(() => { a.SetDestination(target); return Flat(a.transform.position, target) < 0.05f; }, 10f));
        Assert.Equal(NavPathStatus.PathComplete, a.pathStatus);
    }

    [Fact]
    public void UnreachableTarget_LeavesHerStandingAtTheNearestPoint_NotWalkingOnTheSpot()
    {
        var t = new TestWorld();
        Floor(t);
        // A closed room (walls all round) on the far side.
        Block(t, "n", new Vector3(4, 0, 2), new Vector3(8, 3, 2.2f));
        Block(t, "s", new Vector3(4, 0, -2.2f), new Vector3(8, 3, -2));
        Block(t, "w", new Vector3(4, 0, -2.2f), new Vector3(4.2f, 3, 2.2f));
        Block(t, "e", new Vector3(7.8f, 0, -2.2f), new Vector3(8, 3, 2.2f));
        // The room's west wall starts at x = 4, so coming from x = -5 the nearest she can get to
        // the target is just short of that wall, with z near 0.
        var a = Agent(t, new Vector3(-5, 0, 0));
        var target = new Vector3(6, 0, 0);
        a.SetDestination(target);
        Assert.Equal(NavPathStatus.PathPartial, a.pathStatus);
        t.RunFor(5f);
        var p = a.transform.position;
        Assert.InRange(p.X, 3f, 4f);
        Assert.InRange(p.Z, -0.3f, 0.3f);
        for (int i = 0; i < 60; i++)
        {
            // The target shifts by 0, 0.01 and 0.02 in turn, like one that stirs a little. The
            // nearest point hardly changes, so she must not take a step.
            a.SetDestination(target + new Vector3(0, 0, 0.01f * (i % 3)));
            t.Step();
            Assert.Equal(Vector3.Zero, a.velocity);
        }
        Assert.True(Vector3.Distance(p, a.transform.position) < 1e-4f);
    }

    /// <summary>
    /// The straight route is about 8.06 long, so with a stopping distance of 1.5 she walks about
    /// 6.56 and the remaining distance reads 1.5, not 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Velocity_IsExactlyZero_OnArrival(float stoppingDistance)
    {
        var t = new TestWorld();
        Floor(t);
        var a = Agent(t, new Vector3(-5, 0, 0), speed: 2f);
        a.stoppingDistance = stoppingDistance;
        a.SetDestination(new Vector3(3, 0, 1));
        t.Step(2);
        // Makes sure she is under way; otherwise the wait for zero velocity would end at once.
        Assert.True(a.velocity.LengthSquared() >= 1e-10f);
        Assert.True(t.StepUntil(() => a.velocity == Vector3.Zero, 10f));
        Assert.InRange(a.remainingDistance, stoppingDistance - 0.01f, stoppingDistance + 0.01f);
        var p = a.transform.position;
        // The checks after this are exact, without a tolerance: once arrived she must not creep.
        t.Step(30);
        Assert.Equal(Vector3.Zero, a.velocity);
        Assert.Equal(p, a.transform.position);
    }

    /// <summary>
    /// Zero speed halts her within one step but does not drop the destination, so raising the speed
    /// is enough to send her on.
    /// </summary>
    [Fact]
    public void SpeedZero_StopsHerWhereSheStands_AndSpeedBackResumes()
    {
        var t = new TestWorld();
        Floor(t);
        var a = Agent(t, new Vector3(-5, 0, 0));
        var target = new Vector3(5, 0, 0);
        a.SetDestination(target);
        t.Step(20);
        a.speed = 0f;
        t.Step();
        var p = a.transform.position;
        Assert.Equal(Vector3.Zero, a.velocity);
        t.Step(20);
        Assert.Equal(p, a.transform.position);
        Assert.Equal(Vector3.Zero, a.velocity);
        a.speed = 3f;
        Assert.True(t.StepUntil(() => Flat(a.transform.position, target) < 0.05f, 10f));
    }

    /// <summary>
    /// Two radii of 0.45 need 0.9 between centres; 0.85 leaves a little slack. The lower priority
    /// number wins the spot itself, as 10 does over 60. With equal numbers the test leaves open who
    /// gets it.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(10, 60)]
    public void TwoAgents_SentToOnePlace_StandApart_AndStandStill(int priorityA, int priorityB)
    {
        var t = new TestWorld();
        Floor(t);
        var a = Agent(t, new Vector3(-5, 0, -2));
        var b = Agent(t, new Vector3(-5, 0, 2));
        a.radius = b.radius = 0.45f;
        a.avoidancePriority = priorityA;
        b.avoidancePriority = priorityB;
        var spot = new Vector3(3, 0, 0);
        a.SetDestination(spot);
        b.SetDestination(spot);
        t.RunFor(6f);
        // Repeats the order in each frame after both have settled, to show that it does not start
        // them jostling again.
        for (int i = 0; i < 30; i++)
        {
            a.SetDestination(spot);
            b.SetDestination(spot);
            t.Step();
            Assert.Equal(Vector3.Zero, a.velocity);
            Assert.Equal(Vector3.Zero, b.velocity);
        }
        Assert.True(Flat(a.transform.position, b.transform.position) > 0.85f);
        if (priorityA < priorityB) Assert.True(Flat(a.transform.position, spot) < 0.05f);
    }

    /// <summary>
    /// The old path is of no use from the new place, on the other side of the wall, so she must
    /// plan again towards the destination she still has.
    /// </summary>
    [Fact]
    public void HiddenMovedAndShown_SheWalksOnFromTheNewPlace()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-0.7f, 0.7f));
        var a = Agent(t, new Vector3(-5, 0, -3));
        var target = new Vector3(-5, 0, 3);
        a.SetDestination(target);
        t.Step(10);
        a.gameObject.SetActive(false);
        a.transform.position = new Vector3(6, 0, 0);
        t.Step(5);
        a.gameObject.SetActive(true);
        t.Step();
        // One step after she is shown, she must be at the new place and not put back where she was
        // hidden.
        Assert.True(a.transform.position.X > 5f);
        Assert.Contains(a.pathCorners, c => MathF.Abs(c.X) < 0.7f);   // back through the doorway
        Assert.True(t.StepUntil(() => Flat(a.transform.position, target) < 0.05f, 10f));
    }

    /// <summary>
    /// The given point is 0.4 above the upper floor, and she must land on that floor, at height 3.
    /// The warp leaves her with zero velocity but keeps the destination, which here lies
    /// downstairs.
    /// </summary>
    [Fact]
    public void Warp_PutsHerOnTheFloorAtThePoint_AndSheGoesOnToHerDestination()
    {
        var t = new TestWorld();
        TwoStoreys(t);
        var a = Agent(t, new Vector3(6, 0, -3));
        var target = new Vector3(8, 0, 4);
        a.SetDestination(target);
        t.Step(5);
        Assert.True(a.Warp(new Vector3(-6, 3.4f, -2)));
        Assert.True(Vector3.Distance(new Vector3(-6, 3, -2), a.transform.position) < 1e-3f);
        Assert.Equal(Vector3.Zero, a.velocity);
        Assert.True(t.StepUntil(() => Flat(a.transform.position, target) < 0.05f, 20f));
        Assert.InRange(a.transform.position.Y, -0.01f, 0.01f);
    }

    /// <summary>
    /// The way along +x is a yaw of 90 degrees, so at 90 degrees a second the turn takes about one
    /// second.
    /// </summary>
    [Fact]
    public void Agent_TurnsTowardsHerWay_AtHerAngularSpeed_AndLeavesHerFacingAloneWhenStanding()
    {
        var t = new TestWorld();
        Floor(t);
        var a = Agent(t, new Vector3(-5, 0, 0));
        a.angularSpeed = 90f;
        a.transform.rotation = Rot.Euler(0, 0, 0);   // facing +z; the way is +x
        a.SetDestination(new Vector3(5, 0, 0));
        Assert.True(t.StepUntil(() => a.velocity != Vector3.Zero, 1f));
        float yaw = a.transform.eulerAngles.Y;
        // The upper bound is one frame's share of the turning speed; the lower one shows that the
        // turn has begun.
        Assert.InRange(yaw, 0.5f, 90f * TestWorld.Frame + 0.01f);
        t.RunFor(1.5f);
        Assert.InRange(a.transform.eulerAngles.Y, 89.5f, 90.5f);

        Assert.True(t.StepUntil(() => a.velocity == Vector3.Zero, 10f));
        // Once she stands there is no way to face, so a heading set from outside has to stay.
        a.transform.rotation = Rot.Euler(0, 200, 0);
        t.Step(10);
        Assert.InRange(a.transform.eulerAngles.Y, 199.9f, 200.1f);
    }
}
