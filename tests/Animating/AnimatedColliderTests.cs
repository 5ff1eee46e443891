/*
 * Checks that a clip which moves a kinematic trigger through its transform still raises trigger
 * enter on a collider in its path.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Animating;

public class AnimatedColliderTests
{
    sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Entered = new();
        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.gameObject.name);
    }

    [Fact]
    public void ClipMovingAKinematicTrigger_RaisesTriggerEnterOnWhatItReaches()
    {
        var t = new TestWorld();
        GameObject car = null!, wall = null!;
        HouseEscape.Engine.Animation anim = null!;
        t.World.Build(() =>
        {
            wall = t.Create("GarageWall");
            wall.transform.position = new Vector3(0, 0, 6);
            wall.AddComponent<BoxCollider>();
            car = t.Create("Car");
            car.AddComponent<BoxCollider>().isTrigger = true;
            car.AddComponent<Rigidbody>().isKinematic = true;
            anim = car.AddComponent<HouseEscape.Engine.Animation>();
            anim.AddClip(ClipBuilder.For("CarForward", 2f).Move("", new(0, 0, 0), new(0, 0, 8)).Build(), "CarForward");
        });
        var log = wall.AddComponent<TriggerLog>();
        t.RunFor(0.5f);
        // Half a second with no clip proves the two don't touch at the start, so the later entry
        // comes from the movement.
        Assert.Empty(log.Entered);
        anim.Play("CarForward");
        // The clip covers 8 units in 2 s, so the car reaches the wall's z of 6 at 1.5 s, passes
        // through it and has stopped by 2.2 s.
        t.RunFor(2.2f);
        Assert.Equal(new[] { "Car" }, log.Entered);
        Assert.Equal(8f, car.transform.position.Z, 0.01f);
    }
}
