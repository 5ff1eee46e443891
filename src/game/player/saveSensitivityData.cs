namespace HouseEscape.Game.Player;

/// <summary>The look sensitivity, kept across scene loads. Every scene that carries a holder makes a new
/// one; the newest stays and the one from the scene before is removed, so there is only ever one and every
/// reference the new scene holds is to the live one.</summary>
public class saveSensitivityData : Behaviour
{
    public float sliderValue;

    public const float DefaultValue = 150f;

    protected override void Awake()
    {
        foreach (var other in world.FindObjectsOfType<saveSensitivityData>())
            if (other != this && other.gameObject != gameObject) Destroy(other.gameObject);
        world.KeepAcrossLoads(gameObject);
        int stored = Settings.GetIntChecked(SettingsKeys.SlideData);
        sliderValue = stored == 0 ? DefaultValue : stored;
    }
}
