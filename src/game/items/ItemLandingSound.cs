namespace HouseEscape.Game.Items;

/// <summary>The small trigger under a dropped item: a floor contact plays its landing sound once per second at
/// most, so a bounce is not a drum roll. Stands in where the hearing's noise makers are not attached.</summary>
public class ItemLandingSound : Behaviour
{
    public AudioClip? ObjectLjud;
    float _last = float.NegativeInfinity;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("golv") || Time.time - _last < 1f) return;
        _last = Time.time;
        GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
    }
}
