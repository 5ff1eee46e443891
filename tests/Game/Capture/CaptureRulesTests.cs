/*
 * Checks single capture rules on stages built by hand, without the house. Apart from the sight
 * range table, which calls a static method directly, the tests make a TestWorld, add the few
 * components the rule needs and step frames of 1/60 s. Stages whose components refer to each other
 * are wired inside Build, so nothing wakes with its fields still unset. Brains and controllers are
 * switched off on these stages, which leaves them as holders of flags and speeds that the
 * component under test writes and the test reads back.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Capture;

/// <summary>The rules of sight, the morning door reset, Vetla's return and the freeze, on small stages.</summary>
public class CaptureRulesTests
{
    /// <summary>
    /// The last number is a squared distance: 700 reaches about 26.5 units. On Normal, crouching
    /// and hiding each take 200 off and add up, giving 700, 500 and then 300. The row with
    /// difficulty 5 covers a value outside the named ones used here and still expects a range, 100.
    /// </summary>
    [Theory]
    [InlineData(false, false, Difficulty.Normal, 700f)]
    [InlineData(true, false, Difficulty.Normal, 500f)]
    [InlineData(false, true, Difficulty.Normal, 500f)]
    [InlineData(true, true, Difficulty.Normal, 300f)]
    [InlineData(false, false, Difficulty.Hard, 800f)]
    [InlineData(true, true, Difficulty.Extreme, 400f)]
    [InlineData(true, false, Difficulty.Easy, 150f)]
    [InlineData(false, false, Difficulty.Practise, 200f)]
    [InlineData(true, true, 5, 100f)]
    public void SeeRange_FollowsStanceSuspicionAndDifficulty(bool crouching, bool hiding, int difficulty, float squared)
        => Assert.Equal(squared, EnemyEye.SeeRange(crouching, hiding, difficulty));

    /// <summary>
    /// The first value is the name of a field on resetDay, the second the one clip its door must
    /// play. Doors do not share a clip by number: door5, door6 and door10 close alike, while door7
    /// and door9 use another.
    /// </summary>
    [Theory]
    [InlineData("door1", "InnerdoorClose_d2")]
    [InlineData("door5", "SmallDoorClose_d1")]
    [InlineData("door6", "SmallDoorClose_d1")]
    [InlineData("door10", "SmallDoorClose_d1")]
    [InlineData("door7", "Garde1Close_1")]
    [InlineData("door9", "Garde1Close_1")]
    [InlineData("loda12", "Loda1Close")]
    [InlineData("loda3", "Loda2Close")]
    [InlineData("kylDoor", "KylClose")]
    [InlineData("kitchenDoor6", "KitchenDoor2Close")]
    [InlineData("vitrinDoor3", "VitrindoorHallLClose")]
    public void ResetDays_PlaysEachDoorsClosingClip_NeverAnOpeningOne(string field, string closing)
    {
        // The component has to be stepped once before resetDays is called, so that it and the door
        // are awake.
        var t = new TestWorld();
        resetDay reset = null!;
        Animation anim = null!;
        t.Build(() =>
        {
            reset = t.Add<resetDay>("GameController");
            var door = t.Create(field);
            anim = door.AddComponent<Animation>();
            // Opening clips sit on the same Animation as the right one, so a wrong choice would
            // really play instead of failing for want of a clip.
            foreach (var clip in new[] { closing, "SmallDoorOpen_d1", "Garde1Open_d1", "InnerdoorOpen_d2" })
                anim.AddClip(new AnimationClip { name = clip, length = 1f }, clip);
            // The field is reached by reflection because a row carries only its name. Renaming a
            // door field on resetDay therefore still compiles and fails here, when GetField
            // returns null.
            typeof(resetDay).GetField(field)!.SetValue(reset, door);
        });
        t.Step();
        reset.resetDays();
        Assert.True(anim.IsPlaying(closing));
        // This looks through the whole list of closings, not just the door of this row.
        Assert.DoesNotContain(reset.Closings(), c => c.clip.Contains("Open"));
    }

    /// <summary>An eye with its camera looking along +z, a brain that only holds flags, and the player's body.</summary>
    sealed class Sight
    {
        public readonly TestWorld T = new();
        public EnemyAIVetla Brain = null!;
        public EnemyEye Eye = null!;
        public GameObject Player = null!;

        public Sight(Vector3 player, bool wall)
        {
            T.Build(() =>
            {
                var vetla = T.Create("VetlaParent");
                Brain = vetla.AddComponent<EnemyAIVetla>();
                // The brain must not act for itself here. The eye still writes seePlayer on it, so
                // the flag shows what the eye decided.
                Brain.enabled = false;
                var eyeGo = T.Create("vetlaEye", vetla.transform);
                // The eye is as high as the player's centre in these tests, 2.5, so the line
                // between them runs level along z.
                eyeGo.transform.position = new Vector3(0, 2.5f, 0);
                eyeGo.AddComponent<Camera>().enabled = false;
                Eye = eyeGo.AddComponent<EnemyEye>();
                Eye.myTransform = eyeGo.transform;
                Eye.vetla = vetla;
                Player = T.Create("Player");
                Player.tag = "Player";
                Player.layer = Layers.Player;
                Player.transform.position = player;
                Player.AddComponent<CapsuleCollider>().height = 2f;
                Eye.target = Player.transform;
                if (wall)
                {
                    var w = T.Create("Wall");
                    // The wall stands at z 5, between the eye at 0 and a player at 8, and is wide
                    // and tall enough to cut the line.
                    w.transform.position = new Vector3(0, 2.5f, 5f);
                    w.AddComponent<BoxCollider>().size = new Vector3(10, 5, 0.2f);
                }
                // A trigger volume across the line does not block it.
                var zone = T.Create("Zone");
                // The zone is on every stage, wall or no wall. It fills z 1.75 to 2.25, so the row
                // that expects a clear view holds only while triggers are ignored.
                zone.transform.position = new Vector3(0, 2.5f, 2f);
                var z = zone.AddComponent<BoxCollider>();
                z.size = new Vector3(10, 5, 0.5f);
                z.isTrigger = true;
            });
        }
    }

    /// <summary>
    /// The value of seePlayer going into the measured frame, needed because the eye sometimes
    /// leaves the flag alone.
    /// </summary>
    public enum Before { Unseen, Seen }

    /// <summary>
    /// A player at 8 units is at 64 squared, below every range in the table above, and one at 30 is
    /// at 900, above them all. Wall and wrong direction must clear the flag, but distance must not
    /// touch it, which is why the far case is run from both starting values.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, false, Before.Unseen, true)]     // in view, near, clear
    [InlineData(0f, 8f, true, Before.Seen, false)]       // a wall in the way clears it at once
    [InlineData(0f, -8f, false, Before.Seen, false)]     // behind her: outside the eye's view
    [InlineData(0f, 30f, false, Before.Seen, true)]      // too far: what she saw stays as it was
    [InlineData(0f, 30f, false, Before.Unseen, false)]
    public void Eye_SeesOnlyAClearNearPlayerInItsView(float x, float z, bool wall, Before before, bool seen)
    {
        var s = new Sight(new Vector3(x, 2.5f, z), wall);
        s.T.Step();
        // Set after the first step, since that frame may already have changed the flag. The second
        // step is the one being judged.
        s.Brain.seePlayer = before == Before.Seen;
        s.T.Step();
        Assert.Equal(seen, s.Brain.seePlayer);
    }

    [Fact]
    public void Eye_LeavesAPlayerInAHoleOrThePrisonUnseen()
    {
        var s = new Sight(new Vector3(0, 2.5f, 8f), wall: false);
        // The player stands where the first row of the theory above finds him seen, so the flag
        // alone can explain the result. It is lowered again before the prison flag goes up, to
        // test each by itself.
        s.Brain.playerInHole = true;
        s.T.Step(2);
        Assert.False(s.Brain.seePlayer);
        s.Brain.playerInHole = false;
        s.Brain.playerInPrison = true;
        s.T.Step();
        Assert.False(s.Brain.seePlayer);
    }

    [Theory]
    [InlineData(Difficulty.Normal, 30f, 60f)]
    [InlineData(Difficulty.Easy, 90f, 120f)]
    [InlineData(Difficulty.Hard, 0f, 30f)]
    [InlineData(Difficulty.Extreme, 0f, 15f)]
    [InlineData(Difficulty.Practise, 7f, 7f)]
    public void ReturnTimers_FollowTheDifficulty_PractiseKeepsTheCurrentValue(int difficulty, float first, float second)
    {
        var t = new TestWorld();
        t.World.Settings.SetInt(SettingsKeys.DiffData, difficulty);
        var r = t.Add<vetlaRestart>("GameController");
        // Seven is a marker that no other difficulty yields. If it survives, the call left the
        // timer alone, as Practise must. It is put back before setTime2 so the second result
        // cannot lean on the first.
        r.timerCount = 7f;
        r.setTime();
        Assert.Equal(first, r.timerCount);
        r.timerCount = 7f;
        r.setTime2();
        Assert.Equal(second, r.timerCount);
    }

    [Fact]
    public void FallDeath_WhileSheLiesKnockedOut_BringsHerBackAtOnce_AtOneOfHerFourPlaces_WithHerStateCleared()
    {
        var t = new TestWorld(seed: 3);
        vetlaRestart r = null!;
        EnemyAIVetla brain = null!;
        GameObject vetla = null!;
        var places = new List<Vector3>();
        t.Build(() =>
        {
            r = t.Add<vetlaRestart>("GameController");
            vetla = t.Create("VetlaParent");
            brain = vetla.AddComponent<EnemyAIVetla>();
            brain.enabled = false;
            r.Vetla = vetla;
            for (int i = 1; i <= 4; i++)
            {
                var p = t.Create("VetlaStartPos" + i).transform;
                // The places lie at x 10, 20, 30 and 40, away from the origin where she is
                // created, so a match proves that she was moved.
                p.position = new Vector3(i * 10, 0, 0);
                places.Add(p.position);
                typeof(vetlaRestart).GetField("VetlaStartPos" + i)!.SetValue(r, p);
            }
        });
        // Raises the four flags her return has to lower, or the check at the end would pass
        // without any work done.
        brain.hitByArrow = brain.ragdollSpawn = brain.huntPlayer = brain.seePlayer = true;
        r.setTime2();
        r.startTimer2 = true;
        t.Step();
        // The countdown is still running after a frame, so the return in the next step comes from
        // playerFallDead and not from time running out.
        Assert.True(r.startTimer2);
        r.playerFallDead = true;
        t.Step();
        Assert.False(r.startTimer2 || r.playerFallDead);
        Assert.Contains(vetla.transform.position, places);
        Assert.False(brain.hitByArrow || brain.ragdollSpawn || brain.huntPlayer || brain.seePlayer);
        Assert.True(brain.waypointStop);
    }

    /// <summary>
    /// The height of the controller decides the speeds given back. A height of 2.2 matches neither
    /// stance, and then all three speeds stay at zero although the joystick returns.
    /// </summary>
    [Theory]
    [InlineData(playerCrawl.StandingHeight, 5f, 4f, 5f)]
    [InlineData(playerCrawl.CrouchingHeight, 1f, 1f, 1f)]
    [InlineData(2.2f, 0f, 0f, 0f)]
    public void Freeze_HoldsThePlayerTenSeconds_ThenFreesHimAtHisStancesSpeeds(float height, float forward, float backward, float sidestep)
    {
        var t = new TestWorld();
        PlayerFreeze freeze = null!;
        FPSControllerNEW body = null!;
        GameObject pad = null!;
        t.Build(() =>
        {
            freeze = t.Add<PlayerFreeze>("GameController");
            var player = t.Create("Player");
            player.AddComponent<CharacterController>().height = height;
            body = player.AddComponent<FPSControllerNEW>();
            body.enabled = false;
            pad = t.Create("joystick");
            freeze.player = player;
            freeze.joystick = pad;
        });
        t.Step();
        freeze.playerFreezeStuck();
        Assert.Equal((0f, 0f, 0f), (body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
        Assert.False(pad.activeSelf);
        // 9.9 s is 594 frames and 0.2 s is 12 more, so the two checks close in on ten seconds from
        // both sides.
        t.RunFor(9.9f);
        Assert.False(pad.activeSelf);
        t.RunFor(0.2f);
        Assert.True(pad.activeSelf);
        Assert.Equal((forward, backward, sidestep), (body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
    }
}
