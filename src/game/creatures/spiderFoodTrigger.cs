namespace HouseEscape.Game.Creatures;

/// <summary>At the meat plate: the spider that reaches it stops and eats.</summary>
public class spiderFoodTrigger : Behaviour
{
    public GameObject? Spider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Spider") || Spider?.GetComponent<spiderControll>() is not { foodTime: true } s) return;
        s.foodTime = false;
        s.idle();
        s.spiderStartEat = true;
    }
}
