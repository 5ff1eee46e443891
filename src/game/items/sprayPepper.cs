namespace HouseEscape.Game.Items;

/// <summary>On the spray's button: a press releases the pepper cloud for one second, one of five charges.</summary>
public class sprayPepper : Behaviour
{
    public GameObject? spray, soundHolder;
    public Button? btn1;
    public bool sprayTime;
    public GameObject? checkSpray;

    protected override void Start()
    {
        sprayTime = false;
        btn1 ??= GetComponent<Button>();
        btn1?.onClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        var counter = checkSpray?.GetComponent<checkSprayCounter>();
        if (counter is not null && counter.sprayCounter <= 0f)
        {
            counter.checkingSpray();
            return;
        }
        if (sprayTime) return;
        spray?.SetActive(true);
        sprayTime = true;
        soundHolder?.SetActive(true);
        if (counter is not null) counter.sprayCounter -= 1f;
        StartRoutine(time());
        world.Trace.Write(TraceEvents.Shot, ("weapon", "spray"), ("hit", "none"));
    }

    public IEnumerator<object?> time()
    {
        yield return Wait.Seconds(1f);
        Stop();
    }

    /// <summary>Ends a running spray: the cloud and its hiss go with it.</summary>
    public void Stop()
    {
        spray?.SetActive(false);
        sprayTime = false;
        soundHolder?.SetActive(false);
    }

    // Dropping the spray hides its button and kills the routine with it: the cloud and the hiss must not stay.
    protected override void OnDisable()
    {
        if (sprayTime) Stop();
    }
}
