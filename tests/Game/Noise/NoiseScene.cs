using HouseEscape.Game.Enemy;
using HouseEscape.Game.World;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Noise;

/// <summary>A small stage for noise makers: a floor, a patch of gravel and the catch floor, the marker
/// template, a reset point and a dormant Vetla whose flags the noises write. A noisy thing is a kinematic body
/// moved by hand, so each contact with a floor is exactly one trigger entry.</summary>
public sealed class NoiseScene
{
    public TestWorld Test { get; } = new(seed: 4);
    public EnemyAIVetla Brain { get; private set; } = null!;
    public Transform Template { get; private set; } = null!;
    public Transform ResetPoint { get; private set; } = null!;
    public static readonly AudioClip Thud = new("thud", new float[441], 1, 44100);

    public static readonly Vector3 Above = new(0, 3f, 0);
    public static readonly Vector3 OnFloor = new(0, 0.1f, 0), OnGravel = new(20, 0.1f, 0), OnResetFloor = new(-20, 0.1f, 0);

    public NoiseScene()
    {
        Test.Build(() =>
        {
            Floor("Golv", "golv", Vector3.Zero);
            Floor("Grus", "grus", new Vector3(20, 0, 0));
            Floor("resetfloor", "resetfloor", new Vector3(-20, 0, 0));
            var marker = Test.Create("TempNavObjects");
            Test.World.MarkTemplate(marker);
            Template = marker.transform;
            var vetla = Test.Create(NoiseMarkers.VetlaName);
            Brain = vetla.AddComponent<EnemyAIVetla>();
            Brain.enabled = false;
            ResetPoint = Test.Create("ObjectResetPoint").transform;
            ResetPoint.position = new Vector3(5, 2, 5);
        });
    }

    void Floor(string name, string tag, Vector3 at)
    {
        var go = Test.Create(name);
        go.tag = tag;
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(10, 0.2f, 10);
    }

    /// <summary>A thing above the floor: its body, and the trigger under it carrying <typeparamref name="T"/>.</summary>
    public (GameObject body, T maker) Thing<T>() where T : NoiseMaker, new()
    {
        GameObject body = null!;
        T maker = null!;
        Test.Build(() =>
        {
            body = Test.Create("Thing");
            body.transform.position = Above;
            body.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
            body.AddComponent<Rigidbody>().isKinematic = true;
            var trigger = Test.Create("FallTrigger", body.transform);
            var c = trigger.AddComponent<BoxCollider>();
            c.size = new Vector3(0.2f, 0.2f, 0.2f);
            c.isTrigger = true;
            trigger.AddComponent<AudioSource>();
            maker = trigger.AddComponent<T>();
            maker.ParentObject = body;
            maker.spawnObject = Template;
            if (maker is FallingObjectNoise f) f.ObjectLjud = Thud;
            if (maker is objectsFallFloorTavla p) p.ObjectLjud = new[] { Thud };
        });
        Test.Step();
        return (body, maker);
    }

    /// <summary>Lowers the thing onto a surface and lifts it off again, <paramref name="times"/> times.</summary>
    public void Land(GameObject body, Vector3 surface, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            body.transform.position = surface;
            Test.Step(3);
            body.transform.position = Above;
            Test.Step(3);
        }
    }

    public int Noises => Test.Trace.Named(TraceEvents.NoiseMarker).Count();
    public int Sounds(string clip) => Test.Trace.Named(TraceEvents.Sound).Count(e => e.Str("clip") == clip);
}
