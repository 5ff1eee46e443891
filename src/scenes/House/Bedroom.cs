using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class Bedroom
{
    public static void Build(SceneBuilder b)
    {
    }
}
