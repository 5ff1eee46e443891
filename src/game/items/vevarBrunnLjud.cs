namespace HouseEscape.Game.Items;

/// <summary>The winch's creak: it plays while the winch turns and stops when it stands.</summary>
public class vevarBrunnLjud : Behaviour
{
    public bool PlayerVevar;
    public AudioClip? vevLjud;
    AudioSource? _source;

    protected override void Start() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (PlayerVevar) vevar();
        else vevarInte();
    }

    public void vevar()
    {
        if (_source is null || _source.isPlaying) return;
        _source.clip = vevLjud;
        _source.loop = true;
        _source.Play();
    }

    public void vevarInte()
    {
        if (_source is { isPlaying: true }) _source.Stop();
    }
}
