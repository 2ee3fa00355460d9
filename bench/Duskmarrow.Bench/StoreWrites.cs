/*
 * Times a changed value and its save through SecurityPlayerPrefs, on a store file in a temporary
 * folder. The store is configured and filled first, then each write is timed alone, and the folder
 * is deleted even when a step throws.
 */
using System.Diagnostics;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Bench;

/// <summary>One encrypted store write followed by a flush to disk, as the game does after every change.</summary>
public static class StoreWrites
{
    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("duskmarrow-bench-");
        try
        {
            var log = new MemoryLog();
            var store = new FilePreferenceStore(Path.Combine(dir.FullName, "prefs.json"), log);
            // Must come before the first SetString, since the static class writes to the store
            // given here.
            SecurityPlayerPrefs.Configure(store, SecuritySettings.Default);
            // A store of the size a played game has.
            for (int i = 0; i < 120; i++) SecurityPlayerPrefs.SetString("Filler" + i, string.Join(",", Enumerable.Range(i, 30)));
            // Saves the filler now, so the first timed save does not carry it.
            SecurityPlayerPrefs.Save();
            var times = new List<double>();
            for (int i = 0; i < 400; i++)
            {
                var sw = Stopwatch.StartNew();
                // The value differs each round, 1000 to 1399, so every save has a change to write.
                SecurityPlayerPrefs.SetLong("Gold", 1000L + i);
                SecurityPlayerPrefs.Save();
                sw.Stop();
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            BenchMain.Print("encrypted write + flush (median)", $"{BenchMain.Median(times):F3} ms");
            BenchMain.Print("encrypted write + flush (worst of 400)", $"{times.Max():F3} ms");
            BenchMain.Print("store file size", $"{new FileInfo(Path.Combine(dir.FullName, "prefs.json")).Length} B");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
