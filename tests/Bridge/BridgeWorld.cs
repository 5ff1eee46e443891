using HouseEscape.Bridge;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Bridge;

/// <summary>A native side that keeps every command it is sent.</summary>
public sealed class RecordingNative : INativeSide
{
    public readonly List<(string method, string? parameter)> Calls = new();
    public int CleanCalls;
    public bool HasCleanMethod = true;
    public void Call(string method, string? parameter) => Calls.Add((method, parameter));
    public bool CleanPackageData() { CleanCalls++; return HasCleanMethod; }
}

/// <summary>A test world with a recording native side and a live receiver.</summary>
public sealed class BridgeWorld
{
    public TestWorld T { get; } = new();
    public RecordingNative Native { get; } = new();
    public World World => T.World;
    public ClientIdeMessage Receiver { get; }

    public BridgeWorld(INativeSide? native = null)
    {
        BridgeHost.Of(World).Native = native ?? Native;
        Receiver = T.Add<ClientIdeMessage>(NativeMessages.ReceiverName);
        Native.Calls.Clear();
    }

    /// <summary>A native message, delivered in the next frame.</summary>
    public void Answer(string method, string arg)
    {
        Assert.True(NativeMessages.Send(World, method, arg));
        T.Step();
    }

    public (string method, string? parameter) Last => Native.Calls[^1];

    /// <summary>A small PNG of a given size, as base64.</summary>
    public static string Png(int w, int h) => Convert.ToBase64String(HouseEscape.Scenes.Builder.PngEncoder.Encode(w, h, new byte[w * h * 3]));
}
