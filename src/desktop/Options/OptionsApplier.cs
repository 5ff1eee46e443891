using HouseEscape.Game.Shared;
using Raylib_cs;
using K = HouseEscape.Game.Shared.DesktopSettingsKeys;

namespace HouseEscape.Desktop.Options;

/// <summary>
/// Puts the desktop's stored options on the window and the sound card, each frame, so a change on the settings
/// page applies at once: fullscreen, the window's size, vsync, the frame cap, the master volume and silence while
/// the window is in the background. A size the window does not take within a few frames is undone: the window
/// goes back to the last size that worked and the store is told so.
/// </summary>
internal sealed class OptionsApplier
{
    const int SettleFrames = 6;

    readonly World _world;
    bool? _fullscreen, _vsync;
    int _cap = -1;
    (int w, int h) _asked, _lastGood;
    int _checkIn;

    public OptionsApplier(World world, bool keepStartSize)
    {
        _world = world;
        _lastGood = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A size given on the command line wins over the stored one for this run.
        _asked = keepStartSize ? Stored() : (-1, -1);
    }

    /// <summary>The last resolution that failed and was undone, for the log and tests.</summary>
    public (int w, int h)? LastFailed { get; private set; }

    public void Apply()
    {
        var s = _world.Settings;
        bool fs = K.IsOn(s, K.Fullscreen);
        if (fs != _fullscreen)
        {
            bool now = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            if (now != fs) RaylibWindow.ToggleFullscreen();
            _fullscreen = fs;
        }
        bool vsync = K.IsOn(s, K.Vsync);
        if (vsync != _vsync)
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsync = vsync;
        }
        int cap = K.Read(s, K.FrameCap);
        if (cap != _cap) { Raylib.SetTargetFPS(cap); _cap = cap; }
        if (!fs) ApplySize();

        var audio = _world.Audio;
        float master = K.Volume(s, K.VolumeMaster);
        if (audio.playerVolume != master) audio.playerVolume = master;
        bool silent = !Raylib.IsWindowFocused() && !K.IsOn(s, K.SoundInBackground);
        if (audio.silenced != silent) audio.silenced = silent;
    }

    (int w, int h) Stored() => (K.Read(_world.Settings, K.Width), K.Read(_world.Settings, K.Height));

    void ApplySize()
    {
        var want = Stored();
        if (want.w == 0 || want.h == 0) return;
        if (want != _asked)
        {
            _asked = want;
            int m = Raylib.GetCurrentMonitor();
            int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            if (want.w < MonitorModes.MinWidth || want.h < MonitorModes.MinHeight || (mw > 0 && (want.w > mw || want.h > mh))) { Fail(want); return; }
            Raylib.SetWindowSize(want.w, want.h);
            _checkIn = SettleFrames;
            return;
        }
        if (_checkIn > 0 && --_checkIn == 0)
        {
            var got = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (got == want) _lastGood = want;
            else Fail(want);
        }
    }

    void Fail((int w, int h) want)
    {
        LastFailed = want;
        _world.Log.Warning($"the window could not take {want.w} x {want.h}; back to {_lastGood.w} x {_lastGood.h}");
        Raylib.SetWindowSize(_lastGood.w, _lastGood.h);
        _asked = _lastGood;
        _world.Settings.SetInt(K.Width, _lastGood.w);
        _world.Settings.SetInt(K.Height, _lastGood.h);
    }
}
