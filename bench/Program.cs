using System.Reflection;

namespace HouseEscape.Bench;

/// <summary>A benchmark prints lines "bench &lt;name&gt; &lt;value&gt; &lt;unit&gt;" through <see cref="Report"/>.</summary>
public interface IBenchmark
{
    /// <summary>Names of the figures it prints (for the prefix filter), e.g. "core.update_5000".</summary>
    string[] Names { get; }
    void Run(Action<string, double, string> report);
}

public static class Program
{
    public static int Main(string[] args)
    {
        string prefix = args.Length > 0 ? args[0] : "";
        var benches = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => b.Names.Any(n => n.StartsWith(prefix, StringComparison.Ordinal)))
            .OrderBy(b => b.Names[0], StringComparer.Ordinal);
        foreach (var b in benches)
            b.Run((name, value, unit) =>
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                    Console.WriteLine(FormattableString.Invariant($"bench {name} {value:0.###} {unit}"));
            });
        return 0;
    }
}
