using HouseEscape.Game.Creatures;
using HouseEscape.Scenes.Builder;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The spider's rules in the built house: the bite and what it leaves on Vetla's return, her capture
/// stopping its hunt, its death and Vetla's rage, the hatch shutting it out, and the day's reset.</summary>
public class SpiderTests
{
    static readonly Vector3 BeforeTheHole = new(4.2f, HouseLevel.Attic, 1.5f), FarSide = new(8f, HouseLevel.Attic, 2f);

    sealed class Attic
    {
        public readonly AwakeHouse H = new();
        public spiderControll S => H.C<spiderControll>("Spider");
        public vetlaRestart Restart => H.C<vetlaRestart>("GameController");
        public string States => string.Join(" ", H.T.Events(TraceEvents.Spider).Select(e => e.Str("state")));
    }

    /// <summary>A knock-out after a bite lasts its time: the bite tells her restart to hurry only while she lies
    /// knocked out, so the flag is not left over to cut her next knock-out short.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bite_EndsTheDayAsADeath_AndHurriesHerReturnOnlyWhileSheIsDown(bool knockedOut)
    {
        var a = new Attic();
        a.H.Brain.ragdollSpawn = knockedOut;
        a.H.PutPlayer(BeforeTheHole, -90f);
        Assert.True(a.H.T.StepUntil(() => a.H.T.Count(TraceEvents.Capture) > 0, 3f), a.States);
        Assert.Equal("spider", a.H.T.Last(TraceEvents.Capture)!.Str("cause"));
        Assert.True(a.H.Brain.playerFallDeath && a.H.Brain.playerGetCaught);
        Assert.Equal(knockedOut, a.Restart.playerFallDead);
        Assert.True(a.H.C<playerInBeartrap>("GameController").bloodBitenON || a.H.Get("GameController").GetComponent<playerInBeartrap>()!.bloodScreenBitenTexture!.activeSelf);
        Assert.Equal((1, 1), (a.H.T.Played(SoundNames.SpiderSee), a.H.T.Played(SoundNames.SpiderAttack)));
        if (knockedOut) return;

        a.H.Brain.ragdollSpawn = false;
        Assert.True(a.H.T.StepUntil(() => a.H.T.Count(TraceEvents.DayEnd) > 0, 3f));
        a.H.T.RunFor(9f);
        Assert.EndsWith("hunt bite nest", a.States);
        Assert.Equal(1, a.H.T.Played(SoundNames.SpiderAttack));
        // Knocked out now, she keeps to her 30 seconds on Normal.
        a.Restart.setTime();
        a.Restart.startTimer = true;
        a.H.T.RunFor(5f);
        Assert.Equal(0, a.H.T.Count(TraceEvents.VetlaReturn));
        a.H.T.RunFor(26f);
        Assert.Equal(1, a.H.T.Count(TraceEvents.VetlaReturn));
    }

    /// <summary>Vetla catching the player stops the spider's hunt at once: it neither runs on nor bites him in
    /// the middle of her capture.</summary>
    [Fact]
    public void VetlaCatchingThePlayer_StopsTheHunt_NoBiteMidCapture()
    {
        var a = new Attic();
        a.H.PutPlayer(new Vector3(6f, HouseLevel.Attic, 1.5f), 90f);
        a.H.PutVetla(new Vector3(8f, HouseLevel.Attic, 1.5f), -90f);
        a.H.Brain.enabled = true;
        a.S.huntPlayer = true;
        Assert.True(a.H.T.StepUntil(() => a.H.Brain.playerGetCaught, 5f), "she never caught him");
        Assert.True(a.S.playerCaught);
        var at = a.S.transform.position;
        a.H.T.RunFor(3f);
        Assert.Equal(at, a.S.transform.position);
        Assert.DoesNotContain(a.H.T.Events(TraceEvents.Capture), e => e.Str("cause") == "spider");
        Assert.False(a.S.SpiderBitePlayer);
    }

    /// <summary>The shotgun's kill enrages her once, unless she lies knocked out; the body goes 8 seconds later
    /// with its zones.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killed_EnragesHerOnce_UnlessSheIsDown_AndIsGoneEightSecondsLater(bool knockedOut)
    {
        var a = new Attic();
        var s = a.S;
        a.H.Brain.ragdollSpawn = knockedOut;
        s.spiderIsDead();
        Assert.Equal(!knockedOut, a.H.Brain.playerHaveTeddy && a.H.Brain.spiderIsDead);
        a.H.Brain.playerHaveTeddy = a.H.Brain.spiderIsDead = a.H.Brain.ragdollSpawn = false;
        s.spiderIsDead();
        Assert.False(a.H.Brain.playerHaveTeddy || a.H.Brain.spiderIsDead);
        Assert.Equal(1, a.H.T.Played(SoundNames.SpiderDie));
        a.H.T.RunFor(7.5f);
        Assert.True(s.gameObject.activeSelf);
        a.H.T.RunFor(1f);
        Assert.False(s.gameObject.activeSelf || a.H.Get("SpiderTrigger1").activeSelf);
        // Its jaws bite no one now.
        a.H.PutPlayer(BeforeTheHole, -90f);
        a.H.T.RunFor(1f);
        Assert.Equal(0, a.H.T.Count(TraceEvents.Capture));
    }

    /// <summary>The hatch dropped behind a spider that is out: it comes after the player, with nothing left that
    /// would call it off, and the button works once.</summary>
    [Fact]
    public void HatchShutBehindIt_SendsItAfterThePlayer_Once()
    {
        var a = new Attic();
        a.H.PutPlayer(FarSide, -90f);
        a.S.foodTime = true;
        a.H.T.Step(3);
        var button = a.H.C<shootSpiderButton>("shootbutton");
        button.closeSpiderlucka();
        Assert.True(a.S.huntPlayer);
        Assert.False(a.S.foodTime);
        Assert.False(a.H.Get("SpiderTrigger1").activeSelf || a.H.Get("leaveTrigger").activeSelf || button.gameObject.activeSelf);
        Assert.True(a.H.Get("SpiderLucka").GetComponent<Animation>()!.IsPlaying("SpiderLuckaClose"));
        button.closeSpiderlucka();
        Assert.Single(a.H.T.Events(TraceEvents.Spider), e => e.Str("state") == "shutout");
        Assert.True(a.H.T.StepUntil(() => a.S.SpiderBitePlayer, 4f), a.States);
    }

    /// <summary>A capture in the middle of a hunt: the morning puts the spider home with its zones as they were,
    /// so it guards its hole again.</summary>
    [Fact]
    public void DayReset_AfterACaptureMidHunt_PutsItHome_AndItHuntsAgain()
    {
        var a = new Attic();
        a.H.PutPlayer(new Vector3(4.4f, HouseLevel.Attic, 3.6f), -90f);
        a.H.PutPlayer(FarSide, -90f);
        Assert.True(a.S.huntPlayer);
        a.S.vetlaCaughtPlayer();
        a.S.vetlaCaughtPlayerReset();
        a.H.T.Step();
        Assert.True(a.S.spiderInNest && !a.S.huntPlayer && !a.S.playerCaught);
        Assert.True(a.H.Get("SpiderTrigger1").activeSelf);
        Assert.False(a.H.Get("SpiderTrigger2").activeSelf);
        a.H.PutPlayer(BeforeTheHole, -90f);
        Assert.True(a.S.huntPlayer);
    }

    /// <summary>An arrow into the button drops the hatch too: with the spider at home it is shut in for good,
    /// and the player stands before its hole unharmed.</summary>
    [Fact]
    public void ArrowIntoTheButton_ShutsItInForGood()
    {
        var a = new Attic();
        GameObject arrow = null!;
        a.H.T.Build(() =>
        {
            arrow = a.H.T.Create("flyingArrow");
            arrow.tag = "arrow";
            arrow.transform.position = new Vector3(0, -40, 0);
            var box = arrow.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(0.05f, 0.05f, 0.6f);
            arrow.AddComponent<Rigidbody>().isKinematic = true;
        });
        a.H.T.Step();
        arrow.transform.position = a.H.Get("shootbutton").transform.position;
        a.H.T.Step(2);
        Assert.Equal("nest shut", a.States);
        Assert.False(a.S.gameObject.activeSelf);
        a.H.PutPlayer(BeforeTheHole, -90f);
        a.H.T.RunFor(2f);
        Assert.Equal(0, a.H.T.Count(TraceEvents.Capture));
    }

    /// <summary>It cries out once in each hunt: a hunt called off by the player's leaving ends its latch.</summary>
    [Fact]
    public void SeeSound_PlaysOncePerHunt()
    {
        var a = new Attic();
        a.H.PutPlayer(new Vector3(4.4f, HouseLevel.Attic, 3.6f), -90f);
        a.H.PutPlayer(FarSide, -90f);
        Assert.True(a.S.huntPlayer);
        a.H.T.RunFor(0.3f);
        a.H.PutPlayer(new Vector3(11f, HouseLevel.Attic, 3f), -90f);
        a.H.T.RunFor(1f);
        Assert.Equal(1, a.H.T.Played(SoundNames.SpiderSee));
        a.S.huntPlayer = true;
        a.H.T.RunFor(0.5f);
        Assert.Equal(2, a.H.T.Played(SoundNames.SpiderSee));
        Assert.Equal("nest hunt backoff wait hunt", a.States);
    }
}
