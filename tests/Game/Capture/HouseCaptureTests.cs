using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Capture;

/// <summary>Being caught in the whole house, as the scene list builds it.</summary>
public class HouseCaptureTests
{
    sealed class House
    {
        public readonly TestWorld T;
        public readonly EnemyAIVetla Brain;
        public readonly GameObject Player, Vetla;
        public readonly startNewDay Day;
        public readonly Transform Cam;

        public House(int difficulty = SettingsKeys.Normal, int seed = 11)
        {
            T = new TestWorld(seed);
            T.World.Settings.SetInt(SettingsKeys.DiffData, difficulty);
            HouseBuilder.Build(T.World);
            Vetla = T.World.Find("VetlaParent")!;
            Brain = Vetla.GetComponent<EnemyAIVetla>()!;
            Day = T.World.Find("GameController")!.GetComponent<startNewDay>()!;
            Player = Day.Player!;
            Cam = Player.transform.Find("CameraShakeAnim/Main Camera")!;
        }

        public int Control => T.Count(TraceEvents.PlayerControl);

        /// <summary>Waits for control, then puts Vetla a few steps in front of the player, facing him.</summary>
        public void AwaitControlAndMeetVetla(int controls, float ahead = 3.5f)
        {
            Assert.True(T.StepUntil(() => Control >= controls && Brain.enabled, 60f), $"control {controls} never came");
            T.Step(2);
            var p = Player.transform.position;
            var f = Player.transform.forward;
            var at = new Vector3(p.X + f.X * ahead, p.Y - PlayerRig.Height / 2f - 0.02f, p.Z + f.Z * ahead);
            Brain.navComponent!.Warp(at);
            Vetla.transform.position = at;
            Vetla.transform.LookAt(new Vector3(p.X, at.Y, p.Z));
        }
    }

    [Fact]
    public void FiveCaptures_OnNormalWithoutThePainting_ShowFiveDayCaptionsOnceEach_AndReachTheGameOver()
    {
        var h = new House();
        for (int capture = 1; capture <= 5; capture++)
        {
            h.AwaitControlAndMeetVetla(capture);
            Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) >= capture, 10f), $"capture {capture} never happened");
            Assert.Equal("vetla", h.T.Last(TraceEvents.Capture)!.Str("cause"));
        }
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.GameOverStart) > 0, 30f), "no game over");
        var captions = h.T.Events(TraceEvents.DayShown).Select(e => e.Str("caption")).ToList();
        Assert.Equal(new[] { "day1", "day2", "day3", "day4", "day5LastDay" }, captions);
        Assert.Equal(5, h.T.Count(TraceEvents.DayEnd));
        Assert.Equal(0, h.T.World.ExceptionCount);
    }
}
