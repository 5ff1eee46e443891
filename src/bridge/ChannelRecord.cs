/*
 * Turns the channel message into a fully checked record before the receiver stores anything.
 * TryParse runs each key through Str, Bool or Int, which leave the default when the key is absent
 * and stop the parse when its type is wrong. Named and StringToBoolList convert the texts that
 * stand for enumeration values and boolean lists. The caller copies the fields only after a true
 * result, so a refused message leaves its state as it was.
 */
using System.Globalization;
using System.Text.Json;

namespace HouseEscape.Bridge;

/// <summary>The channel information message, read whole: every key optional, each of one JSON type.</summary>
internal sealed class ChannelRecord
{
    public Channel initChannel = Channel.Null;
    public string mail = "";
    public bool moreGames, ysclBtn, showMail, showAdIcon, showExit, showLogout, showSideCard;
    public Platform platform = Platform.Null;
    public int safeSize;
    public List<bool> entranceArr = new();
    public string SCIauthor = "", SCInumber = "";
    public int AGE;

    /// <summary>The record, or false with the reason; nothing half-read is ever returned.</summary>
    public static bool TryParse(string info, GameLog log, out ChannelRecord record, out string error)
    {
        // The out record exists even on failure and may then hold the keys read before the bad
        // one, so use it only when the result is true.
        record = new ChannelRecord();
        JsonDocument doc;
        // Only malformed JSON is caught here. A null text would throw a different exception, and
        // callChannel keeps null and empty texts away.
        try { doc = JsonDocument.Parse(info, new JsonDocumentOptions { MaxDepth = 16 }); }
        catch (JsonException) { error = "not JSON"; return false; }
        using (doc)
        {
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object) { error = "not a JSON object"; return false; }
            // Lambdas cannot capture an out parameter, so the stores below go through this local,
            // which refers to the same record.
            var r = record;
            string? bad = null;
            if (!Str(o, "channelName", s => Named(s, out r.initChannel), ref bad)) { error = bad!; return false; }
            // The chain stops at the first key that fails, so the error names that key and later
            // keys are not read.
            if (!Str(o, "mail", s => { r.mail = s; return true; }, ref bad)
                || !Bool(o, "moreGames", ref r.moreGames, ref bad) || !Bool(o, "ysclBtn", ref r.ysclBtn, ref bad)
                || !Bool(o, "showMail", ref r.showMail, ref bad) || !Bool(o, "showAdIcon", ref r.showAdIcon, ref bad)
                || !Bool(o, "showExit", ref r.showExit, ref bad) || !Bool(o, "showLogout", ref r.showLogout, ref bad)
                || !Str(o, "platform", s => Named(s, out r.platform), ref bad)
                || !Bool(o, "showSideCard", ref r.showSideCard, ref bad) || !Int(o, "safeSize", ref r.safeSize, ref bad)
                || !Str(o, "entrance", s => { r.entranceArr = StringToBoolList(s, '_', log); return true; }, ref bad)
                || !Str(o, "SCIauthor", s => { r.SCIauthor = s; return true; }, ref bad)
                || !Str(o, "SCInumber", s => { r.SCInumber = s; return true; }, ref bad)
                || !Int(o, "AGE", ref r.AGE, ref bad))
            {
                error = bad!;
                return false;
            }
        }
        error = "";
        return true;
    }

    /// <summary>
    /// An absent key succeeds without calling store. A present key must be a JSON string that store
    /// accepts, so an explicit null is refused, as is an unknown channel name.
    /// </summary>
    static bool Str(JsonElement o, string key, Func<string, bool> store, ref string? bad)
    {
        if (!o.TryGetProperty(key, out var v)) return true;
        if (v.ValueKind != JsonValueKind.String || !store(v.GetString()!)) { bad = $"\"{key}\" has a wrong value"; return false; }
        return true;
    }

    /// <summary>
    /// Only JSON true and false pass; the string "true" is refused.
    /// </summary>
    static bool Bool(JsonElement o, string key, ref bool field, ref string? bad)
    {
        if (!o.TryGetProperty(key, out var v)) return true;
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) { bad = $"\"{key}\" is not a boolean"; return false; }
        field = v.GetBoolean();
        return true;
    }

    /// <summary>
    /// Fractions such as 1.5 and numbers outside the 32-bit range are refused, not rounded or
    /// clipped.
    /// </summary>
    static bool Int(JsonElement o, string key, ref int field, ref string? bad)
    {
        if (!o.TryGetProperty(key, out var v)) return true;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n)) { bad = $"\"{key}\" is not an integer"; return false; }
        field = n;
        return true;
    }

    /// <summary>An enumeration value by its exact name, or by its decimal value ("1").</summary>
    static bool Named<T>(string s, out T value) where T : struct, Enum
    {
        value = default;
        foreach (var name in Enum.GetNames<T>())
            if (name == s) { value = Enum.Parse<T>(name); return true; }
        // For Channel, "1" gives vivo and "007" gives oppo, while "27" is refused as undefined and
        // "1000" as too long. Names are compared first and are case-sensitive, so "Vivo" fails.
        if (s.Length is > 0 and < 4 && s.All(char.IsAsciiDigit) && int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && Enum.IsDefined(typeof(T), n))
        {
            value = (T)Enum.ToObject(typeof(T), n);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Every piece yields one entry, so positions stay aligned with the input: "true_x_False" gives
    /// true, false, false and logs one error for "x". An empty input gives an empty list, but an
    /// empty piece between two splitters counts as false.
    /// </summary>
    public static List<bool> StringToBoolList(string input, char splitter, GameLog log)
    {
        var list = new List<bool>();
        if (string.IsNullOrEmpty(input)) return list;
        foreach (var piece in input.Split(splitter))
        {
            if (bool.TryParse(piece.Trim(), out var b)) list.Add(b);
            else
            {
                log.Error("无法将字符串 '" + piece + "' 转换为布尔值");
                list.Add(false);
            }
        }
        return list;
    }
}
