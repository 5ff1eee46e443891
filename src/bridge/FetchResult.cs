namespace HouseEscape.Bridge;

/// <summary>A downloaded picture, or why there is none.</summary>
public readonly record struct FetchResult(Texture2D? Picture, string? Error)
{
    public static FetchResult Ok(Texture2D t) => new(t, null);
    public static FetchResult Fail(string why) => new(null, why);
}
