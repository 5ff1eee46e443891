using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class Cellar
{
    public static void Build(SceneBuilder b)
    {
    }
}
