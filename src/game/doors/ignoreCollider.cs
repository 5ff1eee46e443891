namespace HouseEscape.Game.Doors;

/// <summary>Lets the player pass through <see cref="trap"/> once he has entered this volume.</summary>
public class ignoreCollider : Behaviour
{
    public GameObject? trap;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var c = trap?.GetComponent<Collider>();
        if (c is not null) world.Physics.IgnoreCollision(c, other);
    }
}
