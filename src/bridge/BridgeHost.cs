using System.Runtime.CompilerServices;

namespace HouseEscape.Bridge;

/// <summary>
/// The publisher channel of one world: the native side its commands go to, the surviving receiver and the
/// receiver's class-wide values. It hangs off the world rather than a static, so worlds run side by side
/// (tests) never share a receiver or a native side, and it goes when its world goes.
/// </summary>
public sealed class BridgeHost
{
    static readonly ConditionalWeakTable<World, BridgeHost> s_hosts = new();

    INativeSide? _native;

    BridgeHost(World world) => World = world;

    public static BridgeHost Of(World world) => s_hosts.GetValue(world, static w => new BridgeHost(w));

    public World World { get; }

    /// <summary>Where commands go; the in-process desktop SDK unless another side was set first.</summary>
    public INativeSide Native
    {
        get => _native ??= new DesktopSdk(World);
        set => _native = value;
    }

    /// <summary>True once a native side was chosen or made.</summary>
    public bool HasNative => _native is not null;

    AdPictureFetcher? _pictures;

    /// <summary>The advert views' picture downloads (cached under the user's cache folder unless set).</summary>
    public AdPictureFetcher Pictures
    {
        get => _pictures ??= new AdPictureFetcher(AdPictureFetcher.DefaultCacheDirectory());
        set => _pictures = value;
    }

    /// <summary>The receiver that survives scene loads (the design's class-wide <c>Instance</c>).</summary>
    public ClientIdeMessage? Instance { get; internal set; }

    /// <summary>The main camera's orthographic size as the scene was loaded (class-wide on the receiver).</summary>
    public float OldorthographicSize { get; set; }
}
