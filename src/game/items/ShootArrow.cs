/*
 * Fires the crossbow by polling: once shooting is set, Update answers on the first frame whose ray
 * from SeeRay hits something. The bow is unloaded first, through its models and the same inventory
 * flags that PickUp's Arrow method sets when loading, and then a copy of the arrow is launched
 * from bulletSpawn.
 */
using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>The crossbow: a request waits until the aim meets something within 100 m, then an arrow leaves
/// the bow at 30 m/s towards that point and the bow shows unloaded.</summary>
public class ShootArrow : Behaviour
{
    public const float Range = 100f, ArrowSpeed = 30f;

    public GameObject? SeeRay;
    public GameObject? arrow;
    public Transform? bulletSpawn;
    public bool shooting;
    public GameObject? shootButton, gameController, laddad, Oladdad, Arrow, soundHolder;

    protected override void Update()
    {
        if (SeeRay is null) return;
        if (!world.Physics.Raycast(SeeRay.transform.position, SeeRay.transform.forward, out var hit, Range, ~(1 << Layers.IgnoreRaycast), QueryTriggerInteraction.Collide)) return;
        // Tested only after the ray has hit, so a request made while aiming at nothing stays
        // pending.
        if (!shooting) return;
        shooting = false;
        shootButton?.SetActive(false);
        laddad?.SetActive(false);
        Oladdad?.SetActive(true);
        Arrow?.SetActive(false);
        var inv = gameController?.GetComponent<InventoryController>();
        if (inv is not null) { inv.armborstArrowOK = false; inv.haveArrow = false; }
        if (arrow is null || bulletSpawn is null) return;
        var copy = Instantiate(arrow, bulletSpawn.position, bulletSpawn.rotation);
        var d = hit.point - bulletSpawn.position;
        // Aims from the bow to the hit point: an offset of (0, 0, 10) gives (0, 0, 1) and a
        // velocity of (0, 0, 30). A near-zero offset cannot be normalised, so it gives zero and
        // the copy keeps the spawn rotation.
        var dir = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        var body = copy.GetComponent<Rigidbody>();
        if (body is not null) body.velocity = dir * ArrowSpeed;
        if (dir != Vector3.Zero) copy.transform.rotation = Rot.LookRotation(dir);
        soundHolder?.GetComponent<soundEffects>()?.CrossbowShoot();
        world.Trace.Write(TraceEvents.Shot, ("weapon", "crossbow"), ("hit", hit.collider.gameObject.name));
    }
}
