using System.Diagnostics;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Bench;

/// <summary>One clock tick of the main scene, with the health, system and money records it writes and flushes to the file store.</summary>
public static class ClockTick
{
    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("duskmarrow-bench-clock-");
        try
        {
            var store = new FilePreferenceStore(Path.Combine(dir.FullName, "prefs.json"), new MemoryLog());
            var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store, seed = 3 });
            game.Frames(8);
            var w = game.world;
            // Timed by hand, one tick at a time, so the routine's own ticks must not interleave.
            w.StopCoroutine("time_status");
            w.ui_clear();
            w.playerGPS = 22;
            for (int i = 0; i < 3; i++) game.registry._tuto.repair_machine[i] = 1;
            var times = new List<double>();
            for (int i = 0; i < 300; i++)
            {
                var sw = Stopwatch.StartNew();
                w.time_status_value();
                w.time_day_value();
                sw.Stop();
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            BenchMain.Print("clock tick with its saves, file store (median)", $"{BenchMain.Median(times):F3} ms");
            BenchMain.Print("clock tick with its saves, file store (worst of 300)", $"{times.Max():F3} ms");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
