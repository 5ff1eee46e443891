using System.Text.Json;

namespace HouseEscape.Bridge;

// Native advert content for the advert points: the game's own house adverts, their pictures served from a
// small local server so the views download them as they would any advert's.
public sealed partial class DesktopSdk
{
    /// <summary>The points that get a house advert: the ones where the player stays on the screen (the pause
    /// panel, the menu's play button, the end). At the others a scene load follows at once.</summary>
    public static readonly string[] AdvertCodes = { "101", "103", "105" };

    LocalPictureServer? _server;
    HouseAdvertCatalogue? _catalogue;
    int _nextAdvert;

    /// <summary>Makes the catalogue when first needed; null shows no house adverts.</summary>
    public Func<HouseAdvertCatalogue>? Catalogue { get; set; }

    /// <summary>The local picture server, once an advert has been shown.</summary>
    public LocalPictureServer? PictureServer => _server;

    void ShowHouseAdvert(string code)
    {
        if (Array.IndexOf(AdvertCodes, code) < 0) return;
        if ((_catalogue ??= Catalogue?.Invoke()) is not { Adverts.Count: > 0 } cat) return;
        _server ??= new LocalPictureServer(cat.Pictures);
        var ad = cat.Adverts[_nextAdvert++ % cat.Adverts.Count];
        Answer("callNaviteData", AdvertJson(ad, _server));
    }

    /// <summary>The advert record as the native side sends it.</summary>
    public static string AdvertJson(HouseAdvert ad, LocalPictureServer server) => JsonSerializer.Serialize(new QTXNaviteAdData
    {
        code = 200,
        adList = new()
        {
            new QTXNaviteAdItem
            {
                adId = ad.adId, title = ad.title, source = ad.source, clickBtnTxt = ad.clickBtnTxt, creativeType = ad.creativeType,
                imgUrlList = ad.pictures.Select(server.Address).ToList(),
            },
        },
        config = new QTXADConfig { closeBtnWidth = 64, closeBtnHeight = 64, closePosX = 576, closePosY = 0, isTextBtn = true },
        icon = new QTXIconAd { type = 1, horizontal = "right", vertical = "top", horizontal_num = 20, vertical_num = 20 },
    });
}
