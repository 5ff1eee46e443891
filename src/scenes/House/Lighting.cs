using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class Lighting
{
    public static void Build(SceneBuilder b)
    {
    }
}
