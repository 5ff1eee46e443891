namespace HouseEscape.Bridge;

/// <summary>The banner holder. Banners have no call site in the game, so its handlers are empty.</summary>
public class ShowBanner : Behaviour
{
    protected override void Start() { }
    protected override void OnSceneLoaded(int sceneIndex) { }
    public void OnBannerLoaded() { }
}
