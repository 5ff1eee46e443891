/*
 * Casts a ray down to set the reach that the capture test compares with her distance, and the
 * gravel flag of her footsteps; separately turns her, a little each step, toward a player near
 * her. Both methods return false only when a reference they need is missing, so having nothing to
 * do still yields true.
 */
namespace HouseEscape.Game.Enemy;

/// <summary>What she stands on (stairs widen her reach, gravel changes her step) and turning to face the player.</summary>
public partial class EnemyAIVetla
{
    public const float FloorAttackDistance = 4f, StairAttackDistance = 4.5f;

    bool GroundProbe()
    {
        if (checkGround is null) return false;
        if (!world.Physics.Raycast(checkGround.transform.position, -V3.Up, out var hit, 5f, Layers.AllLayers)) return true;
        var ground = hit.gameObject;
        var feet = animationHolder?.GetComponent<VetlaFootstep>();
        if (ground.name == "StairColliderC" && !seeStairs)
        {
            // Reach changes only on passing between these two names; other ground keeps the last
            // one.
            seeStairs = true;
            attackDistance = StairAttackDistance;
        }
        else if (ground.name == "Golv" && seeStairs)
        {
            seeStairs = false;
            attackDistance = FloorAttackDistance;
            if (feet is not null) feet.walkGrus = false;
        }
        if (feet is not null)
        {
            if (ground.CompareTag("grus")) feet.walkGrus = true;
            else if (ground.CompareTag("golv")) feet.walkGrus = false;
        }
        return true;
    }

    bool PhaseF_Facing(float dt)
    {
        if (!playerNearVetla || playerGetCaught || playerHiding) return true;
        if (playerPos is null) return false;
        var to = playerPos.position - transform.position;
        // Within 0.0001 units there is no usable direction, and normalizing a zero vector gives
        // NaN.
        if (to.LengthSquared() < 1e-8f) return true;
        var forward = V3.RotateTowards(transform.forward, Vector3.Normalize(to), speed * dt, 0f);
        transform.rotation = Rot.LookRotation(forward);
        return true;
    }
}
