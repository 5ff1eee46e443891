using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Escape;

/// <summary>The car on the game controller: what the repair has put right, the key, and the engine. The start
/// button asks it to start; the sensors at the ends of the drive say which way the next drive goes.</summary>
public partial class checkTheCar : Behaviour
{
    public GameObject? vetla;
    public bool batteryOK, topplockOK, sparkplugOK, fuelOK;
    public bool playerHaveCarKey;
    /// <summary>Cylinder-head bolts taken out; the engine needs all six out.</summary>
    public float topplocksskruvar;
    public GameObject? startButton, forwardButton, reverseButton;
    public bool forwardOK, reverseOK;
    public bool engineOn;
    /// <summary>The car is driving (Vetla beside it keeps clear and cannot pull the player out).</summary>
    public bool carMoving;
    public GameObject? engineStartSound, engineOnSound;
    public GameObject? canNotStartCarText, needCarKeyText;
    public bool textTimerOnOff;
    public float textTimer;
    /// <summary>The car's lamps, lit while the engine runs.</summary>
    public GameObject? headlights;

    public const float MessageSeconds = 3f;
    public const float EngineCatchSeconds = 0.6f;

    // What the trace has already told of, so each fitted part is told once.
    bool _toldBattery, _toldHead, _toldPlug, _toldBolts, _toldFuel;

    EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    bool Repaired => batteryOK && topplockOK && sparkplugOK && fuelOK && topplocksskruvar == 6f;

    public void startCar()
    {
        if (Repaired && playerHaveCarKey)
        {
            startButton?.SetActive(false);
            StartRoutine(startEngine());
            // The first drive of a game goes backwards; later the button follows the sensor last reached.
            bool forward = forwardOK && !reverseOK;
            reverseButton?.SetActive(!forward);
            forwardButton?.SetActive(forward);
            world.Trace.Write(TraceEvents.Car, ("step", "start"));
            return;
        }
        (Repaired ? needCarKeyText : canNotStartCarText)?.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    public IEnumerator<object?> startEngine()
    {
        engineOn = true;
        engineStartSound?.SetActive(true);
        if (Brain is { } brain) brain.playerStartCar = true;
        yield return Wait.Seconds(EngineCatchSeconds);
        engineOnSound?.SetActive(true);
    }

    protected override void Update()
    {
        TellFitted();
        if (headlights is not null && headlights.activeSelf != engineOn) headlights.SetActive(engineOn);
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= MessageSeconds) return;
        textTimerOnOff = false;
        textTimer = 0f;
        // Both messages go: the key message used to stay on screen for ever.
        canNotStartCarText?.SetActive(false);
        needCarKeyText?.SetActive(false);
    }

    void TellFitted()
    {
        Tell(batteryOK, ref _toldBattery, "battery");
        Tell(topplockOK, ref _toldHead, "topplock");
        Tell(sparkplugOK, ref _toldPlug, "sparkplug");
        Tell(topplocksskruvar >= 6f, ref _toldBolts, "bolts");
        if (fuelOK && !_toldFuel)
        {
            _toldFuel = true;
            world.Trace.Write(TraceEvents.Car, ("step", "fuel"));
        }
    }

    void Tell(bool done, ref bool told, string part)
    {
        if (!done || told) return;
        told = true;
        world.Trace.Write(TraceEvents.Car, ("step", "part"), ("part", part));
    }
}
