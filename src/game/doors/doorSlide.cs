namespace HouseEscape.Game.Doors;

/// <summary>A heavy sliding door held open by a pressure plate: it runs towards <see cref="OpenX"/> while the
/// plate is pressed and back to <see cref="ClosedX"/> otherwise, sounding only while it moves.</summary>
public class doorSlide : Behaviour
{
    public const float ClosedX = 20.60735f, OpenX = 16.31f, Speed = 3f;

    public bool plattaTryck;
    public bool maxH;
    public bool maxV;
    public bool stopsound;

    protected override void Awake()
    {
        var p = transform.position;
        transform.position = p with { X = ClosedX };
    }

    protected override void Update()
    {
        var p = transform.position;
        if (plattaTryck && !maxH) p.X -= Speed * Time.deltaTime;
        else if (!plattaTryck && !maxV) p.X += Speed * Time.deltaTime;
        transform.position = p;

        if (p.X <= OpenX) { maxH = true; StopSound(); }
        else if (p.X >= ClosedX) { maxV = true; StopSound(); }
        else { maxH = false; maxV = false; stopsound = false; }
    }

    public void StartSound() => GetComponent<AudioSource>()?.Play();

    /// <summary>Stops the running sound once at each end of the track.</summary>
    public void StopSound()
    {
        if (stopsound) return;
        stopsound = true;
        GetComponent<AudioSource>()?.Stop();
    }
}
