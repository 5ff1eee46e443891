using HouseEscape.UI;

namespace HouseEscape.Game.Creatures;

/// <summary>The music of the mother's hunts on its own source. While <see cref="momHunt"/> is set (her chase
/// sets and clears it) the house music on <see cref="musicHolder"/> fades out and the hunt music fades in;
/// after it the hunt music fades away and the house music comes back. The other tunes are put on the source
/// by the scene through their operations.</summary>
public class FadeHuntMusic : Behaviour
{
    public AudioClip? huntingMusic, fightNocriaMusic, headHuntMusic, bookMusic;
    public bool playMusic, musicOn, momHunt, stopFade;
    public GameObject? musicHolder;
    /// <summary>The nightmare mode's house music, lowered the same way.</summary>
    public GameObject? musicHolderNightmare;

    public const float Rate = 0.5f, Loudest = 0.6f;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Update()
    {
        if (musicHolder?.GetComponent<fadeMusic>() is { } house) house.momHunting = momHunt;
        if (musicHolderNightmare?.GetComponent<fadeMusic>() is { } nightmare) nightmare.momHunting = momHunt;
        var s = Source;
        if (s is null) return;
        float step = Rate * Time.deltaTime;
        if (momHunt)
        {
            if (!musicOn)
            {
                musicOn = playMusic = true;
                stopFade = false;
                if (huntingMusic is not null) s.clip = huntingMusic;
                s.loop = true;
                s.volume = 0f;
                s.Play();
            }
            if (s.volume < Loudest) s.volume = MathF.Min(Loudest, s.volume + step);
        }
        else if (musicOn)
        {
            s.volume -= step;
            if (s.volume <= 0f)
            {
                s.volume = 0f;
                s.Stop();
                musicOn = playMusic = false;
                stopFade = true;
            }
        }
    }

    public void fightNocria() => Put(fightNocriaMusic);
    public void NotfightNocria() => Put(huntingMusic);
    public void headHuntStarts() => Put(headHuntMusic);
    public void bookMusicStarts() => Put(bookMusic);

    void Put(AudioClip? clip)
    {
        if (clip is null || Source is not { } s) return;
        s.clip = clip;
        s.Play();
    }
}
