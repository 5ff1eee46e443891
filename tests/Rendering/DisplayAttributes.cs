namespace HouseEscape.Tests.Rendering;

/// <summary>Whether a window can open: an X display named in DISPLAY whose socket exists (run-tests.sh
/// starts a private Xvfb when there is none).</summary>
public static class TestDisplay
{
    public static string? MissingReason
    {
        get
        {
            var d = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(d)) return "no display: DISPLAY is not set (install Xvfb, or run ./run-tests.sh which starts one)";
            // A local display ":N" has a socket; a remote one is trusted as given.
            if (d.StartsWith(':'))
            {
                var n = d[1..].Split('.')[0];
                if (!File.Exists($"/tmp/.X11-unix/X{n}") && !Directory.Exists($"/tmp/.X11-unix/X{n}"))
                    return $"no display: nothing listens on {d}";
            }
            return null;
        }
    }
}

/// <summary>A fact that is skipped, with the reason shown, when no window can be opened.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() { if (TestDisplay.MissingReason is { } r) Skip = r; }
}

/// <summary>A theory that is skipped, with the reason shown, when no window can be opened.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() { if (TestDisplay.MissingReason is { } r) Skip = r; }
}
