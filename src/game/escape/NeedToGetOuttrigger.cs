using HouseEscape.Game.State;

namespace HouseEscape.Game.Escape;

/// <summary>A one-time hint in front of the car: the player has to get out here.</summary>
public class NeedToGetOuttrigger : Behaviour
{
    public GameObject? needToGetOutText;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        needToGetOutText?.SetActive(true);
        if (needToGetOutText?.GetComponent<TextInactivate>() is { } slide) slide.travelDown = true;
        Destroy(gameObject);
    }
}
