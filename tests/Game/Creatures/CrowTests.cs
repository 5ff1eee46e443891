using HouseEscape.Game.Creatures;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The crow's rules in the built house: one of its flights and attacks at a time, the plate and the
/// cage door through a flight, and the arrows.</summary>
public class CrowTests
{
    sealed class Cage
    {
        public readonly AwakeHouse H = new();
        public CrowControl C => H.C<CrowControl>("Crow");
        public string States => string.Join(" ", H.T.Events(TraceEvents.Crow).Select(e => e.Str("state")));

        public void Ask(string what)
        {
            switch (what)
            {
                case "seed": C.CrowStartEat = true; break;
                case "steal": C.playerSteal = true; break;
                case "shot": C.shootInBur = true; break;
            }
        }
    }

    /// <summary>A seed flight, an attack and a startle never run together: what is asked during one waits for it.</summary>
    [Theory]
    [InlineData("seed", "steal", "out eat back cage attack cage")]
    [InlineData("steal", "seed", "attack cage out eat back cage")]
    [InlineData("shot", "seed", "startled cage out eat back cage")]
    [InlineData("shot", "steal", "startled cage attack cage")]
    [InlineData("seed", "shot", "out eat back cage startled cage")]
    public void ARequestDuringAnother_WaitsForItsEnd(string first, string second, string states)
    {
        var c = new Cage();
        c.Ask(first);
        c.H.T.Step(6);
        c.Ask(second);
        c.H.T.RunFor(12f);
        Assert.Equal(states, c.States);
        Assert.False(c.C.isFlying || c.C.isAttacking || c.C.CrowStartEat || c.C.playerSteal || c.C.shootInBur);
        Assert.True(c.C.CrowBur!.activeSelf && c.C.crowGone!.activeSelf);
        Assert.False(c.C.CrowFlyEat!.activeSelf || c.C.CrowFlyBack!.activeSelf || c.C.CrowEat!.activeSelf);
    }

    /// <summary>Seed lures it out for 7.2 s: the item is free while it is away, seed during the flight is
    /// ignored, the plate is offered again only when it is back, and the cage door once open is not swung again.</summary>
    [Fact]
    public void Seed_LuresItOutForItsTime_ThePlateIsOfferedAgainOnlyWhenItIsBack()
    {
        var c = new Cage();
        var plate = c.H.Get("birdseedplate");
        var door = c.H.Get("burDoor");
        plate.tag = "Untagged";
        c.Ask("seed");
        c.H.T.Step();
        Assert.True(c.C.burdoorIsOpen && door.GetComponent<Animation>()!.IsPlaying("BurDoorOpen"));
        Assert.Equal("Untagged", door.tag);
        c.H.T.RunFor(3f);
        Assert.False(c.C.crowGone!.activeSelf || c.C.CrowBur!.activeSelf);
        Assert.True(c.C.CrowEat!.activeSelf && c.C.Seed!.activeSelf);
        c.Ask("seed");
        c.H.T.RunFor(4f);
        Assert.Equal("Untagged", plate.tag);
        c.H.T.RunFor(0.3f);
        Assert.Equal("birdseedplate", plate.tag);
        Assert.True(c.C.crowGone!.activeSelf);
        // Seed given during the flight was that flight's; new seed sends it out through the door already open.
        c.H.T.Step(2);
        Assert.Equal("out eat back cage", c.States);
        c.Ask("seed");
        c.H.T.Step(2);
        Assert.False(door.GetComponent<Animation>()!.IsPlaying("BurDoorOpen"));
        Assert.Equal("out eat back cage out", c.States);
    }

    /// <summary>An arrow flying into the cage startles the crow; one touching the eating crow makes it cry out.</summary>
    [Fact]
    public void Arrows_IntoTheCageStartleIt_AtTheEatingCrowMakeItCry()
    {
        var c = new Cage();
        GameObject arrow = null!;
        c.H.T.Build(() =>
        {
            arrow = c.H.T.Create("flyingArrow");
            arrow.tag = "arrow";
            arrow.transform.position = new Vector3(0, -40, 0);
            var box = arrow.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(0.05f, 0.05f, 0.6f);
            arrow.AddComponent<Rigidbody>().isKinematic = true;
        });
        c.H.T.Step();
        arrow.transform.position = c.H.Get("burArrowTrigger").transform.position;
        c.H.T.Step(2);
        Assert.Equal("startled", c.States);
        arrow.transform.position = new Vector3(0, -40, 0);
        c.H.T.RunFor(1f);
        c.Ask("seed");
        c.H.T.RunFor(2f);
        int cries = c.H.T.Played(SoundNames.CrowFlutter);
        arrow.transform.position = c.C.CrowEat!.transform.position + new Vector3(0, 0.2f, 0);
        c.H.T.Step(2);
        Assert.Equal(cries + 1, c.H.T.Played(SoundNames.CrowFlutter));
    }

    /// <summary>The player opening the cage by hand and reaching in: the crow knows its door is open, strikes once
    /// and leaves one noise for Vetla.</summary>
    [Fact]
    public void ReachingIn_ThroughTheOpenedDoor_StrikesOnce_AndLeavesOneNoise()
    {
        var t = new TestWorld(seed: 3);
        var house = HouseEscape.Scenes.House.HouseBuilder.Build(t.World);
        t.Play(File.ReadAllText(CreatureScriptTests.ScriptPath("crow-attack.txt")));
        t.RunFor(30f);
        var crow = house.Get("Crow").GetComponent<CrowControl>()!;
        Assert.True(crow.burdoorIsOpen);
        Assert.Single(t.Events(TraceEvents.Crow), e => e.Str("state") == "attack");
        Assert.Single(t.Events(TraceEvents.NoiseMarker), e => e.Str("source") == "crow");
    }
}
