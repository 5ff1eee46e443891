/*
 * Checks when trigger callbacks are raised, to whom and how often, as colliders meet, part, hide
 * or change. Most tests use Scene, which holds a trigger box and a kinematic sphere with a
 * Recorder on each; the test moves the sphere, steps the world and compares the recorded strings.
 * Positions are set directly, so a change shows in the logs only after the next step. The exact
 * sequences matter: Enter on the first step of an overlap, Stay on later ones, Exit once it ends.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

public class TriggerTests
{
    /// <summary>A trigger volume at the origin and a kinematic mover that code slides through it.</summary>
    sealed class Scene
    {
        public readonly TestWorld T = new();
        public readonly BoxCollider Volume;
        public readonly Recorder VolumeLog;
        public readonly GameObject Mover;
        public readonly Recorder MoverLog;
        public readonly SphereCollider MoverCollider;

        /// <summary>
        /// The volume spans -1 to 1 and the sphere's radius is 0.5, so along x they overlap while
        /// the mover is within 1.5 of the origin; it starts well outside, at -5.
        /// </summary>
        public Scene(bool childCollider = false)
        {
            Volume = T.Box("volume", Vector3.Zero, new Vector3(2, 2, 2));
            Volume.isTrigger = true;
            VolumeLog = Volume.gameObject.AddComponent<Recorder>();
            Mover = T.Create("mover");
            Mover.transform.position = new Vector3(-5, 0, 0);
            // The volume has no body, and two colliders without a body or capsule raise nothing,
            // so the mover has to bring one. Kinematic keeps gravity from moving it.
            Mover.AddComponent<Rigidbody>().isKinematic = true;
            MoverLog = Mover.AddComponent<Recorder>();
            // With a child holder the collider and the body are on different objects, which shows
            // who gets the callback.
            var holder = childCollider ? T.Create("moverPart", Mover.transform) : Mover;
            MoverCollider = holder.AddComponent<SphereCollider>();
            MoverCollider.radius = 0.5f;
        }

        /// <summary>
        /// Includes one step, so a move into the volume has already raised Enter when this returns.
        /// </summary>
        public void MoveTo(float x) { Mover.transform.position = new Vector3(x, 0, 0); Steps(1); }
        /// <summary>Steps one physics step per frame.</summary>
        public void Steps(int n) { for (int i = 0; i < n; i++) T.World.Step(0.02f); }
    }

    [Fact]
    public void Trigger_EntersOnceStaysEachStepAndExitsOnce()
    {
        var s = new Scene();
        s.Steps(2);
        s.Mover.transform.position = Vector3.Zero;
        s.Steps(1);
        // The step that raises Enter raises no Stay, so the log holds a single entry.
        Assert.Equal(new[] { "Enter:mover" }, s.VolumeLog.Calls);
        Assert.Equal(new[] { "Enter:volume" }, s.MoverLog.Calls);
        s.Steps(3);
        Assert.Equal(3, s.VolumeLog.Count("Stay:mover"));
        Assert.Equal(3, s.MoverLog.Count("Stay:volume"));
        s.Mover.transform.position = new Vector3(5, 0, 0);
        // Three steps, although the first already raises Exit, to show that nothing follows it.
        s.Steps(3);
        Assert.Equal(new[] { "Enter:mover", "Stay:mover", "Stay:mover", "Stay:mover", "Exit:mover" }, s.VolumeLog.Calls);
        Assert.Equal(1, s.MoverLog.Count("Exit:volume"));
    }

    [Fact]
    public void Trigger_ChildColliderReportsToItsObjectAndToTheBodyObject()
    {
        var s = new Scene(childCollider: true);
        var partLog = s.MoverCollider.gameObject.AddComponent<Recorder>();
        s.Steps(1);
        s.Mover.transform.position = new Vector3(-0.9f, 0, 0);
        s.Steps(1);
        // The volume is told of the collider's own object, not of the one holding the body, and
        // only once.
        Assert.Equal(new[] { "Enter:moverPart" }, s.VolumeLog.Calls);
        Assert.Equal(new[] { "Enter:volume" }, partLog.Calls);
        // The body's object hears of the touch as well, though the collider is on its child.
        Assert.Equal(new[] { "Enter:volume" }, s.MoverLog.Calls);
    }

    [Fact]
    public void Trigger_KinematicMoverDrivenEachStepPassesThrough()
    {
        var s = new Scene();
        var drive = s.Mover.AddComponent<Drive>();
        drive.velocity = new Vector3(5, 0, 0);
        // At 0.1 m per step, 100 steps carry the mover from -5 to 5, right through the volume.
        s.Steps(100);
        // Enters at x = -1.5, leaves at x = 1.5: 3 m at 0.1 m per step.
        Assert.Equal(1, s.VolumeLog.Count("Enter:mover"));
        Assert.Equal(1, s.VolumeLog.Count("Exit:mover"));
        // Of some 30 overlapping steps the first raises Enter and the others Stay; the range
        // allows for rounding at both edges.
        Assert.InRange(s.VolumeLog.Count("Stay:mover"), 28, 31);
    }

    sealed class Drive : Behaviour
    {
        public Vector3 velocity;
        protected override void FixedUpdate() => transform.position += velocity * Time.deltaTime;
    }

    public enum RestingChange { VolumeMovedOnto, VolumeGrownOver, SecondMoverArrives, VolumeStopsBeingATrigger, NothingChanges }

    /// <summary>A body resting in place keeps its pairs from step to step without being looked at again;
    /// what changes around it must still be seen: a volume moved or grown over it, another mover arriving,
    /// a trigger switched off.</summary>
    [Theory]
    [InlineData(RestingChange.VolumeMovedOnto, false, "Enter:mover,Stay:mover")]
    [InlineData(RestingChange.VolumeGrownOver, false, "Enter:mover,Stay:mover")]
    [InlineData(RestingChange.SecondMoverArrives, true, "Stay:mover,Stay:mover")]
    [InlineData(RestingChange.VolumeStopsBeingATrigger, true, "Exit:mover")]
    [InlineData(RestingChange.NothingChanges, true, "Stay:mover,Stay:mover")]
    public void Trigger_ARestingBodySeesWhatChangesAroundIt(RestingChange change, bool startsInside, string volumeCalls)
    {
        var s = new Scene();
        // At x = 3 the sphere spans 2.5 to 3.5, clear of the volume, until the volume itself
        // changes.
        s.Mover.transform.position = startsInside ? Vector3.Zero : new Vector3(3, 0, 0);
        var second = s.T.Create("second");
        second.transform.position = new Vector3(10, 0, 0);
        second.AddComponent<Rigidbody>().isKinematic = true;
        var secondCollider = second.AddComponent<SphereCollider>();
        secondCollider.radius = 0.5f;
        // The mover's own collider is not a trigger, so this one must be for the two movers to
        // report each other.
        secondCollider.isTrigger = true;
        var secondLog = second.AddComponent<Recorder>();
        s.Steps(3);
        // Drops what the settling steps logged, so that only the reaction to the change is
        // compared.
        s.VolumeLog.Calls.Clear();

        switch (change)
        {
            case RestingChange.VolumeMovedOnto: s.Volume.transform.position = new Vector3(3, 0, 0); break;
            // A width of 8 spans -4 to 4, which takes in the mover at 3 without either object
            // moving.
            case RestingChange.VolumeGrownOver: s.Volume.size = new Vector3(8, 2, 2); break;
            case RestingChange.VolumeStopsBeingATrigger: s.Volume.isTrigger = false; break;
            // At 0.4 the second mover overlaps both the volume and the first mover, so both must
            // notice it.
            case RestingChange.SecondMoverArrives: second.transform.position = new Vector3(0.4f, 0, 0); break;
        }
        s.Steps(2);

        // Calls about the second mover are filtered out, since the expected text covers only the
        // resting one.
        Assert.Equal(volumeCalls, string.Join(",", s.VolumeLog.Calls.Where(c => c.EndsWith(":mover"))));
        if (change == RestingChange.SecondMoverArrives)
        {
            Assert.Equal("Enter:second", s.VolumeLog.Calls.First(c => c.EndsWith(":second")));
            Assert.Contains("Enter:mover", secondLog.Calls);
        }
    }

    [Fact]
    public void Trigger_StaticMeetsNothingWithoutABodyOrCapsule()
    {
        var s = new Scene();
        // Overlaps the volume completely, but neither has a body, and the mover is still out at
        // -5.
        var statik = s.T.Box("statik", Vector3.Zero, Vector3.One).gameObject.AddComponent<Recorder>();
        s.Steps(3);
        Assert.Empty(s.VolumeLog.Calls);
        Assert.Empty(statik.Calls);
    }

    [Fact]
    public void Trigger_IgnoredPairRaisesNothingUntilRestored()
    {
        var s = new Scene();
        s.T.World.Physics.IgnoreCollision(s.Volume, s.MoverCollider);
        s.MoveTo(0);
        s.Steps(3);
        Assert.Empty(s.VolumeLog.Calls);
        // Asked with the two colliders in the reverse order, since the ignored pair has no
        // direction.
        Assert.True(s.T.World.Physics.GetIgnoreCollision(s.MoverCollider, s.Volume));
        s.T.World.Physics.IgnoreCollision(s.MoverCollider, s.Volume, false);
        // The mover has not moved since it was ignored; restoring the pair is enough to raise
        // Enter.
        s.Steps(1);
        Assert.Equal(new[] { "Enter:mover" }, s.VolumeLog.Calls);
    }

    [Fact]
    public void Trigger_HidingInsideRaisesNoExitAndShowingAgainEntersAfresh()
    {
        var s = new Scene();
        s.MoveTo(0);
        s.Steps(1);
        s.Mover.SetActive(false);
        s.Steps(3);
        // Hiding ends the overlap silently: neither log gains an Exit, and the Stay count stops.
        Assert.Equal(new[] { "Enter:mover", "Stay:mover" }, s.VolumeLog.Calls);
        Assert.Equal(new[] { "Enter:volume", "Stay:volume" }, s.MoverLog.Calls);
        s.Mover.SetActive(true);
        s.Steps(1);
        // The old overlap is forgotten while hidden, so showing the mover again raises Enter and
        // not Stay.
        Assert.Equal("Enter:mover", s.VolumeLog.Calls[^1]);
    }

    sealed class DestroyOnEnter : Behaviour
    {
        /// <summary>
        /// Hides the other object in the middle of callback delivery; destroying it is left to the
        /// test.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => other.gameObject.SetActive(false);
    }

    [Fact]
    public void Trigger_DestroyingTheOtherInsideACallbackSendsItNothingMore()
    {
        var s = new Scene();
        s.Volume.gameObject.AddComponent<DestroyOnEnter>();
        s.MoveTo(0);
        s.T.World.Destroy(s.Mover);
        s.Steps(3);
        // The volume's callback hid the mover before its own Enter was delivered, so that one must
        // be dropped.
        Assert.Empty(s.MoverLog.Calls);
        Assert.Equal(new[] { "Enter:mover" }, s.VolumeLog.Calls);
        // Errors in callbacks are counted by the world, so the count is checked to catch one that
        // did not stop the test.
        Assert.Equal(0, s.T.World.ExceptionCount);
    }

    [Fact]
    public void Trigger_CapsuleWalkingIntoAVolumeEntersIt()
    {
        var t = new TestWorld();
        t.Floor();
        var vol = t.Box("zone", new Vector3(3, 1, 0), new Vector3(1, 2, 4));
        vol.isTrigger = true;
        var log = vol.gameObject.AddComponent<Recorder>();
        var cc = t.Player(Vector3.Zero);
        var mine = cc.gameObject.AddComponent<Recorder>();
        // No Rigidbody is involved: the capsule alone makes the pair count. At 3 m/s for 2 s it
        // covers about 6 m, past the zone spanning 2.5 to 3.5, so both Enter and Exit are due.
        t.Walk(cc, new Vector3(3, 0, 0), 2f);
        Assert.Equal(1, log.Count("Enter:Player"));
        Assert.Equal(1, log.Count("Exit:Player"));
        Assert.Equal(1, mine.Count("Enter:zone"));
        Assert.True(cc.transform.position.X > 5f, "the trigger does not block the capsule");
    }
}
