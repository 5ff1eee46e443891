using HouseEscape.Game.Enemy;
using HouseEscape.Game.Shared;
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Enemy;

/// <summary>How Vetla notices the player: across a room by sight, beside her by her close volumes, and never
/// through a wall; each of her volumes answers only for itself.</summary>
public class VetlaSensesTests
{
    /// <summary>The whole house on a seed, waited until the player has control and she walks.</summary>
    sealed class Awake
    {
        public readonly TestWorld T;
        public readonly EnemyAIVetla Brain;
        public readonly GameObject Vetla, Player;

        public Awake(int seed, int difficulty = Difficulty.Normal)
        {
            T = new TestWorld(seed);
            T.World.Settings.SetInt(SettingsKeys.DiffData, difficulty);
            HouseBuilder.Build(T.World);
            Vetla = T.World.Find("VetlaParent")!;
            Brain = Vetla.GetComponent<EnemyAIVetla>()!;
            var day = T.World.Find("GameController")!.GetComponent<startNewDay>()!;
            Assert.True(T.StepUntil(() => T.Count(TraceEvents.PlayerControl) >= 1 && Brain.enabled, 60f), "no control");
            T.Step(2);
            Player = day.Player!;
        }

        public void PutPlayer(Vector3 feet, float yaw)
        {
            Player.transform.position = feet + new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0);
            Player.transform.rotation = Rot.Euler(0, yaw, 0);
        }

        public void PutVetla(Vector3 feet, Vector3 facing)
        {
            Brain.navComponent!.Warp(feet);
            Vetla.transform.position = feet;
            Vetla.transform.LookAt(new Vector3(facing.X, feet.Y, facing.Z));
        }

        public float Apart()
        {
            var d = Player.transform.position - Vetla.transform.position;
            return new Vector2(d.X, d.Z).Length();
        }
    }

    [Fact]
    public void SeenTenMetresOffInTheYard_HeIsHuntedForMoreThanTwoSecondsBeforeAnyCapture()
    {
        var h = new Awake(seed: 3);
        h.PutPlayer(new Vector3(14f, 0f, 28f), yaw: 90f);
        h.PutVetla(new Vector3(4f, 0f, 28f), facing: new Vector3(14f, 0f, 28f));
        h.T.Play("0 pad 0 1");
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.VetlaHunt) > 0, 2f), "she never saw him across the yard");
        Assert.True(h.Apart() > 8f, $"first seen only {h.Apart():F1} m off");
        float start = h.T.Time.time;
        Assert.False(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0, 2.5f), "caught within 2.5 s of the first sight");
        Assert.True(h.Brain.huntPlayer, "the hunt ended while he ran in the open");
        Assert.True(h.T.Time.time - start > 2f);
    }

    [Fact]
    public void CorneredBehindTheOpenBedroomDoor_SheDoesNotStandBesideHimForEver()
    {
        // Seed 9 and the pocket between the open leaf and the south wall, where a soak once found her standing
        // by him for half an hour: the leaf stands between them, so she neither feels nor sees him.
        var h = new Awake(seed: 9);
        var door = h.T.World.Find("DoorBedroom")!;
        door.GetComponent<Animation>()!.Play("InnerdoorOpen");
        h.T.RunFor(1.5f);
        h.T.Play("0 teleport Player 14.75 1.4 0.52");
        h.T.Step(2);
        h.PutVetla(new Vector3(13.4f, 0f, 1.3f), facing: new Vector3(14.75f, 0f, 0.52f));
        h.T.Step();
        bool resolved = h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0 || h.Apart() > 2.5f, 12f);
        Assert.True(resolved, $"she stood {h.Apart():F2} m from him for 12 s, target {h.Brain.target?.name}");
    }

    [Theory]
    [InlineData(false, true)]   // beside her in the open: felt, turned to and caught
    [InlineData(true, false)]   // the same place behind a wall: nothing
    public void PlayerBesideHer_IsFeltAndCaught_OnlyWithoutAWallBetween(bool wall, bool caught)
    {
        var h = new Awake(seed: 4);
        // The yard: she faces east, he stands a metre to her side.
        h.PutVetla(new Vector3(10f, 0f, 30f), facing: new Vector3(20f, 0f, 30f));
        h.PutPlayer(new Vector3(10f, 0f, 31.1f), yaw: 0f);
        if (wall)
        {
            var w = h.T.World.CreateObject("TestWall");
            w.transform.position = new Vector3(10f, 1.5f, 30.6f);
            w.AddComponent<BoxCollider>().size = new Vector3(6f, 3f, 0.2f);
        }
        h.T.Step();
        Assert.Equal(caught, h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0, 4f));
        if (wall) Assert.False(h.Brain.playerNearVetla);
    }

    [Fact]
    public void NoisePendingWhileHeIsFeltBehindHer_HerTargetHoldsInsteadOfFlippingEveryStep()
    {
        var h = new Awake(seed: 5);
        h.PutVetla(new Vector3(10f, 0f, 30f), facing: new Vector3(20f, 0f, 30f));
        h.PutPlayer(new Vector3(9.1f, 0f, 30f), yaw: 0f);
        // A noise far off; he stands behind her, out of her eye's view.
        var marker = h.T.World.CreateObject(EnemyAIVetla.MarkerName);
        marker.transform.position = new Vector3(25f, 0f, 40f);
        h.Brain.vetlaHearObject = true;
        int before = h.T.Count(TraceEvents.VetlaTarget);
        h.T.RunFor(0.5f);
        Assert.True(h.T.Count(TraceEvents.VetlaTarget) - before <= 2, $"{h.T.Count(TraceEvents.VetlaTarget) - before} target changes in half a second");
        Assert.Equal("Player", h.Brain.target?.name);
    }
}
