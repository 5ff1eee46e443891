using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>A surface that looks different in nightmare mode: on its first frame the renderer's first material
/// takes the nightmare picture when the mode is on, the normal one otherwise.</summary>
public class changeTextureNightmare : Behaviour
{
    public Texture2D? normalTexture, nightmareTexture;

    protected virtual int MaterialIndex => 0;

    protected override void Start()
    {
        var r = GetComponent<Renderer>();
        if (r is null) return;
        var materials = r.materials;
        if (materials.Length <= MaterialIndex) return;
        materials[MaterialIndex].mainTexture = Settings.GetInt(SettingsKeys.NightMareOnOff) == 1 ? nightmareTexture : normalTexture;
    }
}
