using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class LivingRoom
{
    public static void Build(SceneBuilder b)
    {
    }
}
