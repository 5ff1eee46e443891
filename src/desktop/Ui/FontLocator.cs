using System.Diagnostics;

namespace HouseEscape.Desktop.Ui;

/// <summary>Finds a system font that draws both Latin and Chinese text, else one that draws Latin.</summary>
internal static class FontLocator
{
    static readonly string[] KnownChinese =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
    };

    static readonly string[] KnownLatin =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    };

    /// <summary>The path of a font with Chinese glyphs, or null.</summary>
    public static string? FindChinese()
    {
        foreach (var p in KnownChinese) if (File.Exists(p)) return p;
        return FontConfig("-f", "%{file}\\n", ":lang=zh-cn") is { } f && IsUsable(f) ? f : null;
    }

    /// <summary>The path of a Latin font, or null (the built-in font then draws).</summary>
    public static string? FindLatin()
    {
        foreach (var p in KnownLatin) if (File.Exists(p)) return p;
        return FontConfig("-f", "%{file}\\n", "sans") is { } f && IsUsable(f) ? f : null;
    }

    static bool IsUsable(string path)
        => File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    /// <summary>Asks fontconfig's matcher (fixed arguments only) for the best font file; null when it is missing.</summary>
    static string? FontConfig(params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p is null) return null;
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            var line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            return string.IsNullOrEmpty(line) ? null : line;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>The font's bytes as a single font file (a collection's first face copied out).</summary>
    public static byte[] ReadFontFile(string path)
    {
        var data = File.ReadAllBytes(path);
        return TtcReader.IsCollection(data) ? TtcReader.ExtractFace(data) : data;
    }
}
