using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Wiring;
using HouseEscape.Tests.Fixtures;
using static HouseEscape.Tests.Navigation.NavScenes;

namespace HouseEscape.Tests.Game.Doors;

/// <summary>A floor split by a wall at x = 0 with one doorway (z −0.7..0.7) and an inner door in it that opens
/// towards +x; the door ray stands at (−1.2, 1.2, 0) looking at the door, wired as the house wires it.</summary>
internal sealed class DoorScene
{
    public TestWorld T { get; }
    public HouseContext Ctx { get; }
    public GameObject Door { get; private set; } = null!;
    public openDoors Ray { get; private set; } = null!;
    public GameObject Button { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public EnemyAIVetla Vetla { get; private set; } = null!;

    public DoorScene(int difficulty = 0, Action<SceneBuilder>? extra = null)
    {
        T = new TestWorld(seed: 7);
        T.World.Settings.SetInt("DiffData", difficulty);
        Ctx = new HouseContext(T.World);
        T.Build(() =>
        {
            var b = new SceneBuilder(T.World, Ctx);
            Floor(T);
            WallWithDoorways(T, (-0.7f, 0.7f));
            Door = b.HingedDoor("bastuDoor", b.Object("room").transform, DoorKind.Inner, new Vector3(0, 0, -0.7f), V3.Forward, V3.Right, width: 1.4f);
            b.Object("doorRay", null, new Vector3(-1.2f, 1.2f, 0), new Vector3(0, 90, 0));
            Button = b.Object("openDoorButton");
            Player = b.Object("Player", null, new Vector3(-6, 1.4f, -3));
            Player.tag = "Player";
            Player.layer = Layers.Player;
            Player.AddComponent<CharacterController>();
            var vetla = b.Object("VetlaParent", null, new Vector3(6, 0, 3));
            Vetla = vetla.AddComponent<EnemyAIVetla>();
            extra?.Invoke(b);
            DoorsWiring.Wire(Ctx);
            Ray = Ctx.Get("doorRay").GetComponent<openDoors>()!;
        });
        T.Step(2);
    }

    public void Press() => Button.GetComponent<pressOpenDoor>()!.TaskOnClick();

    /// <summary>Points the ray from where it stands at a point.</summary>
    public void AimAt(Vector3 point)
    {
        var t = Ray.transform;
        t.rotation = Rot.LookRotation(Vector3.Normalize(point - t.position), V3.Up);
    }

    public int Heard(string clip, string? obj = null) => T.World.Audio.Played.Count(p => p.Clip == clip && (obj is null || p.Object == obj));
}
