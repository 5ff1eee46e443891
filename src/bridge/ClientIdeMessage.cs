namespace HouseEscape.Bridge;

/// <summary>
/// The bridge receiver: native → game answers arrive here as named methods with one string, on the main
/// thread in a later frame. One receiver survives scene loads; a later one (its scene loaded again) destroys
/// itself. The three queues answer oldest first; the single slots hold only the newest request.
/// Every method the native side may call is safe against any string it is sent.
/// </summary>
public partial class ClientIdeMessage : Behaviour
{
    public Action<bool>? Action;
    public List<Action<Sprite?>> ActionIMG = new();
    public List<Action<ChannelObj>> ActionCh = new();
    public List<Action<bool>> ActionBool = new();
    public Action<string>? ActionString;
    public Action<List<string>>? ActionAb;

    public Channel initChannel;
    public string mail = "";
    public int AGE;
    public string SCIauthor = "";
    public string SCInumber = "";
    public bool showMail, moreGames, ysclBtn, showAdIcon, showLogout, showExit, showAdView, showAdIconView, showSideCard;
    public List<bool> entranceArr = new();
    /// <summary>Default pictures for picture requests, entry n − 1 for index n.</summary>
    public List<Sprite?> customizeImgArr = new();
    public Platform platform;
    public int safeSize;
    /// <summary>Design screen size (both positive) for the canvas adaptation.</summary>
    public int width = 1920, height = 1080;
    public int lastWidth, lastHeight;

    bool _sceneLoadedSubscribed;

    /// <summary>The receiver that survives scene loads in this world, if one has woken.</summary>
    public static ClientIdeMessage? Instance(World world) => BridgeHost.Of(world).Instance is { IsDestroyed: false } r ? r : null;

    protected override void Awake()
    {
        var host = BridgeHost.Of(world);
        if (host.Instance is { IsDestroyed: false } other && !ReferenceEquals(other, this))
        {
            Debug.Log("销毁自身");
            Destroy(gameObject);
            return;
        }
        Debug.Log("赋值自身instance");
        host.Instance = this;
        world.KeepAcrossLoads(gameObject);
        ResetChannel();
        ClientIdeSystem.Control(world, ClientIde.Ready);
    }

    protected override void Start() => _sceneLoadedSubscribed = true;

    protected override void OnSceneLoaded(int sceneIndex)
    {
        if (_sceneLoadedSubscribed) SceneWasLoaded();
    }

    /// <summary>The channel values as a fresh receiver holds them (<see cref="showExit"/> keeps its value).</summary>
    void ResetChannel()
    {
        initChannel = Channel.Null;
        mail = "";
        showMail = moreGames = ysclBtn = showAdIcon = showLogout = showSideCard = false;
        platform = Platform.Null;
        safeSize = 0;
    }

    /// <summary>Traces an arrival; the length, never the content, which may be large or private.</summary>
    void Heard(string method, string? arg) => world.Trace.Write(TraceEvents.BridgeMessage, ("method", method), ("length", arg?.Length ?? 0));

    /// <summary>A callback whose behaviour has gone (its scene was left) is not called.</summary>
    static bool Live(Delegate d) => d.Target is not EngineObject { IsDestroyed: true };

    static T? TakeOldest<T>(List<T> queue) where T : Delegate
    {
        while (queue.Count > 0)
        {
            var cb = queue[0];
            queue.RemoveAt(0);
            if (Live(cb)) return cb;
        }
        return null;
    }
}
