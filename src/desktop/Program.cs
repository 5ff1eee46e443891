namespace HouseEscape.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--headless")) return HeadlessRunner.Run(args, Console.Out);
        Console.Error.WriteLine("The window is not built yet; run with --headless.");
        return 2;
    }
}
