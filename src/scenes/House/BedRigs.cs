using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class BedRigs
{
    public static void Build(SceneBuilder b)
    {
    }
}
