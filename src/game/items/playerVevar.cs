namespace HouseEscape.Game.Items;

/// <summary>The well's winch: once its handle is in place, looking at the handle shows the winch button, and
/// holding it turns the handle and drum and lowers the rope until the rope's end stops it.</summary>
public class playerVevar : Behaviour
{
    public const float Reach = 4f, TurnDegreesPerSecond = 100f, RopeSpeed = 0.5f;

    /// <summary>Layer 8 on creation, inverted at start: the ray sees every layer but the player's.</summary>
    public int layerMask = 256;
    public bool playerHoldButton;
    public GameObject? brunnsVevButton;
    public GameObject? doorRay;
    public bool playerTaken;
    public GameObject? rope, winch;
    /// <summary>Set by the rope stop: the rope is all the way down.</summary>
    public bool noMoreVev;
    public bool vevInPlace;
    /// <summary>Carries the winch sound (<see cref="vevarBrunnLjud"/>).</summary>
    public GameObject? brunnsLjud;

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (!vevInPlace || noMoreVev || playerTaken) return;
        var from = doorRay?.transform;
        if (from is null) return;
        bool hit = world.Physics.Raycast(from.position, from.forward, out var h, Reach, layerMask, QueryTriggerInteraction.Ignore);
        string tag = hit ? h.gameObject.tag : "";
        if (hit && tag == "brunnsvev")
        {
            brunnsVevButton?.SetActive(true);
            if (!playerHoldButton) return;
            float turn = TurnDegreesPerSecond * Time.deltaTime;
            h.transform.Rotate(new Vector3(0, 0, turn));
            winch?.transform.Rotate(new Vector3(0, 0, turn));
            if (rope is not null) rope.transform.position += rope.transform.forward * (-RopeSpeed * Time.deltaTime);
            if (Sound is { } s) s.PlayerVevar = true;
        }
        else if (!hit || tag is "grus" or "Untagged")
        {
            brunnsVevButton?.SetActive(false);
            playerHoldButton = false;
            if (Sound is { } s) s.PlayerVevar = false;
        }
    }

    vevarBrunnLjud? Sound => brunnsLjud?.GetComponent<vevarBrunnLjud>();
}
