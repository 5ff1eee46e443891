using HouseEscape.Scenes;

namespace HouseEscape.UI;

/// <summary>The first scene of the list hands straight on to the splash (list index 1) on its first frame.
/// The privacy gate takes this place once the publisher's policy panel is in the game.</summary>
public class FirstSceneHandOff : Behaviour
{
    protected override void Start() => world.Scenes.LoadScene(GameScenes.SplashIndex);
}
