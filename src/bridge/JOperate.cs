namespace HouseEscape.Bridge;

/// <summary>The operations events the native side may announce.</summary>
public static class JOperate
{
    public const string LBR = "Lucky bag rain";
    public const string RP = "Random props";
}
