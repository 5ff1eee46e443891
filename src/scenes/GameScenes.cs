namespace HouseEscape.Scenes;

/// <summary>The game's scene list, in build order. Each scene is built by code; these are shells until
/// each scene's own builder takes its line.</summary>
public static class GameScenes
{
    public const string Gate = "PrivacyGate";
    public const string Splash = "Splash";
    public const string Privacy = "JPrivacyPolicy";
    public const string Menu = "Menu";
    public const string House = "Scene";
    public const string End = "EndScene";

    /// <summary>The splash is loaded by its place in the list, not by name.</summary>
    public const int FirstIndex = 0, SplashIndex = 1;

    /// <summary>Index 0 is the privacy gate's first scene, index 1 the splash.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(FirstIndex, Gate, HouseEscape.Scenes.Startup.FirstScene.Build);
        world.Scenes.Register(SplashIndex, Splash, HouseEscape.Scenes.Startup.SplashScene.Build);
        world.Scenes.Register(2, Menu, HouseEscape.Scenes.Menu.MenuScene.Build);
        world.Scenes.Register(3, House, w => HouseEscape.Scenes.House.HouseBuilder.Build(w));
        world.Scenes.Register(4, End, HouseEscape.Scenes.End.EndSceneBuilder.Build);
        world.Scenes.Register(5, Privacy, w => { w.CreateObject("JPrivacyPolicy").AddComponent<HouseEscape.Bridge.JPrivacyPolicy>(); });
        HouseEscape.Scenes.Wiring.BridgeWiring.Install(world);
    }
}
