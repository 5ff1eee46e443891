namespace HouseEscape.UI;

/// <summary>The same as <see cref="changeTextureNightmare"/> on the renderer's second material.</summary>
public class changeTextureNightmareSecond : changeTextureNightmare
{
    protected override int MaterialIndex => 1;
}
