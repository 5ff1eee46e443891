/*
 * Runs the apparition as one timed sequence: Start makes her transparent and starts Appear, which
 * sets two flags and finally destroys the object. Update does the fading itself, moving the alpha
 * each frame once NocriaAppear is set and downwards once fadeUpDown is set.
 */
namespace HouseEscape.Game.Creatures;

/// <summary>The ghost girl: five seconds after she is shown she fades in, stands nine seconds, fades out, her
/// cold mist stops and she is gone.</summary>
public class nocriaAppear : Behaviour
{
    public bool NocriaAppear, fadeUpDown;
    public float fadeSpeed = 15f;
    public GameObject? nocriaTexture, nocriaHairTexture;
    public GameObject? particleSys;

    protected override void Start()
    {
        SetAlpha(0f);
        StartRoutine(Appear());
    }

    IEnumerator<object?> Appear()
    {
        yield return Wait.Seconds(5f);
        NocriaAppear = true;
        Trace("shown");
        yield return Wait.Seconds(4f);
        yield return Wait.Seconds(5f);
        // Seven seconds remain before the destroy, so a fadeSpeed under about 14.3 would remove
        // her while still partly visible.
        fadeUpDown = true;
        yield return Wait.Seconds(3f);
        particleSys?.SetActive(false);
        yield return Wait.Seconds(4f);
        Trace("hidden");
        Destroy(gameObject);
    }

    protected override void Update()
    {
        if (!NocriaAppear) return;
        // At fadeSpeed 15 alpha moves 0.15 a second, so a full fade takes about 6.7 seconds,
        // within the nine before fadeUpDown turns it.
        float step = 0.01f * fadeSpeed * Time.deltaTime;
        foreach (var r in Renderers())
        {
            var c = r.material.color;
            c.a = Math.Clamp(c.a + (fadeUpDown ? -step : step), 0f, 1f);
            r.material.color = c;
        }
    }

    /// <summary>The alpha of her picture now (0 unseen, 1 fully there).</summary>
    public float Alpha => Renderers().Select(r => r.material.color.a).DefaultIfEmpty(0f).Max();

    /// <summary>
    /// Skips an unset holder and includes renderers on inactive children.
    /// </summary>
    IEnumerable<Renderer> Renderers()
    {
        foreach (var holder in new[] { nocriaTexture, nocriaHairTexture })
            if (holder is not null)
                foreach (var r in holder.GetComponentsInChildren<Renderer>(true)) yield return r;
    }

    void SetAlpha(float a)
    {
        foreach (var r in Renderers())
        {
            var c = r.material.color;
            c.a = a;
            r.material.color = c;
        }
    }

    void Trace(string state) => world.Trace.Write(TraceEvents.Apparition, ("which", "nocria"), ("state", state), ("name", name));
}
