using System.Globalization;

namespace HouseEscape.Desktop;

/// <summary>
/// Reads one command-line value. A wrong one throws an <see cref="ArgumentException"/> whose message names the
/// option, quotes the value and gives the range, so a typo never runs with a silently clamped value.
/// </summary>
internal static class ArgValues
{
    public static int Int(string option, string value, int min = int.MinValue, int max = int.MaxValue)
    {
        string range = min == int.MinValue && max == int.MaxValue ? "" : $" ({min} to {max})";
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            throw new ArgumentException($"{option}: \"{value}\" is not a whole number{range}");
        if (v < min || v > max) throw new ArgumentException($"{option}: {v} is out of range{range}");
        return v;
    }

    public static float Seconds(string option, string value, float max)
    {
        string range = string.Create(CultureInfo.InvariantCulture, $"(0 to {max})");
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new ArgumentException($"{option}: \"{value}\" is not a number of seconds {range}");
        if (v < 0 || v > max) throw new ArgumentException($"{option}: {value} is out of range {range}");
        return v;
    }

    /// <summary>Exactly <paramref name="count"/> finite numbers separated by commas.</summary>
    public static float[] Floats(string option, string value, int count, string shape)
    {
        var parts = value.Split(',');
        var v = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i]))
                throw new ArgumentException($"{option}: \"{value}\" is not {shape}");
        return v.Length == count ? v : throw new ArgumentException($"{option}: \"{value}\" is not {shape}");
    }

    /// <summary>The value after option <paramref name="i"/>, moving past it.</summary>
    public static string Next(string[] args, ref int i)
        => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
}
