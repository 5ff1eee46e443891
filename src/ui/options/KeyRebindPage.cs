namespace HouseEscape.UI;

/// <summary>
/// The keys tab: every action with its keys. A click on an action's keys listens for the next key or mouse
/// button (Esc gives up) and makes it that action's first key; a key another action used moves over, and the
/// line below says which action gave it up. Reset puts every key back. Each change is written to the keys file.
/// </summary>
public class KeyRebindPage : Behaviour
{
    public Button[] keyButtons = Array.Empty<Button>();
    public Text[] keyTexts = Array.Empty<Text>();
    public string[] actions = Array.Empty<string>();
    public Button? resetButton;
    public Text? status;

    IKeyRebinding? _keys;
    int _listening = -1, _armedFrame, _mouseTaken = -1, _liftedFrame = -1;

    public const string NoKeysText = "Keys can be changed here when the game runs in a window.";

    /// <summary>The action waiting for its new key, or null.</summary>
    public string? ListeningFor => _listening >= 0 ? actions[_listening] : null;

    protected override void Start()
    {
        _keys = world.ClassState<DesktopServices>().Keys;
        for (int i = 0; i < keyButtons.Length; i++)
        {
            int n = i;
            keyButtons[i].onClick.AddListener(() => Listen(n));
        }
        resetButton?.onClick.AddListener(Reset);
        Say(_keys is null ? NoKeysText : $"Click an action's keys, then press the new key. Saved in {_keys.FilePath}");
        Refresh();
    }

    public void Listen(int i)
    {
        // The press that was just taken as the new key lifts over a button next: that is no new request.
        if (_keys is null || (uint)i >= (uint)actions.Length || _mouseTaken >= 0) return;
        _listening = i;
        // The click that asked is still down this frame: it is not the new key.
        _armedFrame = Time.frameCount;
        _keys.Listening = true;
        keyTexts[i].text = "press a key...";
        Say($"Press the new key for \"{Description(i)}\" (Esc gives up).");
    }

    public void Reset()
    {
        if (_keys is null) return;
        Stop();
        _keys.ResetToDefaults();
        Refresh();
        Say("Every key is back to its default.");
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (_mouseTaken >= 0)
        {
            if (Input.GetMouseButton(_mouseTaken)) _liftedFrame = -1;
            else if (_liftedFrame < 0) _liftedFrame = Time.frameCount;
            else if (Time.frameCount > _liftedFrame) _mouseTaken = -1;
        }
        if (_listening < 0 || _keys is null || Time.frameCount == _armedFrame) return;
        if (Input.GetKeyDown(Key.Escape)) { Stop(); Refresh(); Say("Nothing changed."); return; }
        foreach (var k in s_keys)
            if (Input.GetKeyDown(k)) { Take(k, -1); return; }
        for (int b = 0; b < 3; b++)
            if (Input.GetMouseButtonDown(b)) { Take(Key.None, b); return; }
    }

    void Take(Key key, int mouse)
    {
        int i = _listening;
        Stop();
        var moved = _keys!.Bind(actions[i], key, mouse);
        if (mouse >= 0) (_mouseTaken, _liftedFrame) = (mouse, -1);
        Refresh();
        string name = _keys.KeysOf(actions[i]).Split(',')[0].Trim();
        int from = moved is null ? -1 : Array.IndexOf(actions, moved);
        Say(from < 0 ? $"\"{Description(i)}\" is now on {name}."
            : $"\"{Description(i)}\" is now on {name}; \"{Description(from)}\" gave it up and has {_keys.KeysOf(moved!)}.");
    }

    void Stop()
    {
        _listening = -1;
        if (_keys is not null) _keys.Listening = false;
    }

    void Refresh()
    {
        for (int i = 0; i < keyTexts.Length && i < actions.Length; i++)
            keyTexts[i].text = _keys?.KeysOf(actions[i]) ?? "";
    }

    string Description(int i)
    {
        if (_keys is null) return actions[i];
        foreach (var (a, d) in _keys.Actions) if (a == actions[i]) return d;
        return actions[i];
    }

    void Say(string words) { if (status is not null) status.text = words; }

    static readonly Key[] s_keys = Enum.GetValues<Key>().Where(k => k != Key.None && k != Key.Escape).ToArray();
}
