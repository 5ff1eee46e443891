namespace HouseEscape.Bridge;

/// <summary>The desktop SDK's adverts and their pictures (PNG bytes by name), made once when first needed.</summary>
public sealed class HouseAdvertCatalogue
{
    public HouseAdvertCatalogue(IReadOnlyList<HouseAdvert> adverts, IReadOnlyDictionary<string, byte[]> pictures)
    {
        Adverts = adverts;
        Pictures = pictures;
    }

    public IReadOnlyList<HouseAdvert> Adverts { get; }
    public IReadOnlyDictionary<string, byte[]> Pictures { get; }
}
