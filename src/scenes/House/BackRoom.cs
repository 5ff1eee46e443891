using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class BackRoom
{
    public static void Build(SceneBuilder b)
    {
    }
}
