/*
 * Assembles a playable body on a bare stage and offers helpers to steer it. Inside one Build call
 * it creates the ground and the bare objects, registers them under the keys the house wiring looks
 * up, and lets PlayerWiring.Body add the rest. Only after that can the pad, footsteps and fall
 * wind be fetched, since the wiring is what attaches them. Tests then set input through Touch or
 * SpeedWithPad and advance the world's clock.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Scenes.Wiring;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.Game.Player;

/// <summary>A floor (wood, with a gravel strip at x &gt; 10), and the player's body wired by the house's own
/// <see cref="PlayerWiring.Body"/>: capsule, controller, movement pad, camera with footsteps and head-bob, fall
/// wind, sounds and Vetla.</summary>
internal sealed class PlayerRigFixture
{
    public TestWorld T { get; }
    public World W => T.World;
    /// <summary>
    /// The components below are filled in by the Build callback, which has finished before the
    /// constructor uses Pad.
    /// </summary>
    public FPSControllerNEW Body = null!;
    public CharacterController Capsule = null!;
    public Joystick Pad = null!;
    public Footsteps Steps = null!;
    public Animation HeadBob = null!;
    public EnemyAIVetla Vetla = null!;
    public soundEffects Fx = null!;
    public playerFallingSound Wind = null!;
    public GameObject Head = null!;

    public static readonly ScreenRect PadZone = new(100, 100, 200, 200);

    public PlayerRigFixture(int seed = 4)
    {
        T = new TestWorld(seed);
        T.Build(() =>
        {
            // Centred at y -0.1 and 0.2 thick, both slabs have their top at y 0; they span x
            // -10..10 and 10..30, meeting without a gap.
            Ground("Golv", "golv", new Vector3(0, -0.1f, 0), new Vector3(20, 0.2f, 40));
            Ground("Grus", "grus", new Vector3(20, -0.1f, 0), new Vector3(20, 0.2f, 40));

            var fxGo = T.Create("SoundEffects");
            Fx = fxGo.AddComponent<soundEffects>();
            Fx.landSound = Clip("playerLand");
            Fx.hukaSig = Clip("crouch");
            Fx.stand = Clip("standUp");
            Vetla = T.Add<EnemyAIVetla>("VetlaParent");
            // Vetla has to exist for the wiring, but her brain is off so that she doesn't act
            // during player tests.
            Vetla.enabled = false;

            var padGo = T.Create("Joystick");

            var player = T.Create("Player");
            player.tag = "Player";
            player.layer = Layers.Player;
            // Half the 2.76 capsule height puts the feet at 0; the extra 0.02 starts the body just
            // above the floor rather than in it.
            player.transform.position = new Vector3(0, 1.38f + 0.02f, 0);
            Capsule = player.AddComponent<CharacterController>();
            Capsule.height = 2.76f;
            Capsule.radius = 0.3f;
            var probe = T.Create("checkGround", player.transform);
            // The capsule's bottom is at -1.38, so the probe sits 0.1 above the feet.
            probe.transform.localPosition = new Vector3(0, -1.28f, 0);
            Head = T.Create("CameraShakeAnim", player.transform);
            Head.transform.localPosition = new Vector3(0, 0.786f, 0);
            var cam = T.Create("Main Camera", Head.transform);
            cam.AddComponent<AudioSource>();
            HeadBob = cam.AddComponent<Animation>();
            foreach (var name in new[] { "HeadBobAnimation", "HeadBobAnimation2", "HeadBobAnimation3", "playerHurt" })
                HeadBob.AddClip(ClipBuilder.For(name, 0.6f).Loop().Build(), name);

            // The house's own wiring of the body, on this stage.
            var ctx = new HouseContext(W);
            // Keys need not match object names: "soundHolder" is the object created as
            // "SoundEffects".
            foreach (var (key, go) in new[] { ("joystick", padGo), ("Player", player), ("Main Camera", cam), ("VetlaParent", Vetla.gameObject), ("soundHolder", fxGo) })
                ctx.Alias(key, go);
            Body = PlayerWiring.Body(new SceneBuilder(W, ctx), ctx, SoundBank.Shared, player);
            Pad = padGo.GetComponent<Joystick>()!;
            Steps = cam.GetComponent<Footsteps>()!;
            Wind = player.GetComponentInChildren<playerFallingSound>()!;
            player.AddComponent<playerCaught>();
        });
        Pad.touchZone = PadZone;
        // Ten steps let the body drop the last 0.02 and settle before a test begins.
        T.Step(10);
    }

    /// <summary>
    /// The position is the slab's centre, not its top, and the size goes on the collider while the
    /// object's scale is left alone.
    /// </summary>
    void Ground(string name, string tag, Vector3 at, Vector3 size)
    {
        var go = T.Create(name);
        go.tag = tag;
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// 240 samples at 24000 Hz: a silent clip of 0.01 s, told apart by its name.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[240], 1, 24000);

    public Vector3 Position => Body.transform.position;

    /// <summary>Metres per second over the ground while the pad is held at (x, y).</summary>
    public float SpeedWithPad(float x, float y)
    {
        // The first 0.2 s is left out of the measurement so that getting up to speed doesn't lower
        // it. The next second's displacement is then already metres per second. It is the straight
        // line between two points without the height, so a curved or blocked path reads slower.
        // The override is cleared at the end, or the body would walk on in later steps.
        T.Input.padOverride = new Vector2(x, y);
        T.RunFor(0.2f);
        var a = Position;
        T.RunFor(1f);
        var d = Position - a;
        T.Input.padOverride = null;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>
    /// Only records the touch; the caller must step the world. Reusing a finger id across phases
    /// makes them one gesture.
    /// </summary>
    public void Touch(int finger, Vector2 at, TouchPhase phase, int taps = 1)
        => T.Input.SetTouch(new Touch { fingerId = finger, position = at, phase = phase, tapCount = taps });
}
