namespace HouseEscape.UI;

/// <summary>
/// Captions for the sounds that matter, a few short lines at the bottom of the screen, while the desktop's
/// captions option is on. Each says what was heard and, for a sound with a place, from which side and whether
/// it came from above or below. A sound heard again while its line shows (her steps) keeps that one line up,
/// with the side it came from last, instead of adding another.
/// </summary>
public class SoundCaptions : Behaviour
{
    /// <summary>What a clip means, by its name; null leaves every sound uncaptioned.</summary>
    public Func<string, SoundCaption?>? lookup;
    public Text? lines;
    /// <summary>The dark strip behind the lines, shown only while there is a line.</summary>
    public GameObject? backing;

    public const float ShowSeconds = 3f, FloorMetres = 2.4f, SideMetres = 1.5f;
    public const int MaxLines = 3;

    // Each line with the caption it began as, so her steps heard from a new side move the line they have.
    readonly List<(string what, string text, float until)> _shown = new();
    bool _listening;

    /// <summary>The lines shown now, oldest first.</summary>
    public IReadOnlyList<string> Shown => _shown.ConvertAll(s => s.text);

    protected override void OnEnable()
    {
        if (_listening) return;
        world.Audio.Started += Heard;
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        world.Audio.Started -= Heard;
        _listening = false;
    }

    void Heard(AudioClip clip, Vector3? at, float reach)
    {
        if (!DesktopSettingsKeys.IsOn(Settings, DesktopSettingsKeys.Captions)) return;
        if (lookup?.Invoke(clip.name) is not { } caption) return;
        // A sound too far off to be heard gets no caption either.
        if (at is { } far && world.Render.ActiveCamera is { } ears && Vector3.Distance(far, ears.transform.position) > reach) return;
        int language = DesktopSettingsKeys.Read(Settings, DesktopSettingsKeys.CaptionLanguage);
        string what = caption.In(language), text = what;
        if (at is { } p && world.Render.ActiveCamera is { } cam) text += Where(cam.transform, p, language);
        float until = Time.unscaledTime + ShowSeconds;
        int same = _shown.FindIndex(s => s.what == what);
        if (same >= 0 && _shown[same].text == text) _shown.RemoveAt(same);
        else
        {
            if (same >= 0) _shown.RemoveAt(same);
            world.Trace.Write(TraceEvents.CaptionShown, ("clip", clip.name), ("text", text));
        }
        _shown.Add((what, text, until));
        if (_shown.Count > MaxLines) _shown.RemoveAt(0);
        Refresh();
    }

    /// <summary>" (left, above)" and the like, from the ears to the sound; "" when it is close and level.</summary>
    public static string Where(Transform ears, Vector3 at, int language)
    {
        var local = ears.InverseTransformDirection(at - ears.position);
        var parts = new List<string>(2);
        bool zh = language == 1;
        if (MathF.Abs(local.X) >= SideMetres && MathF.Abs(local.X) >= MathF.Abs(local.Z) * 0.5f)
            parts.Add(local.X < 0 ? (zh ? "左边" : "left") : (zh ? "右边" : "right"));
        else if (MathF.Abs(local.Z) >= SideMetres)
            parts.Add(local.Z > 0 ? (zh ? "前方" : "ahead") : (zh ? "后方" : "behind"));
        float up = at.Y - ears.position.Y;
        if (up >= FloorMetres) parts.Add(zh ? "楼上" : "above");
        else if (up <= -FloorMetres) parts.Add(zh ? "楼下" : "below");
        if (parts.Count == 0) return "";
        return zh ? "（" + string.Join("，", parts) + "）" : " (" + string.Join(", ", parts) + ")";
    }

    protected override void Update()
    {
        float now = Time.unscaledTime;
        if (_shown.Count > 0 && _shown.RemoveAll(s => s.until <= now) > 0) Refresh();   // no closure on a quiet frame
        // The option turned off hides what is up at once.
        if (_shown.Count > 0 && !DesktopSettingsKeys.IsOn(Settings, DesktopSettingsKeys.Captions)) { _shown.Clear(); Refresh(); }
    }

    void Refresh()
    {
        if (lines is not null) lines.text = string.Join("\n", _shown.ConvertAll(s => s.text));
        backing?.SetActive(_shown.Count > 0);
    }
}
