using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class Kitchen
{
    public static void Build(SceneBuilder b)
    {
    }
}
