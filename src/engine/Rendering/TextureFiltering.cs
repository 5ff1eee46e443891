namespace HouseEscape.Engine;

/// <summary>How a quality level samples surface textures.</summary>
public enum TextureFiltering
{
    /// <summary>The nearest texel: crisp blocks up close, shimmer far off; the cheapest.</summary>
    Nearest,
    /// <summary>Blended texels, the nearest mipmap.</summary>
    Bilinear,
    /// <summary>Blended texels and mipmaps, sharpened along floors and walls seen at a slant.</summary>
    Anisotropic,
}
