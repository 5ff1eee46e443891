/*
 * Turns a request flag into one shotgun blast: shootGunButton sets shooting, and the next Update
 * consumes it. Update plays the effects, marks the gun unloaded and casts the ray, then hands the
 * struck object to OnTag, which picks the consequence by tag. Most consequences are flags or calls
 * on other behaviours, which carry out the reaction themselves. Missing scene references skip
 * their own effect and leave the rest of the shot intact.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.World;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>
/// The shotgun: one press fires once. The shot is loud (Vetla hears it), kicks the view, empties the gun and
/// casts a 13 m ray; what it meets is pushed, and by its tag it knocks Vetla out, springs a trap, shuts the
/// spider's hatch, kills or enrages, blows up the gas can or opens the steel door.
/// </summary>
public class shootGun : Behaviour
{
    public const float Range = 13f;

    public GameObject? SeeRay1, Vetla, playerShootAnim, shootButton, ammoCheckHolder, shotgunAnim, soundHolder;
    public bool shooting;
    /// <summary>
    /// Scales the aim direction into the push, so with a unit-length aim the force is 400 by
    /// default.
    /// </summary>
    public int power = 400;
    public GameObject? vetlaHearSound;
    public GameObject? noiceDP;
    public GameObject? Spider;
    public bool shootingOnGascan;
    public GameObject? rat1, rat2, crow, crowBurDead, crowEatDead, Skjutplatta;
    /// <summary>The flash at the muzzle, shown for a moment on each shot.</summary>
    public GameObject? muzzleFlash;

    protected override void Update()
    {
        if (!shooting) return;
        // Cleared first, so several clicks before this frame still give a single shot.
        shooting = false;
        shotgunAnim?.GetComponent<Animation>()?.Play("Shoot");
        playerShootAnim?.GetComponent<Animation>()?.Play("shootGun");
        shootButton?.SetActive(false);
        var pickUp = ammoCheckHolder?.GetComponent<PickUp>();
        if (pickUp is not null) pickUp.oldShotgunLoaded = false;
        soundHolder?.GetComponent<soundEffects>()?.GunShoot();
        // Needs both the prefab and the spot to spawn it at; without either the shot makes no
        // noise object.
        if (vetlaHearSound is not null && noiceDP is not null)
            Instantiate(vetlaHearSound, noiceDP.transform.position, noiceDP.transform.rotation);
        if (muzzleFlash is not null) StartRoutine(Flash(muzzleFlash));

        // Stays "none" when there is no ray source or nothing lies within Range, and the trace is
        // written in either case.
        string hitName = "none";
        if (SeeRay1 is not null)
        {
            var from = SeeRay1.transform.position;
            var aim = SeeRay1.transform.forward;
            // Triggers count as hits, so a tagged trigger volume can be a target; only the
            // IgnoreRaycast layer is left out.
            if (world.Physics.Raycast(from, aim, out var hit, Range, ~(1 << Layers.IgnoreRaycast), QueryTriggerInteraction.Collide))
            {
                hitName = hit.collider.gameObject.name;
                var body = hit.collider.attachedRigidbody;
                // Applied at the point struck, so an off-centre hit also spins the body; kinematic
                // bodies are skipped because forces don't move them.
                if (body is not null && !body.isKinematic) body.AddForceAtPosition(aim * power, hit.point);
                OnTag(hit.collider.gameObject);
            }
        }
        world.Trace.Write(TraceEvents.Shot, ("weapon", "gun"), ("hit", hitName));
    }

    static IEnumerator<object?> Flash(GameObject flash)
    {
        flash.SetActive(true);
        yield return Wait.Seconds(0.06f);
        flash.SetActive(false);
    }

    /// <summary>
    /// Matches the tag of the collider's own object, not its parent's; a tag without a case has no
    /// effect beyond the push.
    /// </summary>
    void OnTag(GameObject hit)
    {
        var brain = Vetla?.GetComponent<EnemyAIVetla>();
        switch (hit.tag)
        {
            case "vetla":
                if (brain is null) return;
                // The two flags lowered below are the ones Enrage raises, so a hit on her also
                // ends a rage set off by a killed crow.
                brain.hitByGun = true;
                brain.spiderIsDead = false;
                brain.playerHaveTeddy = false;
                return;
            case HouseEscape.Game.Creatures.AIfollow.Tag:
                if (hit.GetComponentInParent<HouseEscape.Game.Creatures.AIfollow>() is { } stalker) stalker.monsterHurt = true;
                return;
            case "beartrap":
                // The collider may sit on a child of the trap, so the parents are searched when
                // the object itself has no BearTrap.
                if ((hit.GetComponent<BearTrap>() ?? hit.GetComponentInParent<BearTrap>()) is { } trap) trap.beartrapShot = true;
                return;
            case "shootbutton":
                (hit.GetComponent<shootSpiderButton>() ?? hit.GetComponentInParent<shootSpiderButton>())?.closeSpiderlucka();
                return;
            case "spidernest":
                // Matches only while the spider is not biting; a missing spider fails the pattern
                // too.
                if (Spider?.GetComponent<spiderControll>() is { SpiderBitePlayer: false } nested) nested.huntPlayer = true;
                return;
            case "Spider":
                Spider?.GetComponent<spiderControll>()?.spiderIsDead();
                return;
            case "gascan":
                // This class does not clear the flag, so further gas can hits do nothing while it
                // stays set.
                if (shootingOnGascan) return;
                shootingOnGascan = true;
                (hit.GetComponent<explode>() ?? hit.GetComponentInParent<explode>())?.explodeNow();
                return;
            case "rat1":
                rat1?.GetComponent<HouseEscape.Game.Creatures.ratController>()?.Waittimer = 100f;
                return;
            case "rat2":
                rat2?.GetComponent<HouseEscape.Game.Creatures.ratController>()?.Waittimer = 100f;
                return;
            case "burdoor":
                crow?.GetComponent<CrowControl>()?.shootInBur = true;
                return;
            case "crowbur":
                crow?.SetActive(false);
                crowBurDead?.SetActive(true);
                Enrage(brain);
                world.Trace.Write(TraceEvents.Crow, ("state", "dead"));
                return;
            case "croweat":
                crow?.SetActive(false);
                crowEatDead?.SetActive(true);
                Enrage(brain);
                world.Trace.Write(TraceEvents.Crow, ("state", "dead"));
                return;
            case "skjutplatta":
                // Only a request: the plate's own Update sees the flag and runs its one-time
                // unlock.
                Skjutplatta?.GetComponent<SkjutplattaDoor>()?.doorUnlocked = true;
                return;
        }
    }

    /// <summary>A killed animal enrages her, unless she lies knocked out.</summary>
    static void Enrage(EnemyAIVetla? brain)
    {
        if (brain is null || brain.ragdollSpawn) return;
        brain.playerHaveTeddy = true;
        brain.spiderIsDead = true;
    }
}
