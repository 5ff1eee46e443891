namespace HouseEscape.Game.State;

/// <summary>
/// A trigger around the teddy: the player never bumps it about, and a teddy that falls through the floor
/// comes back at the reset point.
/// </summary>
public class teddyFalls : Behaviour
{
    public GameObject? objectResetPos;
    /// <summary>The teddy itself.</summary>
    public GameObject? ParentObject;
    public GameObject? player;

    Collider? TeddyCollider
    {
        get
        {
            if (ParentObject is null) return null;
            foreach (var c in ParentObject.GetComponents<Collider>()) if (!c.isTrigger) return c;
            return null;
        }
    }

    protected override void Start()
    {
        objectResetPos = Find("ObjectResetPoint");
        player = Find("Player");
        var playerCollider = player?.GetComponent<Collider>();
        var teddy = TeddyCollider;
        // The player is still in bed (inactive) when the house starts; the trigger below covers that case.
        if (teddy is not null && playerCollider is not null) world.Physics.IgnoreCollision(teddy, playerCollider);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player"))
        {
            var teddy = TeddyCollider;
            if (teddy is not null) world.Physics.IgnoreCollision(teddy, other);
        }
        else if (other.gameObject.CompareTag("resetfloor") && ParentObject is not null && objectResetPos is not null)
        {
            ParentObject.transform.position = objectResetPos.transform.position;
        }
    }
}
