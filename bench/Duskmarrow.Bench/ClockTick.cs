using System.Diagnostics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Bench;

/// <summary>
/// One clock tick of the main scene inside a frame, with the health, system and money records it saves:
/// the frame writes and flushes the file store once as it ends, on the frame itself or, as the desktop
/// does, handed to a writer thread.
/// </summary>
public static class ClockTick
{
    private sealed class Ticker : MonoBehaviour
    {
        public world_stats? world;
        public bool due;

        public override void Update()
        {
            if (!due) return;
            due = false;
            world!.time_status_value();
            world.time_day_value();
        }
    }

    public static void Run()
    {
        Run(background: false, "file store written on the frame");
        Run(background: true, "file store written in the background");
    }

    private const int Ticks = 300;

    private static void Run(bool background, string how)
    {
        var dir = Directory.CreateTempSubdirectory("duskmarrow-bench-clock-");
        try
        {
            var store = new FilePreferenceStore(Path.Combine(dir.FullName, "prefs.json"), new MemoryLog()) { writesInBackground = background };
            var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store, seed = 3 });
            game.Frames(8);
            var w = game.world;
            // Timed by hand, one tick at a time, so the routine's own ticks must not interleave.
            w.StopCoroutine("time_status");
            w.ui_clear();
            w.playerGPS = 22;
            for (int i = 0; i < 3; i++) game.registry._tuto.repair_machine[i] = 1;
            var ticker = new GameObject("bench ticker").AddComponent<Ticker>();
            ticker.world = w;
            game.Frames(1);
            var times = new List<double>();
            long bytes = 0;
            for (int i = 0; i < Ticks; i++)
            {
                ticker.due = true;
                long before = GC.GetAllocatedBytesForCurrentThread();
                var sw = Stopwatch.StartNew();
                game.Frames(1);
                sw.Stop();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                times.Add(sw.Elapsed.TotalMilliseconds);
                // One tick a second in play: the writer is done long before the next, as here.
                store.WaitForSaves();
            }
            BenchMain.Print($"frame with a clock tick and its saves, {how} (median)", $"{BenchMain.Median(times):F3} ms");
            BenchMain.Print($"  p99 / worst of {Ticks}", $"{times[(int)Math.Ceiling(0.99 * times.Count) - 1]:F3} / {times.Max():F3} ms");
            BenchMain.Print("  allocated on the game's thread a tick", $"{bytes / Ticks} B");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
