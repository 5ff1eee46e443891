namespace HouseEscape.Game.Enemy;

/// <summary>The hunt music on its holder: brought up while a hunt runs (its brain sets <see cref="startFade"/>),
/// faded out when she catches the player (fast when she strikes), when she is knocked out, or when the hunt
/// ends. The first case that applies wins, every frame.</summary>
public class fadeUpDownVetlaHunt : Behaviour
{
    public bool playerCaught, vetlaSmackPlayer, vetlaDead, startFade, musicOn, startMusic;

    AudioSource? _source;

    protected override void Start() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (_source is null) return;
        float dt = Time.deltaTime;
        if (playerCaught)
        {
            musicOn = startMusic = false;
            _source.volume -= (vetlaSmackPlayer ? 1.05f : 0.05f) * dt;
            if (_source.volume <= 0f)
            {
                startFade = false;
                _source.Stop();
                playerCaught = false;
                vetlaSmackPlayer = false;
            }
        }
        else if (vetlaDead)
        {
            musicOn = startMusic = false;
            _source.volume -= 0.05f * dt;
            if (_source.volume <= 0f)
            {
                startFade = false;
                _source.Stop();
                playerCaught = vetlaDead = false;
            }
        }
        else if (startFade)
        {
            if (!musicOn)
            {
                _source.volume += 0.2f * dt;
                if (_source.volume >= 0.7f) { _source.volume = 0.7f; musicOn = true; }
            }
            if (!startMusic) { startMusic = true; _source.Play(); }
        }
        else
        {
            musicOn = startMusic = false;
            _source.volume -= 0.1f * dt;
            if (_source.volume <= 0f) { startFade = false; _source.Stop(); }
        }
    }
}
