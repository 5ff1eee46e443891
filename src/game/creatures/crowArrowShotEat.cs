namespace HouseEscape.Game.Creatures;

/// <summary>On the eating crow: an arrow that touches it makes it cry out.</summary>
public class crowArrowShotEat : Behaviour
{
    public AudioClip? crowShootLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("arrow") && crowShootLjud is not null)
            GetComponent<AudioSource>()?.PlayOneShot(crowShootLjud, CrowControl.CryVolume);
    }
}
