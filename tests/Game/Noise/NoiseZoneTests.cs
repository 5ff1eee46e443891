/*
 * Moves a body into a trigger zone and checks what the zone leaves behind: markers, sounds and
 * flags on Vetla. Each test takes its floors, marker template and dormant Vetla from NoiseScene,
 * builds its zone inside Test.Build, then adds a walker well above it. Setting the walker's
 * position to the zone's centre and stepping three frames makes the entry, so the zone must be
 * wired before the walker moves.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.World;

namespace HouseEscape.Tests.Game.Noise;

/// <summary>Zones the player sets off by walking in: the creaking board and the clock.</summary>
public class NoiseZoneTests
{
    /// <summary>
    /// The body is kinematic, so it stays where it is put instead of falling through the zone by
    /// itself. It waits at height 9, four units above the zones' centres, so no entry happens
    /// before the test moves it.
    /// </summary>
    static Collider Walker(NoiseScene s, string tag)
    {
        Collider c = null!;
        s.Test.Build(() =>
        {
            var p = s.Test.Create("Walker");
            p.tag = tag;
            p.transform.position = new Vector3(0, 9, 0);
            p.AddComponent<Rigidbody>().isKinematic = true;
            c = p.AddComponent<BoxCollider>();
        });
        return c;
    }

    [Theory]
    [InlineData("Player", 1)]
    [InlineData("Untagged", 0)]
    public void CreakingBoard_ThePlayerStepsIn_ItGroans_AndVetlaHearsTheBoard(string tag, int noises)
    {
        var s = new NoiseScene();
        VetlaHear hear = null!;
        s.Test.Build(() =>
        {
            var zone = s.Test.Create("KnarrandeTrigger");
            zone.transform.position = new Vector3(2, 5, 2);
            var c = zone.AddComponent<BoxCollider>();
            c.isTrigger = true;
            zone.AddComponent<AudioSource>();
            hear = zone.AddComponent<VetlaHear>();
            hear.Vetla = s.Brain.gameObject;
            hear.spawnObject = s.Template;
            hear.PlayerLjud = NoiseScene.Thud;
        });
        // Both values are set before the entry so that the last two asserts can tell an untouched
        // field from a rewritten one. Vetla is disabled in NoiseScene, so its own updates do not
        // run the timer down from 3.
        s.Brain.timerSearch = 3f;
        s.Brain.resetSafeTimer = true;
        var walker = Walker(s, tag);
        walker.transform.position = new Vector3(2, 5, 2);
        s.Test.Step(3);

        Assert.Equal(noises, s.Noises);
        Assert.Equal(noises, s.Sounds("thud"));
        // The untagged walker leaves no marker to look up, so the checks below apply to the
        // player's case only.
        if (noises == 0) return;
        Assert.Equal(hear.transform.position, s.Test.World.Find(EnemyAIVetla.MarkerName)!.transform.position);
        // A creaking board neither restarts a search timer nor re-arms the safety reset.
        Assert.Equal(3f, s.Brain.timerSearch);
        Assert.True(s.Brain.resetSafeTimer);
    }

    [Fact]
    public void Clock_ThePlayerPasses_ItStrikesAndSwings_AndVetlaHearsIt()
    {
        var s = new NoiseScene();
        var strike = new AudioClip("strike", new float[441], 1, 44100);
        GameObject clock = null!;
        s.Test.Build(() =>
        {
            clock = s.Test.Create("Klocka");
            clock.AddComponent<AudioSource>();
            var anim = clock.AddComponent<HouseEscape.Engine.Animation>();
            var clip = new AnimationClip { name = "Klocka", length = 2f };
            anim.AddClip(clip, "Klocka");
            clock.AddComponent<klockaRinger>().klockljud = strike;
            var zone = s.Test.Create("klockaTrigger");
            zone.transform.position = new Vector3(-3, 5, 0);
            zone.AddComponent<BoxCollider>().isTrigger = true;
            var t = zone.AddComponent<klockaTrigger>();
            t.Vetla = s.Brain.gameObject;
            t.spawnObject = s.Template;
            // Sound and animation sit on the clock, not on the zone, and the trigger reaches them
            // through this reference.
            t.ljudHolder = clock;
        });
        var walker = Walker(s, "Player");
        walker.transform.position = new Vector3(-3, 5, 0);
        s.Test.Step(3);

        Assert.Equal(1, s.Noises);
        Assert.Equal(1, s.Sounds("strike"));
        // The clip lasts two seconds and only three frames have passed, so it must still be
        // playing.
        Assert.True(clock.GetComponent<HouseEscape.Engine.Animation>()!.IsPlaying("Klocka"));
        Assert.True(s.Brain.vetlaHearObject);
    }
}
