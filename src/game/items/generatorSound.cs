namespace HouseEscape.Game.Items;

/// <summary>A generator: it coughs into life, and two seconds later runs on its own loop.</summary>
public class generatorSound : Behaviour
{
    public AudioClip? generatorStart;

    public void startGen()
    {
        GetComponent<AudioSource>()?.PlayOneShot(generatorStart);
        Invoke(nameof(runGen), 2f);
    }

    public void runGen()
    {
        if (GetComponent<AudioSource>() is not { } s) return;
        s.loop = true;
        s.Play();
    }
}
