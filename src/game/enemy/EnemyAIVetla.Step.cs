using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>The order of work in each physics step. A phase that lacks a scene reference ends the step; the
/// next step starts again at phase A. The hunt, hits, doors and sauna fill the partial hooks declared here
/// from their own files, so the order stays in one place.</summary>
public partial class EnemyAIVetla
{
    public const string MarkerName = "TempNavObjects(Clone)";
    public const string OldMarkerName = "TempNavObjects(Clone)Old";
    public const float PatrolSpeed = 1.2f, PatrolClipRate = 0.9f;

    /// <summary>Stunned: almost every decision waits. Pepper blindness alone does not count.</summary>
    public bool Stunned => hitByArrow || hitByGun || bastuKilled || hitByCar || hitByPepperStart || freeze;

    /// <summary>Her agent is under way.</summary>
    public bool Moving => navComponent is not null && navComponent.velocity.LengthSquared() >= 9.99999944e-11f;

    /// <summary>The difficulty as her decisions read it: Practise, like any other level, is read every step.</summary>
    int StoredDifficulty => Settings.GetIntChecked(SettingsKeys.DiffData);
    bool Practise => StoredDifficulty == Difficulty.Practise;

    protected override void FixedUpdate()
    {
        PhysicsStep();
        TraceTargetChange();
        HoldAtShutLeaf();
    }

    void PhysicsStep()
    {
        float dt = Time.deltaTime;
        if (!PhaseA_RageColour(dt)) return;
        if (!Stunned && !PhaseB_Upkeep()) return;

        if (!playerGetCaught)
        {
            if (!PhaseC(dt)) return;
        }
        else if (playerFallDeath)
        {
            if (navComponent is null || Anim is null) return;
            navComponent.speed = 0f;
            Anim.CrossFade("idle");
        }

        bool end = false;
        PhaseD_Capture(ref end);
        if (end) return;

        if (!playerGetCaught && !Stunned)
        {
            PhaseE_HidingPlaces(dt, ref end);
            if (end) return;
            if (!Hearing()) return;
            PhaseE_HidingRetarget(ref end);
            if (end) return;
            PhaseE_Decisions(ref end);
            if (end) return;
        }

        if (!PhaseF_Facing(dt)) return;
        PhaseG_Sauna(dt, ref end);
        if (end) return;
        PhaseH_PepperBlindness(dt, ref end);
        if (end) return;
        PhaseI_PepperEnd(ref end);
    }

    bool PhaseC(float dt)
    {
        if (!Stunned && target is null) SetTarget(nav1);
        if (!SafetyTimer(dt)) return false;

        bool end = false;
        PhaseC_KnockOutStart(ref end);
        if (end) return false;

        if (!WalkAndStand()) return false;
        if (!SteerAndArrive()) return false;
        if (!WaypointWait(dt)) return false;

        PhaseC_SightAndHunt(dt, ref end);
        if (end) return false;

        if (!Search(dt)) return false;

        if (!Practise)
        {
            PhaseC_Doors(dt, ref end);
            if (end) return false;
        }
        return GroundProbe();
    }

    // ---- places for the later phases; each is filled in the file of its concern ----

    /// <summary>Phase C step 3: the first set hit flag starts its knock-out sequence.</summary>
    partial void PhaseC_KnockOutStart(ref bool endStep);
    /// <summary>Phase C step 7: sight starts a hunt; six seconds without sight turn it into a search.</summary>
    partial void PhaseC_SightAndHunt(float dt, ref bool endStep);
    /// <summary>Phase C step 9 (not in Practise): doors in her way.</summary>
    partial void PhaseC_Doors(float dt, ref bool endStep);
    /// <summary>Phase D: the capture test.</summary>
    partial void PhaseD_Capture(ref bool endStep);
    /// <summary>Phase E before hearing: pursuit and the hiding places.</summary>
    partial void PhaseE_HidingPlaces(float dt, ref bool endStep);
    /// <summary>Phase E after hearing: retarget to a hiding place she saw him enter.</summary>
    partial void PhaseE_HidingRetarget(ref bool endStep);
    /// <summary>Phase E last: closeness bookkeeping (<c>VetlaDecisions</c>).</summary>
    partial void PhaseE_Decisions(ref bool endStep);
    /// <summary>Phase G: the sauna.</summary>
    partial void PhaseG_Sauna(float dt, ref bool endStep);
    /// <summary>Phase H: pepper blindness.</summary>
    partial void PhaseH_PepperBlindness(float dt, ref bool endStep);
    /// <summary>Phase I: end of the pepper reaction.</summary>
    partial void PhaseI_PepperEnd(ref bool endStep);
}
