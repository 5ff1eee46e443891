using HouseEscape.Bridge;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The publisher channel in every scene: each scene's build ends with a bridge receiver, so whichever scene the
/// game starts in has one; the first survives every load and the later ones destroy themselves.
/// </summary>
public static class BridgeWiring
{
    /// <summary>Adds the receiver to every scene registered so far.</summary>
    public static void Install(World world)
    {
        foreach (var scene in world.Scenes.All.ToArray())
        {
            var build = scene.Build;
            world.Scenes.Register(scene with { Build = w => { build(w); AddReceiver(w); } });
        }
    }

    /// <summary>The receiver object, named as the native side addresses it.</summary>
    public static ClientIdeMessage AddReceiver(World world)
    {
        var go = world.CreateObject(NativeMessages.ReceiverName);
        return go.AddComponent<ClientIdeMessage>();
    }
}
