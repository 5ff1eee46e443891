using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class UpperFloor
{
    public static void Build(SceneBuilder b)
    {
    }
}
