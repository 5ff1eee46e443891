using HouseEscape.Scenes.Builder;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Hiding;

/// <summary>A hunt that loses him in a single wardrobe: she stops before its door, opens it after two seconds
/// and takes him.</summary>
public class VetlaOpensWardrobeTests
{
    [Fact]
    public void HuntLosesHimInTheWardrobe_SheOpensItAfterTwoSeconds_AndTakesHim()
    {
        var h = new AwakeHouse();
        var w = h.Get("WardrobeSR1").transform;
        // She stands on open floor by the desk, more than her reach from him: a point over the bed would land
        // her on the floor below, where no hunt reaches him in time.
        var her = w.TransformPoint(new Vector3(3.8f, 0, -3.9f)) with { Y = HouseLevel.Upper };
        var before = w.TransformPoint(new Vector3(0, 0, -1f)) with { Y = HouseLevel.Upper };
        float yaw = MathF.Atan2(her.X - before.X, her.Z - before.Z) * 180f / MathF.PI;
        h.PutPlayer(before, yaw);
        h.PutVetla(her, yaw + 180f);
        h.Brain.enabled = true;
        Assert.True(h.T.StepUntil(() => h.Brain.huntPlayer, 3f), "she never hunted him");
        h.PutPlayer(w.position, 180f);
        var door = h.Get("door7");
        Assert.Equal("garde1Closed", door.tag);

        Assert.True(h.T.StepUntil(() => h.T.Events(TraceEvents.VetlaDoor).Any(e => e.Str("action") == "wait"), 6f),
            $"she never stood at the wardrobe: at {h.Vetla.transform.position}, hunting {h.Brain.huntPlayer}");
        double waitFrom = h.T.Events(TraceEvents.VetlaDoor).First(e => e.Str("action") == "wait").T;
        Assert.True(h.T.StepUntil(() => door.GetComponent<Animation>()!.IsPlaying("Garde1Open_d1"), 4f), "the wardrobe stayed shut");
        var open = h.T.Events(TraceEvents.VetlaDoor).Single(e => e.Str("action") == "open");
        Assert.Equal("Garde1Door", open.Str("name"));
        Assert.InRange(open.T - waitFrom, 1.9, 2.2);
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0, 5f), "she opened it and left him there");
        Assert.Equal(0, h.T.World.ExceptionCount);
    }
}
