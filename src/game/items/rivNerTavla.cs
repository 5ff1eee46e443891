namespace HouseEscape.Game.Items;

/// <summary>A painting that falls off the wall when the player brushes past or an arrow strikes it.</summary>
public class rivNerTavla : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("arrow")) return;
        if (GetComponent<Rigidbody>() is not { } rb) return;
        rb.isKinematic = false;
        rb.useGravity = true;
    }
}
