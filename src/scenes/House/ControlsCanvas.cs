using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class ControlsCanvas
{
    public static void Build(SceneBuilder b)
    {
    }
}
