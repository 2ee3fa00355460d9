/*
 * Chooses what to measure from the command line: the bare window and the soak take over the whole
 * run, while the rest goes through the benchmarks in turn. The benchmarks share Print and Median
 * for their output.
 */
namespace Duskmarrow.Bench;

/// <summary>Measures and prints; nothing here passes or fails.</summary>
public static class BenchMain
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bare-window") return BareWindow.Run(args);
        if (args.Length > 0 && args[0] == "soak") return Soak.Run(args);
        bool skipWindow = args.Contains("--no-window");
        bool onlyWindow = args.Contains("--window-only");
        if (onlyWindow) { WindowFigures.Run(args.Contains("--five-minutes"), args.Contains("--town")); return 0; }
        HeadlessFrames.Run();
        StoreWrites.Run();
        ClockTick.Run();
        if (!skipWindow) WindowFigures.Run(args.Contains("--five-minutes"));
        return 0;
    }

    public static void Print(string what, string figure) => Console.WriteLine($"{what,-52} {figure}");

    public static double Median(List<double> xs)
    {
        // Sorts the caller's own list; ClockTick indexes its p99 from that order afterwards.
        xs.Sort();
        return xs.Count == 0 ? 0 : xs.Count % 2 == 1 ? xs[xs.Count / 2] : (xs[xs.Count / 2 - 1] + xs[xs.Count / 2]) / 2;
    }
}
