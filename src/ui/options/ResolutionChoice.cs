namespace HouseEscape.UI;

/// <summary>The window's size, picked from the monitor's resolutions. It follows the store, so a size the
/// desktop had to fall back from shows the one in use again.</summary>
public class ResolutionChoice : Behaviour
{
    public Dropdown? dropdown;
    readonly List<(int w, int h)> _sizes = new();
    (int w, int h) _shown = (-1, -1);

    protected override void Start()
    {
        if (dropdown is null) return;
        _sizes.AddRange(world.ClassState<DesktopServices>().Resolutions);
        // The window's own size is offered too, so the list can show what is in use.
        var now = (world.Screen.width, world.Screen.height);
        if (!_sizes.Contains(now)) { _sizes.Add(now); _sizes.Sort(); }
        dropdown.ClearOptions();
        dropdown.AddOptions(_sizes.ConvertAll(s => $"{s.w} × {s.h}"));
        dropdown.onValueChanged.AddListener(Picked);
        Follow();
    }

    void Picked(int i)
    {
        if ((uint)i >= (uint)_sizes.Count) return;
        _shown = _sizes[i];
        OptionStore.Set(world, DesktopSettingsKeys.Width, _sizes[i].w);
        OptionStore.Set(world, DesktopSettingsKeys.Height, _sizes[i].h);
    }

    protected override void Update() => Follow();

    void Follow()
    {
        if (dropdown is null || dropdown.expanded) return;
        int w = DesktopSettingsKeys.Read(Settings, DesktopSettingsKeys.Width), h = DesktopSettingsKeys.Read(Settings, DesktopSettingsKeys.Height);
        if (w == 0 || h == 0) (w, h) = (world.Screen.width, world.Screen.height);
        if ((w, h) == _shown) return;
        _shown = (w, h);
        int best = 0;
        for (int i = 1; i < _sizes.Count; i++)
            if (Math.Abs(_sizes[i].w - w) + Math.Abs(_sizes[i].h - h) < Math.Abs(_sizes[best].w - w) + Math.Abs(_sizes[best].h - h)) best = i;
        dropdown.SetValueWithoutNotify(best);
    }
}
