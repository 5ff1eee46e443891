namespace HouseEscape.Game.World;

/// <summary>The clock itself: strikes and swings its pendulum when asked.</summary>
public class klockaRinger : Behaviour
{
    public bool startKlock;
    public AudioClip? klockljud;

    protected override void Update()
    {
        if (!startKlock) return;
        startKlock = false;
        if (klockljud is not null) GetComponent<AudioSource>()?.PlayOneShot(klockljud);
        GetComponent<HouseEscape.Engine.Animation>()?.Play("Klocka");
    }
}
