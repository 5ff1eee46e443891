using HouseEscape.Game.Items;
using HouseEscape.UI;

namespace HouseEscape.Game.World;

/// <summary>The rotten boards: the player steps on them and they fall, leaving a hole a plank can bridge.</summary>
public class triggerFallFloor : Behaviour
{
    public GameObject? bit1, bit2, bit3, bit4;
    public GameObject? soundHolder;
    public GameObject? placePlankTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        foreach (var bit in new[] { bit1, bit2, bit3, bit4 })
        {
            var body = bit?.GetComponent<Rigidbody>();
            if (body is not null) { body.isKinematic = false; body.WakeUp(); }
        }
        if (placePlankTrigger?.GetComponent<placePlanka>() is { } place) place.holeOpen = true;
        soundHolder?.GetComponent<soundEffects>()?.playerFallFloor();
        Destroy(gameObject);
    }
}
