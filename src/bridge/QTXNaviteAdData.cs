/*
 * Reads advert messages from JSON into plain records and repairs nulls, so views can use the
 * strings and lists without checking them first. Read deserialises, fills in the top-level parts,
 * then calls Normalise on each item. Property names double as the JSON keys, so renaming one
 * changes the message format.
 */
using System.Text.Json;

namespace HouseEscape.Bridge;

/// <summary>Native advert content sent by the native side; a missing key keeps its default.</summary>
public sealed class QTXNaviteAdData
{
    public List<QTXNaviteAdItem> adList { get; set; } = new();
    public int code { get; set; }
    public QTXADConfig config { get; set; } = new();
    public QTXIconAd icon { get; set; } = new();

    /// <summary>
    /// Nesting deeper than 16 raises a JsonException, which Read turns into null. Keys match by
    /// exact case, so "AdList" is ignored and adList stays empty.
    /// </summary>
    static readonly JsonSerializerOptions s_read = new() { MaxDepth = 16, PropertyNameCaseInsensitive = false };

    /// <summary>The message read as advert content; null when it is not (the text is untrusted).</summary>
    public static QTXNaviteAdData? Read(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            var d = JsonSerializer.Deserialize<QTXNaviteAdData>(json, s_read);
            // The JSON text "null" is valid and deserialises to null without an exception.
            if (d is null) return null;
            // JSON nulls where lists and records belong read as their empty defaults.
            d.adList = d.adList?.Where(i => i is not null).ToList() ?? new();
            d.config ??= new();
            d.icon ??= new();
            // Runs after null entries are filtered out, since calling it on one would throw.
            foreach (var i in d.adList) i.Normalise();
            return d;
        }
        catch (JsonException) { return null; }
        catch (InvalidOperationException) { return null; }
    }

    public string ToJson() => JsonSerializer.Serialize(this);
}

public sealed class QTXNaviteAdItem
{
    public string adId { get; set; } = "";
    public string title { get; set; } = "";
    public string desc { get; set; } = "";
    public string source { get; set; } = "";
    public string icon { get; set; } = "";
    public List<string> imgUrlList { get; set; } = new();
    public List<string> videoUrlList { get; set; } = new();
    public List<string> videoRatio { get; set; } = new();
    public string logoUrl { get; set; } = "";
    public string clickBtnTxt { get; set; } = "";
    /// <summary>
    /// NativeAdView.LayoutOf maps creative types to layouts: 7 gives SmallPicture, while 0, the
    /// value left by a missing key, gives TextOnly.
    /// </summary>
    public int creativeType { get; set; }
    public int interactionType { get; set; }

    internal void Normalise()
    {
        adId ??= ""; title ??= ""; desc ??= ""; source ??= ""; icon ??= ""; logoUrl ??= ""; clickBtnTxt ??= "";
        // A null address becomes "" instead of being dropped, so the others keep their positions:
        // ["a", null, "b"] reads as ["a", "", "b"].
        imgUrlList = imgUrlList?.Select(s => s ?? "").ToList() ?? new();
        videoUrlList ??= new();
        videoRatio ??= new();
    }
}

public sealed class QTXADConfig
{
    public bool closeBgBtn { get; set; }
    public bool isTest { get; set; }
    public bool isTextBtn { get; set; }
    public int closeBtnWidth { get; set; }
    public int closeBtnHeight { get; set; }
    public int closePosX { get; set; }
    /// <summary>
    /// PlaceClose negates this, so a positive value moves the button down: 20 becomes an anchored y
    /// of -20.
    /// </summary>
    public int closePosY { get; set; }
}

public sealed class QTXIconAd
{
    public int type { get; set; }
    public string horizontal { get; set; } = "";
    public string vertical { get; set; } = "";
    public int horizontal_num { get; set; }
    public int vertical_num { get; set; }
}
