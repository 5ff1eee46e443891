namespace HouseEscape.Game.Enemy;

/// <summary>Phase G: barred into the sauna she dies of the heat 15 s after the bar came down with the heater on;
/// with it off, the door yields after 20 s (a locked inner door she can open) and opens by itself 30 s later.</summary>
public partial class EnemyAIVetla
{
    public const float BastuHeatSeconds = 15f, BastuDoorSeconds = 20f, BastuSafeSeconds = 30f;
    bool _barredTraced;

    partial void PhaseG_Sauna(float dt, ref bool endStep)
    {
        if (!vetlaInBastu) { _barredTraced = false; return; }
        if (bastuBomNere && !_barredTraced)
        {
            _barredTraced = true;
            world.Trace.Write(TraceEvents.VetlaSauna, ("state", "barred"));
        }
        if (bastuswitchOn)
        {
            if (!bastuBomNere || freeze) return;
            bastuTimer -= dt;
            bastuDoorTimer -= dt;
            if (bastuTimer <= 0f)
            {
                vetlaInBastu = false;
                bastuKilled = true;
                world.Trace.Write(TraceEvents.VetlaSauna, ("state", "dead"));
                StartRoutine(vetlaHitByArrow());
            }
            if (bastuDoorTimer <= 0f && !bastuTimeOff) YieldBastuDoor();
            return;
        }
        if (!bastuBomNere)
        {
            bastuDoorTimer = BastuDoorSeconds;
            return;
        }
        if (freeze) return;
        if (!bastuTimeOff)
        {
            bastuDoorTimer -= dt;
            if (bastuDoorTimer <= 0f)
            {
                YieldBastuDoor();
                StartbastuSafeTimer = true;
            }
        }
        if (!StartbastuSafeTimer) return;
        bastuSafeTimer += dt;
        if (bastuSafeTimer < BastuSafeSeconds) return;
        StartbastuSafeTimer = false;
        bastuDoor?.GetComponent<HouseEscape.Engine.Animation>()?.Play("InnerdoorOpen");
    }

    /// <summary>The barred door gives: she treats it as a locked inner door, and her way out is no longer cut.</summary>
    void YieldBastuDoor()
    {
        bastuTimeOff = true;
        if (bastuDoor is not null) bastuDoor.tag = "innerdoorLocked";
        if (bastuDoorCarv is not null) bastuDoorCarv.enabled = false;
        world.Trace.Write(TraceEvents.VetlaSauna, ("state", "yielded"));
    }
}
