using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

/// <summary>An arm hung at the shoulder: it keeps the shoulder where it was and swings no further than its
/// limit; without the joint it falls.</summary>
public class CharacterJointTests
{
    /// <summary>A 1 m bar held out sideways from a point at its top end; limits the swing from hanging straight.</summary>
    [Theory]
    [InlineData(120f, true)]
    [InlineData(30f, false)]
    public void HeldBar_KeepsItsAnchor_AndSwingsOnlyAsFarAsItsLimit(float limit, bool reachesHanging)
    {
        var t = new TestWorld();
        t.Floor();
        var bar = t.Box("arm", new Vector3(0.5f, 3f, 0), new Vector3(1f, 0.1f, 0.1f));
        var rb = bar.gameObject.AddComponent<Rigidbody>();
        var joint = bar.gameObject.AddComponent<CharacterJoint>();
        joint.anchor = new Vector3(-0.5f, 0, 0);
        joint.axis = Vector3.UnitX;
        joint.swingLimit = limit;
        t.RunFor(3f);
        var shoulder = bar.transform.TransformPoint(new Vector3(-0.5f, 0, 0));
        Assert.True(Vector3.Distance(shoulder, new Vector3(0, 3f, 0)) < 0.05f, $"the shoulder moved to {shoulder}");
        // Hanging straight down puts the far end 1 m below the shoulder.
        var hand = bar.transform.TransformPoint(new Vector3(0.5f, 0, 0));
        Assert.Equal(reachesHanging, hand.Y < 2.2f);
        Assert.True(hand.Y < 3f, "gravity did not swing it at all");
        _ = rb;
    }

    [Fact]
    public void WithoutItsJoint_TheBarFalls()
    {
        var t = new TestWorld();
        t.Floor();
        var bar = t.Box("arm", new Vector3(0.5f, 3f, 0), new Vector3(1f, 0.1f, 0.1f));
        bar.gameObject.AddComponent<Rigidbody>();
        var joint = bar.gameObject.AddComponent<CharacterJoint>();
        joint.anchor = new Vector3(-0.5f, 0, 0);
        t.Step(5);
        t.World.Destroy(joint);
        t.RunFor(2f);
        Assert.True(bar.transform.position.Y < 0.5f, $"the bar hangs on at {bar.transform.position}");
    }
}
