using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Duskmarrow.Bench;

/// <summary>
/// Start-up to the first frame and CPU use at the frame cap, of the game's window beside a bare
/// window. Both run as their own processes and report their own figures on stdout.
/// </summary>
public static partial class WindowFigures
{
    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && OperatingSystem.IsLinux())
        {
            BenchMain.Print("window figures", "skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        var desktop = FindDesktop();
        if (desktop == null)
        {
            BenchMain.Print("window figures", "skipped: build src/Duskmarrow.Desktop first");
            return;
        }
        var data = Directory.CreateTempSubdirectory("duskmarrow-bench-win-");
        try
        {
            // The first start rasterizes the art; the second finds it cached, as every later start does.
            var cold = Measure(desktop, ["--data-dir", data.FullName, "--frames", "1"]);
            var warm = Measure(desktop, ["--data-dir", data.FullName, "--frames", "1"]);
            var bare = Measure(Self(), ["--bare-window", "1"]);
            BenchMain.Print("start to first frame, game (first start)", Ms(cold.firstFrame));
            BenchMain.Print("start to first frame, game (art cached)", Ms(warm.firstFrame));
            BenchMain.Print("start to first frame, bare window", Ms(bare.firstFrame));
            var game = Measure(desktop, ["--data-dir", data.FullName, "--frames", "150"]);
            var idle = Measure(Self(), ["--bare-window", "150"]);
            BenchMain.Print("CPU at 30 fps over 150 frames, game", Pct(game));
            BenchMain.Print("CPU at 30 fps over 150 frames, bare window", Pct(idle));
        }
        finally
        {
            data.Delete(true);
        }
    }

    private static string Ms(double? v) => v is double d ? $"{d:F0} ms" : "n/a";

    private static string Pct((double? firstFrame, double? cpu, double? wall) r) =>
        r.cpu is double c && r.wall is double w && w > 0 ? $"{100 * c / w:F1} % of one core ({c:F0} ms CPU in {w:F0} ms)" : "n/a";

    private static (double? firstFrame, double? cpu, double? wall) Measure(string[] command, string[] args)
    {
        var psi = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); return (null, null, null); }
        var text = stdout.Result;
        double? first = Grab(FirstFrame(), text);
        var cpu = CpuLine().Match(text);
        return (first, cpu.Success ? double.Parse(cpu.Groups[1].Value) : null, cpu.Success ? double.Parse(cpu.Groups[2].Value) : null);
    }

    private static double? Grab(Regex r, string text)
    {
        var m = r.Match(text);
        return m.Success ? double.Parse(m.Groups[1].Value) : null;
    }

    [GeneratedRegex(@"first frame after (\d+(?:\.\d+)?) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"cpu (\d+(?:\.\d+)?) ms over (\d+(?:\.\d+)?) ms")]
    private static partial Regex CpuLine();

    private static string[] Self() => ["dotnet", typeof(WindowFigures).Assembly.Location];

    private static string[]? FindDesktop()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Duskmarrow.slnx"))) continue;
            foreach (var config in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(dir.FullName, "src", "Duskmarrow.Desktop", "bin", config, "net10.0", "Duskmarrow.Desktop.dll");
                if (File.Exists(dll)) return ["dotnet", dll];
            }
            return null;
        }
        return null;
    }
}
