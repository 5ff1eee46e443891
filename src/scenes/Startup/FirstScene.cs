using HouseEscape.UI;

namespace HouseEscape.Scenes.Startup;

/// <summary>The first scene of the list: the clock and listener resets, and the privacy gate, which hands on to the splash.</summary>
public static class FirstScene
{
    public static void Build(World world)
    {
        var go = world.CreateObject("PrivacyGate");
        go.AddComponent<PlayVideoAds>();
        go.AddComponent<LoadVideos>();
        // The privacy gate hands over to the splash once the policy is agreed to.
        HouseEscape.Scenes.Bridge.PrivacyGate.Build(world);
    }
}
