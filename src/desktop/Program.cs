namespace HouseEscape.Desktop;

public static class Program
{
    [System.Runtime.InteropServices.DllImport("kernel32.dll")]
    static extern bool AttachConsole(int processId);

    public static string Version => typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static int Main(string[] args)
    {
        // A windowed program on Windows has no console; started from one with options (--version, --help,
        // --headless), it writes to that console.
        if (OperatingSystem.IsWindows() && args.Length > 0) AttachConsole(-1);
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.Out.Write(DesktopOptions.Help);
            return 0;
        }
        if (args is ["--version"])
        {
            Console.Out.WriteLine($"HouseEscape {Version} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})");
            return 0;
        }
        // The icon for a desktop entry or an installer, painted by the game's own code.
        if (args is ["--write-icon", var iconPath])
        {
            File.WriteAllBytes(iconPath, HouseEscape.Scenes.Content.Menu.GameIcon.Png(256));
            return 0;
        }
        if (args.Contains("--headless")) return HeadlessRunner.Run(args, Console.Out, Console.Error);
        // Top-down plans of the house into a folder (docs/ keeps them): builds the scene, draws no window.
        if (args is ["--floor-plan", .. var rest]) return HouseEscape.Scenes.House.FloorPlan.Run(rest.Length > 0 ? rest[0] : "docs", Console.Out);
        // The turntable sheets of every model into a folder (docs/models/ keeps them): a hidden window.
        if (args is ["--model-sheet", .. var dirs]) return ModelSheetRun.Run(dirs.Length > 0 ? dirs[0] : "docs/models", Console.Out, Console.Error);
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        return new GameWindow(options, Console.Error).Run();
    }
}
