namespace HouseEscape.Game.World;

/// <summary>Back under a roof: the night sound goes down.</summary>
public class TriggerNightSoundLow : Behaviour
{
    /// <summary>Carries the <see cref="FadeNightSound"/>.</summary>
    public GameObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeDown();
    }
}
