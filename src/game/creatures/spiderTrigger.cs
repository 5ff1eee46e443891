namespace HouseEscape.Game.Creatures;

/// <summary>The spider's area: the player stepping in sends it after him; stepping out makes it back off to
/// <see cref="spiderbackOfPoint"/>.</summary>
public class spiderTrigger : Behaviour
{
    public GameObject? Spider, spiderbackOfPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || Spider?.GetComponent<spiderControll>() is not { } s) return;
        if (!s.SpiderBitePlayer) s.huntPlayer = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) Spider?.GetComponent<spiderControll>()?.PlayerLeft(spiderbackOfPoint);
    }
}
