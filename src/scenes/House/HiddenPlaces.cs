using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

public static class HiddenPlaces
{
    public static void Build(SceneBuilder b)
    {
    }
}
