namespace HouseEscape.Game.World;

/// <summary>Out into the night: the night sound comes up.</summary>
public class TriggerNightSoundHigh : Behaviour
{
    /// <summary>Carries the <see cref="FadeNightSound"/>.</summary>
    public GameObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeUp();
    }
}
