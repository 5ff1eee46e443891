using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.State;

/// <summary>
/// Vetla's return after a knock-out, on "GameController": a timer per difficulty, then she is back at one
/// of four start places with her knock-out state cleared. A fatal fall while she lies knocked out brings
/// her back at once. Captures do not stop the timer.
/// </summary>
public class vetlaRestart : Behaviour
{
    public GameObject? Vetla, VetlaBody, VetlaEyeLock;
    public Transform? VetlaStartPos1, VetlaStartPos2, VetlaStartPos3, VetlaStartPos4;
    /// <summary>Seconds left before she returns.</summary>
    public float timerCount;
    public bool startTimer, startTimer2;
    public float RandomNR;
    /// <summary>Return at once.</summary>
    public bool playerFallDead;

    /// <summary>Return times of the first timer by difficulty (Practise keeps the current value).</summary>
    public static float? FirstTime(int difficulty) => difficulty switch
    {
        Difficulty.Normal => 30f, Difficulty.Easy => 90f, Difficulty.Hard => 0f, Difficulty.Extreme => 0f, _ => null,
    };
    public static float? SecondTime(int difficulty) => difficulty switch
    {
        Difficulty.Normal => 60f, Difficulty.Easy => 120f, Difficulty.Hard => 30f, Difficulty.Extreme => 15f, _ => null,
    };

    public void setTime()
    {
        if (FirstTime(Settings.GetIntChecked(SettingsKeys.DiffData)) is { } t) timerCount = t;
    }

    public void setTime2()
    {
        if (SecondTime(Settings.GetIntChecked(SettingsKeys.DiffData)) is { } t) timerCount = t;
    }

    protected override void Update()
    {
        if (startTimer) Tick(ref startTimer);
        if (startTimer2) Tick(ref startTimer2);
    }

    void Tick(ref bool running)
    {
        timerCount -= Time.deltaTime;
        if (timerCount >= 0f && !playerFallDead) return;
        running = false;
        RandomNR = Random.Range(1, 5);
        var place = (int)RandomNR switch { 1 => VetlaStartPos1, 2 => VetlaStartPos2, 3 => VetlaStartPos3, _ => VetlaStartPos4 };
        endDay.MoveVetlaHome(Vetla, place);
        VetlaBody?.SetActive(true);
        playerFallDead = false;
        noArrow();
        world.Trace.Write(TraceEvents.VetlaReturn, ("place", place?.name));
    }

    /// <summary>Clears her knock-out state after her return.</summary>
    public void noArrow()
    {
        var brain = Vetla?.GetComponent<EnemyAIVetla>();
        if (brain is null) return;
        // An arrow, the car or the freeze left her root untagged: without this no shot could find her again.
        brain.tag = "vetla";
        brain.HitByExplosion = false;
        brain.hitByArrow = brain.hitByGun = brain.hitByCar = brain.freeze = false;
        brain.vetlaStandBesideCar = brain.bastuKilled = brain.ragdollSpawn = brain.vetlaInBastu = false;
        brain.bastuTimer = 15f;
        brain.bastuDoorTimer = 20f;
        brain.bastuTimeOff = brain.huntPlayer = brain.vetlaIsFollow = false;
        brain.hitByPepperStart = brain.vetlaPepperReact = brain.hitByPepper = brain.seePlayer = false;
        brain.waypointStop = true;
        VetlaEyeLock?.SetActive(false);
        if (!brain.playerHaveTeddy) brain.spiderIsDead = false;
        else if (brain.spiderIsDead)
        {
            brain.spiderIsDead = false;
            brain.playerHaveTeddy = false;
        }
        else
        {
            if (brain.navComponent is not null) brain.navComponent.speed = brain.vetlasVarSpeed;
            var walk = brain.animationHolder?.GetComponent<Animation>()?["Walk"];
            if (walk is not null) walk.speed = brain.vetlasAnimSpeed;
        }
    }
}
