namespace HouseEscape.Game.Items;

/// <summary>The door-opener ray: 4 m from <see cref="yellowRay1"/>; an opener in sight shows its button, nothing
/// or an untagged thing hides it, anything else leaves it as it is.</summary>
public class SeeDooropener : Behaviour
{
    public const float Reach = 4f;

    public GameObject? yellowRay1;
    public GameObject? hitDoorButton;

    protected override void Update()
    {
        var origin = yellowRay1?.transform;
        if (origin is null) return;
        if (!world.Physics.Raycast(origin.position, origin.forward, out var hit, Reach, Layers.AllLayers, QueryTriggerInteraction.Ignore))
        {
            hitDoorButton?.SetActive(false);
            return;
        }
        if (hit.gameObject.CompareTag("dooropener")) hitDoorButton?.SetActive(true);
        else if (hit.gameObject.CompareTag("Untagged")) hitDoorButton?.SetActive(false);
    }
}
