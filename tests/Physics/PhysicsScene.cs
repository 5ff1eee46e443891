/*
 * Extension methods set up boxes, floors and a player capsule in a TestWorld, and two behaviours
 * act on them while the world runs. Walk attaches a Walker to the capsule and switches it on just
 * for the time asked, so the capsule moves inside the physics steps and not between them. Recorder
 * gathers the callbacks its object receives, as strings and as records, for tests to compare after
 * stepping.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

/// <summary>Builders for small physics fixtures.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(this TestWorld t, string name, Vector3 pos, Vector3 size, Quaternion? rot = null, Transform? parent = null)
    {
        var go = t.Create(name, parent);
        go.transform.position = pos;
        if (rot is { } r) go.transform.rotation = r;
        var b = go.AddComponent<BoxCollider>();
        b.size = size;
        return b;
    }

    /// <summary>
    /// The given height is that of the top surface: with y = 0 and thickness 0.2 the box is centred
    /// at -0.1, so things rest at exactly y = 0.
    /// </summary>
    public static BoxCollider Floor(this TestWorld t, float y = 0f, float thickness = 0.2f, float size = 40f, string name = "floor")
        => t.Box(name, new Vector3(0, y - thickness / 2, 0), new Vector3(size, thickness, size));

    public static CharacterController Player(this TestWorld t, Vector3 feet, float height = 2f, float radius = 0.4f, float stepOffset = 0.3f)
    {
        var go = t.Create("Player");
        go.tag = "Player";
        go.layer = Layers.Player;
        // The transform sits at mid-height, so feet at y = 0 with height 2 put it at y = 1; Feet
        // reverses this.
        go.transform.position = feet + new Vector3(0, height / 2, 0);
        var cc = go.AddComponent<CharacterController>();
        cc.height = height;
        cc.radius = radius;
        cc.stepOffset = stepOffset;
        return cc;
    }

    public static Vector3 Feet(this CharacterController cc) => cc.transform.position - new Vector3(0, cc.height / 2, 0);

    /// <summary>Moves the capsule every physics step by a speed plus gravity, as a body controller does.</summary>
    public static void Walk(this TestWorld t, CharacterController cc, Vector3 speed, float seconds)
    {
        // A second walk reuses the Walker, so its landing flags carry over from the first.
        var w = cc.GetComponent<Walker>() ?? cc.gameObject.AddComponent<Walker>();
        w.speed = speed;
        w.enabled = true;
        t.RunFor(seconds);
        // Left enabled, it would go on moving the capsule in later steps of the same test.
        w.enabled = false;
    }
}

/// <summary>Moves its capsule each physics step by a horizontal speed plus gravity.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 speed;
    /// <summary>
    /// Set once a step ends off the ground after an earlier one ended on it, so the first drop does
    /// not count; nothing here resets it.
    /// </summary>
    public bool everAirborneAfterLanding;
    bool _landed;
    protected override void FixedUpdate()
    {
        var cc = GetComponent<CharacterController>()!;
        // Gravity is added as a steady speed and does not build up, which presses the capsule down
        // by the same amount each step.
        cc.Move((speed + world.Physics.gravity) * Time.deltaTime);
        if (cc.isGrounded) _landed = true;
        else if (_landed) everAirborneAfterLanding = true;
    }
}

/// <summary>Writes each trigger, controller-hit and collision callback as "Kind:other".</summary>
internal sealed class Recorder : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<ControllerColliderHit> Hits = new();
    public readonly List<Collision> Collisions = new();
    protected override void OnTriggerEnter(Collider other) => Calls.Add("Enter:" + other.name);
    protected override void OnTriggerStay(Collider other) => Calls.Add("Stay:" + other.name);
    protected override void OnTriggerExit(Collider other) => Calls.Add("Exit:" + other.name);
    // The engine reuses the record for the next touch: keep a copy.
    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(new ControllerColliderHit
    {
        controller = hit.controller, collider = hit.collider, point = hit.point, normal = hit.normal, moveDirection = hit.moveDirection, moveLength = hit.moveLength,
    });
    protected override void OnCollisionEnter(Collision c) { Collisions.Add(c); Calls.Add("Collision:" + c.collider.name); }
    /// <summary>
    /// Matches the whole string, so "Enter:mover" does not count "Enter:moverPart".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}
