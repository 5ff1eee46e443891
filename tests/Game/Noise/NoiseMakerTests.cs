/*
 * Drops bodies with the different noise makers into a NoiseScene and checks what Vetla's brain
 * hears of them. Make turns a kind's name into a scene object, Land brings it down on floor or
 * gravel, and the scene counts the noises and sounds. The other tests follow what a noise leaves
 * behind: timed changes to the body, the return of things lost outside, and the change from an old
 * marker to the live one.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.World;

namespace HouseEscape.Tests.Game.Noise;

/// <summary>
/// Each test builds its own NoiseScene, so counts and markers start afresh.
/// </summary>
public class NoiseMakerTests
{
    /// <summary>
    /// Public because it is a parameter type of a public test method, which may not be less
    /// accessible than the method.
    /// </summary>
    public enum Surface { Floor, Gravel }

    /// <summary>
    /// Turns the name given in a test row into the type argument that Thing needs. A new kind must
    /// be added here before a row can name it, or the switch throws.
    /// </summary>
    static (GameObject, NoiseMaker) Make(NoiseScene s, string kind) => kind switch
    {
        nameof(objectFallFloor) => s.Thing<objectFallFloor>(),
        nameof(ObjectFallFloorDestroys) => s.Thing<ObjectFallFloorDestroys>(),
        nameof(ObjectFallFloorMultiple) => s.Thing<ObjectFallFloorMultiple>(),
        nameof(objectsFallFloorTavla) => s.Thing<objectsFallFloorTavla>(),
        nameof(ljusstakeFallFloar) => s.Thing<ljusstakeFallFloar>(),
        nameof(noiceObjectFalls) => s.Thing<noiceObjectFalls>(),
        nameof(KartongMakeSound) => s.Thing<KartongMakeSound>(),
        nameof(PlanksMakesSound) => s.Thing<PlanksMakesSound>(),
        nameof(objectSoundAndDestroys) => s.Thing<objectSoundAndDestroys>(),
        nameof(HandObjectFalls) => s.Thing<HandObjectFalls>(),
        nameof(arrowFalls) => s.Thing<arrowFalls>(),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>Two landings: once-only kinds and kinds that settle make one noise, the others one per landing;
    /// on gravel only the silent marker maker reacts.</summary>
    [Theory]
    [InlineData(nameof(objectFallFloor), Surface.Floor, 1, 1, true)]
    [InlineData(nameof(ObjectFallFloorDestroys), Surface.Floor, 1, 1, false)]
    [InlineData(nameof(ObjectFallFloorMultiple), Surface.Floor, 1, 1, false)]
    [InlineData(nameof(objectsFallFloorTavla), Surface.Floor, 2, 2, true)]
    [InlineData(nameof(ljusstakeFallFloar), Surface.Floor, 1, 1, true)]
    [InlineData(nameof(noiceObjectFalls), Surface.Floor, 2, 0, false)]
    [InlineData(nameof(noiceObjectFalls), Surface.Gravel, 2, 0, false)]
    [InlineData(nameof(KartongMakeSound), Surface.Floor, 2, 2, true)]
    [InlineData(nameof(PlanksMakesSound), Surface.Floor, 2, 2, true)]
    [InlineData(nameof(objectSoundAndDestroys), Surface.Floor, 2, 2, true)]
    [InlineData(nameof(HandObjectFalls), Surface.Floor, 2, 2, true)]
    [InlineData(nameof(arrowFalls), Surface.Floor, 1, 1, false)]
    [InlineData(nameof(objectFallFloor), Surface.Gravel, 0, 0, false)]
    [InlineData(nameof(KartongMakeSound), Surface.Gravel, 0, 0, false)]
    public void TwoLandings_MakeTheNoisesAndSoundsOfTheirKind(string kind, Surface surface, int noises, int sounds, bool rearmsSafetyReset)
    {
        var s = new NoiseScene();
        var (body, maker) = Make(s, kind);
        // Starts the brain in the middle of a search, with the safety reset set, so the checks
        // below can tell what a noise clears from what was never set.
        s.Brain.resetSafeTimer = true;
        s.Brain.startTimerSearch = s.Brain.VetlaSearching = true;
        s.Brain.timerSearch = 3f;
        s.Land(body, surface == Surface.Floor ? NoiseScene.OnFloor : NoiseScene.OnGravel, times: 2);

        Assert.Equal(noises, s.Noises);
        Assert.Equal(sounds, s.Sounds("thud"));
        // With no noise the brain must not have heard anything, and no marker is expected, so the
        // remaining checks do not apply.
        if (noises == 0) { Assert.False(s.Brain.vetlaHearObject); return; }
        Assert.True(s.Brain.vetlaHearObject);
        Assert.False(s.Brain.startTimerSearch || s.Brain.VetlaSearching);
        Assert.Equal(0f, s.Brain.timerSearch);
        // A kind that rearms the reset must have cleared the flag set above; the others must leave
        // it true.
        Assert.Equal(!rearmsSafetyReset, s.Brain.resetSafeTimer);
        // After 0.6 seconds the marker under the old name must be gone, even where two noises were
        // made, leaving the live one at floor height.
        s.Test.RunFor(0.6f);
        Assert.Null(s.Test.World.Find(EnemyAIVetla.OldMarkerName));
        var live = s.Test.World.Find(EnemyAIVetla.MarkerName)!;
        Assert.Equal(NoiseScene.OnFloor.Y, live.transform.position.Y, 3);
        _ = maker;
    }

    [Fact]
    public void Vase_LiesStillFiveSecondsAfterItsNoise_NamedAsACopy()
    {
        var s = new NoiseScene();
        var (body, maker) = s.Thing<objectFallFloor>();
        // Starts the body movable, so its being kinematic at the end is the maker's doing; without
        // gravity it does not fall away during the wait.
        body.GetComponent<Rigidbody>()!.isKinematic = false;
        body.GetComponent<Rigidbody>()!.useGravity = false;
        s.Land(body, NoiseScene.OnFloor);
        Assert.False(maker.GetComponent<Collider>()!.enabled);
        // The checks at 4.9 and 5.1 seconds close in on the five-second mark from both sides.
        s.Test.RunFor(4.9f);
        Assert.Equal("Thing", body.name);
        s.Test.RunFor(0.2f);
        Assert.Equal("Thing(Clone)", body.name);
        Assert.True(body.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(body.GetComponent<Collider>()!.enabled);
    }

    /// <summary>
    /// Unlike the vase, the painting keeps its collider and can sound again. The exact name check
    /// also rules out a second "(Clone)" added by the second landing.
    /// </summary>
    [Fact]
    public void Painting_ThatLandsTwice_MakesTwoNoises_AndIsNamedAsACopyOnce()
    {
        var s = new NoiseScene();
        var (body, maker) = s.Thing<objectsFallFloorTavla>();
        s.Land(body, NoiseScene.OnFloor);
        s.Test.RunFor(1f);
        s.Land(body, NoiseScene.OnFloor);
        s.Test.RunFor(7f);
        Assert.Equal(2, s.Noises);
        Assert.Equal("Thing(Clone)", body.name);
        Assert.True(maker.GetComponent<Collider>()!.enabled);
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.5f, true)]
    public void KickedBox_LetsThePlayerThrough_OnlyTwoSecondsAfterItsNoise(float after, bool ignored)
    {
        var s = new NoiseScene();
        var (body, maker) = s.Thing<KartongMakeSound>();
        Collider player = null!;
        s.Test.Build(() =>
        {
            var p = s.Test.Create("Player");
            p.tag = "Player";
            p.transform.position = new Vector3(0, 8, 0);
            player = p.AddComponent<BoxCollider>();
        });
        s.Land(body, NoiseScene.OnFloor);
        // Waits until just before the tested moment, then moves the box onto the player. For 1.5
        // the touch comes after about 1.4 seconds and the pair still collides; for 2.5 it comes
        // after about 2.4 and is ignored.
        s.Test.RunFor(after - 0.1f);
        body.transform.position = player.transform.position;
        s.Test.Step(3);
        Assert.Equal(ignored, s.Test.World.Physics.GetIgnoreCollision(body.GetComponent<Collider>()!, player));
        _ = maker;
    }

    /// <summary>
    /// The first two kinds must end exactly at the reset point, while the box must not. In no case
    /// may touching the reset floor count as a noise.
    /// </summary>
    [Theory]
    [InlineData(nameof(HandObjectFalls), true)]
    [InlineData(nameof(arrowFalls), true)]
    [InlineData(nameof(KartongMakeSound), false)]
    public void LostOutOfTheHouse_ComesBackToTheResetPoint_Silently(string kind, bool comesBack)
    {
        var s = new NoiseScene();
        var (body, _) = Make(s, kind);
        body.transform.position = NoiseScene.OnResetFloor;
        s.Test.Step(3);
        Assert.Equal(comesBack, body.transform.position == s.ResetPoint.position);
        Assert.Equal(0, s.Noises);
    }

    [Fact]
    public void NoiseWithOnlyAnOldMarkerLeft_RemovesItAtOnce_AndLeavesANewLiveOne()
    {
        var s = new NoiseScene();
        var old = s.Test.World.Instantiate(s.Template.gameObject, new Vector3(3, 0, 3), Quaternion.Identity);
        // Renaming a copy of the template makes it pass for the marker of an earlier noise, with
        // no live marker beside it.
        old.name = EnemyAIVetla.OldMarkerName;
        s.Test.Step();
        NoiseMarkers.Place(s.Test.World, s.Template, new Vector3(1, 0, 1), Quaternion.Identity, "test");
        // A single step is allowed here, against 0.6 seconds in the landing test, so the old
        // marker must not wait for a delayed removal.
        s.Test.Step();
        Assert.Null(s.Test.World.Find(EnemyAIVetla.OldMarkerName));
        Assert.Equal(new Vector3(1, 0, 1), s.Test.World.Find(EnemyAIVetla.MarkerName)!.transform.position);
    }
}
