using HouseEscape.UI;

namespace HouseEscape.Scenes.Startup;

/// <summary>The first scene of the list: the clock and listener resets, and the hand-off to the splash.</summary>
public static class FirstScene
{
    public static void Build(World world)
    {
        var go = world.CreateObject("PrivacyGate");
        go.AddComponent<PlayVideoAds>();
        go.AddComponent<LoadVideos>();
        go.AddComponent<FirstSceneHandOff>();
    }
}
