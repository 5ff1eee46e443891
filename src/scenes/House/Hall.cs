using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class Hall
{
    public static void Build(SceneBuilder b)
    {
    }
}
