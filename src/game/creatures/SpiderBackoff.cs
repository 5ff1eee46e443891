namespace HouseEscape.Game.Creatures;

/// <summary>On the back-off point: the spider waits here before it walks home.</summary>
public class SpiderBackoff : Behaviour
{
    public GameObject? Spider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Spider") || Spider?.GetComponent<spiderControll>() is not { } s) return;
        s.spiderResetNow = false;
        s.spiderBackoff = true;
        s.foodTime = false;
        s.idle();
        gameObject.SetActive(false);
    }
}
