namespace HouseEscape.Game.Creatures;

/// <summary>Past the far edge of the spider's area: reaching it counts as leaving the area.</summary>
public class playerLeaveSpider : Behaviour
{
    public GameObject? Spider, SpiderTrigger1, SpiderTrigger2, spiderbackOfPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) Spider?.GetComponent<spiderControll>()?.PlayerLeft(spiderbackOfPoint);
    }
}
