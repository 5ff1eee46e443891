namespace HouseEscape.Game.Shared;

/// <summary>Range-checked reads of the settings store, for the keys listed in <see cref="SettingsKeys.Ranges"/>.</summary>
public static class SettingsReads
{
    /// <summary>The stored integer, or the key's default when the stored value lies outside the key's range.
    /// Keys without a range read as stored.</summary>
    public static int GetIntChecked(this SettingsStore store, string key)
    {
        int fallback = SettingsKeys.IntDefaults.TryGetValue(key, out var d) ? d : 0;
        int v = store.GetInt(key, fallback);
        if (SettingsKeys.Ranges.TryGetValue(key, out var r) && (v < r.min || v > r.max)) return fallback;
        return v;
    }
}
