using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class Attic
{
    public static void Build(SceneBuilder b)
    {
    }
}
