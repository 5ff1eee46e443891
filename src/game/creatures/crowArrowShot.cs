namespace HouseEscape.Game.Creatures;

/// <summary>On the cage: an arrow flying into it startles the crow.</summary>
public class crowArrowShot : Behaviour
{
    public GameObject? crow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("arrow") && crow?.GetComponent<CrowControl>() is { } c) c.shootInBur = true;
    }
}
