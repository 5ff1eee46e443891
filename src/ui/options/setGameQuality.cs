using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>The house applies the stored graphics option when it starts; a value no entry stands for leaves
/// the level alone.</summary>
public class setGameQuality : Behaviour
{
    protected override void Start()
    {
        int level = graphicsSettings.LevelFor(Settings.GetInt(SettingsKeys.GraphSettings));
        if (level >= 0) world.Render.qualityLevel = level;
    }
}
