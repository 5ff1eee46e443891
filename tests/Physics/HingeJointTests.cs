using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

/// <summary>A plank nailed across at one end: kinematic it stays, loosened it swings down about its hinge and
/// keeps that end where it was; without the hinge it falls to the floor.</summary>
public class HingeJointTests
{
    static (TestWorld t, Rigidbody plank, HingeJoint hinge) Plank()
    {
        var t = new TestWorld();
        t.Floor();
        var box = t.Box("plank", new Vector3(0, 3f, 0), new Vector3(2f, 0.2f, 0.05f));
        var rb = box.gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var hinge = box.gameObject.AddComponent<HingeJoint>();
        // The nails at the west end hold; the axis goes through the door.
        hinge.anchor = new Vector3(-1f, 0, 0);
        hinge.axis = Vector3.UnitZ;
        return (t, rb, hinge);
    }

    static Vector3 WestEnd(Rigidbody rb) => rb.transform.TransformPoint(new Vector3(-1f, 0, 0));

    [Fact]
    public void KinematicPlank_StaysWhereItIs()
    {
        var (t, rb, _) = Plank();
        t.RunFor(1f);
        Assert.Equal(new Vector3(0, 3f, 0), rb.transform.position);
    }

    [Fact]
    public void LoosenedPlank_SwingsDownOnItsHinge_AndItsNailedEndStays()
    {
        var (t, rb, _) = Plank();
        t.Step();
        rb.isKinematic = false;
        float lowest = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            t.Step();
            lowest = MathF.Min(lowest, rb.transform.position.Y);
        }
        var end = WestEnd(rb);
        Assert.True(Vector3.Distance(end, new Vector3(-1f, 3f, 0)) < 0.05f, $"the hinge end moved to {end}");
        // It swings through hanging straight down from the nails, never reaching the floor.
        Assert.InRange(lowest, 1.9f, 2.1f);
        // It turned about z only.
        var along = rb.transform.TransformDirection(Vector3.UnitX);
        Assert.True(MathF.Abs(along.Z) < 0.05f);
    }

    [Fact]
    public void RemovingTheHinge_LetsThePlankFall()
    {
        var (t, rb, hinge) = Plank();
        t.Step();
        rb.isKinematic = false;
        t.RunFor(1f);
        t.World.Destroy(hinge);
        t.Step();
        Assert.True(hinge._joint is null, "released");
        t.RunFor(3f);
        Assert.True(rb.transform.position.Y < 0.5f, $"the plank is at {rb.transform.position}");
    }
}
