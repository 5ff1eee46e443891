namespace HouseEscape.Engine;

/// <summary>A shader chosen by name. Every name with "Transparent" (or "Fade") in it blends by alpha, so
/// fades show; names with "Unlit" ignore lamps and ambient light. Everything else is lit.</summary>
public sealed class Shader
{
    public string name { get; }
    public bool IsTransparent { get; }
    public bool IsUnlit { get; }

    Shader(string name)
    {
        this.name = name;
        IsTransparent = name.Contains("Transparent", StringComparison.OrdinalIgnoreCase) || name.Contains("Fade", StringComparison.OrdinalIgnoreCase);
        IsUnlit = name.Contains("Unlit", StringComparison.OrdinalIgnoreCase);
    }

    public static Shader Find(string name) => new(name ?? "");

    public static readonly Shader Standard = new("Standard");
    public static readonly Shader Unlit = new("Unlit/Color");

    public override string ToString() => name;
}
