/*
 * Measures when and whether Vetla handles a door her ray meets, by the door's tag and her state of
 * mind. Stage builds the smallest world her brain can run in, and its RunFor steps time while
 * noting door clips and her lowest speed. Tests then compare those notes and the trace with a
 * start time taken after the stage has been built. No house or player object exists here, so rows
 * set the brain's flags directly.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Enemy;

/// <summary>Her door ray on a small stage: Vetla, her ray and clips, and one tagged leaf 1.5 m in front of her.</summary>
public class VetlaDoorRayTests
{
    /// <summary>
    /// Each clip a test looks up in FirstPlayed must be listed here, since the list both fills the
    /// door's Animation and decides what RunFor watches.
    /// </summary>
    static readonly string[] DoorClips = { "InnerdoorOpen_d2", "SmallDoorOpen_d1", "Garde1Open_d1", "InnerdoorLocked", "InnerdoorOpen" };

    sealed class Stage
    {
        public readonly TestWorld T = new();
        public EnemyAIVetla Brain = null!;
        public NavMeshAgent Agent = null!;
        public GameObject Door = null!;
        Animation _doorAnim = null!;
        /// <summary>When each door clip was first seen playing, seconds from the start.</summary>
        public readonly Dictionary<string, float> FirstPlayed = new();
        /// <summary>
        /// A stop may last only part of a run, so the minimum is kept; the speed at the end could
        /// already be back to normal.
        /// </summary>
        public float Lowest = float.MaxValue;

        public Stage(string tag)
        {
            T.Build(() =>
            {
                var v = T.Create("VetlaParent");
                Agent = v.AddComponent<NavMeshAgent>();
                Brain = v.AddComponent<EnemyAIVetla>();
                var holder = T.Create("animationHolder", v.transform);
                var clips = holder.AddComponent<Animation>();
                foreach (var c in new[] { "idle", "Walk", "Look" }) clips.AddClip(new AnimationClip { name = c, length = 1f, wrapMode = WrapMode.Loop }, c);
                Brain.animationHolder = holder;
                var ray = T.Create("doorRay", v.transform);
                // The ray starts at height 1.6 and z 0.3. The leaf spans heights 0 to 3 and its
                // near face is at 1.5 - 0.035 = 1.465, so the ray has about 1.17 m to go.
                ray.transform.localPosition = new Vector3(0, 1.6f, 0.3f);
                Brain.doorRay = ray;
                Brain.vetlaEye = T.Create("vetlaEye", v.transform);
                Brain.checkGround = T.Create("checkGround", v.transform);
                // Rage needs her eyes and the teddy music to colour.
                var eyes = T.Create("VetlaEyeColor", v.transform);
                eyes.AddComponent<MeshRenderer>().material = new Material();
                Brain.vetlaEyeColor = eyes;
                var music = T.Create("teddyMusic");
                music.AddComponent<HouseEscape.UI.fadeUpDownTeddyMusic>();
                Brain.teddyMusicHolder = music;
                var cam = T.Create("Main Camera");
                cam.transform.position = new Vector3(0, 2f, -30f);
                Brain.playerPos = cam.transform;
                Door = T.Create("TestDoor");
                Door.transform.position = new Vector3(0, 1.5f, 1.5f);
                Door.AddComponent<BoxCollider>().size = new Vector3(1.4f, 3f, 0.07f);
                Door.tag = tag;
                _doorAnim = Door.AddComponent<Animation>();
                foreach (var c in DoorClips) _doorAnim.AddClip(new AnimationClip { name = c, length = 0.6f }, c);
            });
            T.Step();
            // Set after the first step, so each run begins at walking pace and a speed of 0 can
            // only come from what happens during it.
            Agent.speed = EnemyAIVetla.PatrolSpeed;
        }

        /// <summary>Steps, holding the flags each row sets before every step, and watching the door's clips and her pace.</summary>
        public void RunFor(float seconds, Action? hold = null)
        {
            int frames = (int)Math.Round(seconds / TestWorld.Frame);
            for (int i = 0; i < frames; i++)
            {
                // Goes before the step so that the brain sees the row's flags in every frame, even
                // if it changed them in the one before.
                hold?.Invoke();
                T.Step();
                Lowest = MathF.Min(Lowest, Agent.speed);
                // Only the first sighting is kept, and it is read after the step, so a time can be
                // about a frame late; the ranges in the tests leave room for that.
                foreach (var c in DoorClips)
                    if (_doorAnim.IsPlaying(c) && !FirstPlayed.ContainsKey(c)) FirstPlayed[c] = T.Time.time;
            }
        }

        public int Traced(string action) => T.Events(TraceEvents.VetlaDoor).Count(e => e.Str("action") == action);
    }

    /// <summary>
    /// Patrol sets no flag at all; each other mood sets one flag of the brain.
    /// </summary>
    public enum Mood { Patrol, SeesHim, Enraged, CarStarted }

    [Theory]
    [InlineData("innerdoorClosed", Mood.Patrol, true, "InnerdoorOpen_d2")]
    [InlineData("smalldoorClosed", Mood.Patrol, true, "SmallDoorOpen_d1")]
    [InlineData("innerdoorClosed", Mood.SeesHim, false, "InnerdoorOpen_d2")]
    [InlineData("innerdoorClosed", Mood.Enraged, false, "InnerdoorOpen_d2")]
    [InlineData("smalldoorClosed", Mood.CarStarted, false, "SmallDoorOpen_d1")]
    public void ClosedDoor_OpensAfterTwoSeconds_SheStopsForItOnlyOnAPlainPatrol(string tag, Mood mood, bool stops, string clip)
    {
        var s = new Stage(tag);
        float start = s.T.Time.time;
        s.RunFor(3f, () =>
        {
            if (mood == Mood.SeesHim) s.Brain.seePlayer = true;
            if (mood == Mood.Enraged) s.Brain.playerHaveTeddy = true;
            if (mood == Mood.CarStarted) s.Brain.playerStartCar = true;
        });
        // Compared with exactly 0: the patrol rows must reach a full stop, while in the other rows
        // a single frame at 0 fails the test.
        Assert.Equal(stops, s.Lowest == 0f);
        Assert.True(s.FirstPlayed.TryGetValue(clip, out var at), $"{clip} never played");
        Assert.InRange(at - start, 1.95f, 2.2f);
        // The run goes on for about a second after the opening, so a door opened twice would show
        // up here.
        Assert.Equal(1, s.Traced("open"));
    }

    public enum Wardrobe { HuntLostHimHiding, HuntLostHimNotHiding, HuntSeesHimHiding, NoHuntHiding }

    [Theory]
    [InlineData(Wardrobe.HuntLostHimHiding, true)]
    [InlineData(Wardrobe.HuntLostHimNotHiding, false)]
    [InlineData(Wardrobe.HuntSeesHimHiding, false)]
    [InlineData(Wardrobe.NoHuntHiding, false)]
    public void Wardrobe_IsOpenedOnlyInAHuntThatLostThePlayer_WhileHeHides(Wardrobe row, bool opened)
    {
        var s = new Stage("garde1Closed");
        s.RunFor(3f, () =>
        {
            s.Brain.vetlaIsFollow = s.Brain.huntPlayer = row != Wardrobe.NoHuntHiding;
            // He hides in three of the four rows. Only the first joins that with a hunt and with
            // her not seeing him, so each other row breaks one condition.
            s.Brain.playerHiding = row != Wardrobe.HuntLostHimNotHiding;
            s.Brain.seePlayer = row == Wardrobe.HuntSeesHimHiding;
        });
        Assert.Equal(opened, s.FirstPlayed.ContainsKey("Garde1Open_d1"));
        // Holds for the unopened rows too: she did notice the wardrobe, so a missing clip is her
        // choice and not a ray that missed.
        Assert.True(s.Brain.vetlaSeeDoor);
    }

    /// <summary>
    /// The steel door is rattled but not unlocked, the inner door is rattled at once and unlocked
    /// after about 4 s, and the barred sauna door gets neither. All three end in a give-up.
    /// </summary>
    [Theory]
    [InlineData("steeldoorLocked", true, false, true)]
    [InlineData("innerdoorLocked", true, true, true)]
    [InlineData("bastudoorLocked", false, false, false)]
    public void LockedDoor_RattledThenUnlockedOrLeft_SheGivesUpAtTenSeconds(string tag, bool rattled, bool unlocked, bool ignoresAfter)
    {
        var s = new Stage(tag);
        float start = s.T.Time.time;
        s.RunFor(9.5f);
        Assert.True(s.Brain.vetlaSeeLockedDoor);
        Assert.Equal(0, s.Traced("give-up"));
        // Brings the total to 10.2 s. With no give-up traced at 9.5 s and one now, it must fall
        // between the two.
        s.RunFor(0.7f);
        Assert.Equal(rattled, s.FirstPlayed.TryGetValue("InnerdoorLocked", out var rattle) && rattle - start < 0.1f);
        Assert.Equal(unlocked, s.FirstPlayed.TryGetValue("InnerdoorOpen", out var open));
        if (unlocked) Assert.InRange(open - start, 3.95f, 4.2f);
        Assert.Equal(1, s.Traced("give-up"));
        Assert.Equal(ignoresAfter, s.Brain.stopSeeLockedDoor);

        // Given up, a steel or inner door in front of her is ignored until her ray meets nothing; the barred
        // sauna door is met afresh.
        s.RunFor(3f);
        Assert.Equal(!ignoresAfter, s.Brain.vetlaSeeLockedDoor);
        // An inactive leaf has no collider to hit, so the ray meets nothing and the flag has to
        // clear.
        s.Door.SetActive(false);
        s.RunFor(0.1f);
        Assert.False(s.Brain.stopSeeLockedDoor);
    }

    [Fact]
    public void DoorTimer_IsSharedAndLookingAwayDoesNotResetIt()
    {
        var s = new Stage("innerdoorClosed");
        float start = s.T.Time.time;
        s.RunFor(1f);
        s.Door.SetActive(false);
        s.RunFor(2f);
        s.Door.SetActive(true);
        // The timer gets 1 s before the door vanishes and needs 1 s more after it returns: 1 + 2 +
        // 1 = 4 s. A timer reset by looking away would open it at 5 s, beyond this run, and one
        // that ran on meanwhile would open it at about 3 s.
        s.RunFor(1.2f);
        Assert.True(s.FirstPlayed.TryGetValue("InnerdoorOpen_d2", out var at));
        Assert.InRange(at - start, 3.9f, 4.2f);
    }
}
