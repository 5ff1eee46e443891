namespace HouseEscape.Game.Creatures;

/// <summary>In the nest: the spider arriving home settles and its zones are as in the morning. Only a spider
/// walking home settles: one that sets out on a hunt or a back-off from inside the nest swaps its colliders
/// there, which counts as entering afresh, and settling it then would hide the point it is walking to.</summary>
public class resetSpider : Behaviour
{
    public GameObject? Spider, SpiderTrigger1, SpiderTrigger2, spiderbackOfPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Spider") || Spider?.GetComponent<spiderControll>() is not { spiderRunToNest: true } s) return;
        s.spiderInNest = true;
        s.spiderRunToNest = false;
        s.foodTime = false;
        s.idle();
        SpiderTrigger1?.SetActive(true);
        SpiderTrigger2?.SetActive(false);
        spiderbackOfPoint?.SetActive(false);
    }
}
