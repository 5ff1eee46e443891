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

    /// <summary>Index 0 is the privacy gate's first scene, index 1 the splash.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(0, Gate, w => { w.CreateObject("PrivacyGate"); });
        world.Scenes.Register(1, Splash, w => { w.CreateObject("Splash"); });
        world.Scenes.Register(2, Menu, w => { w.CreateObject("MenuController"); HouseEscape.Scenes.Content.Sound.MenuSounds.Build(w); });
        world.Scenes.Register(3, House, w => HouseEscape.Scenes.House.HouseBuilder.Build(w));
        world.Scenes.Register(4, End, w => { w.CreateObject("EndSceneController"); });
        world.Scenes.Register(5, Privacy, w => { w.CreateObject("JPrivacyPolicy"); });
    }
}
