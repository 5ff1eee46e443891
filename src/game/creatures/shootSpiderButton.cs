namespace HouseEscape.Game.Creatures;

/// <summary>
/// The red button over the nest's hatch. A shot or an arrow drops the hatch, once. With the spider at home it is
/// shut in for good; with the spider out, the hatch bangs shut behind it, its nest is gone and it comes for the
/// player; its home is then the floor before the hatch.
/// </summary>
public class shootSpiderButton : Behaviour
{
    public static readonly Vector3 NestOutside = new(20.28f, 91.04f, -17.06f), StartOutside = new(22.68f, 90.5774f, -9.64f);

    public bool buttonShot;
    public GameObject? luckaAnim;
    public GameObject? spider, spiderTrigger1, spiderTrigger2, leaveTrigger, shootbutton, foodPos, spiderNestpos, spiderStartpos;
    public AudioClip? luckaFaller;
    /// <summary>Where the spider's nest and start places move when the hatch shuts it out (local to their
    /// parents; the house's own values go here).</summary>
    public Vector3 nestOutsidePosition = NestOutside, startOutsidePosition = StartOutside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("arrow")) closeSpiderlucka();
    }

    public void closeSpiderlucka()
    {
        if (buttonShot) return;
        var s = spider?.GetComponent<spiderControll>();
        if (s is null) return;
        if (s.spiderInNest)
        {
            buttonShot = true;
            Drop();
            foreach (var o in new[] { spider, spiderTrigger1, spiderTrigger2, leaveTrigger, foodPos, spiderNestpos, shootbutton }) o?.SetActive(false);
            world.Trace.Write(TraceEvents.Spider, ("state", "shut"));
            return;
        }
        if (s.SpiderBitePlayer) return;
        buttonShot = true;
        Drop();
        if (spiderNestpos is not null) spiderNestpos.transform.localPosition = nestOutsidePosition;
        if (spiderStartpos is not null) spiderStartpos.transform.localPosition = startOutsidePosition;
        s.huntPlayer = true;
        s.foodTime = false;
        // The nest marker stays: its home volume moved with it, and without one the spider would circle its
        // new home for ever.
        foreach (var o in new[] { spiderTrigger1, spiderTrigger2, leaveTrigger, foodPos, shootbutton }) o?.SetActive(false);
        world.Trace.Write(TraceEvents.Spider, ("state", "shutout"));
    }

    void Drop()
    {
        luckaAnim?.GetComponent<Animation>()?.Play("SpiderLuckaClose");
        if (luckaFaller is not null) luckaAnim?.GetComponent<AudioSource>()?.PlayOneShot(luckaFaller);
    }
}
