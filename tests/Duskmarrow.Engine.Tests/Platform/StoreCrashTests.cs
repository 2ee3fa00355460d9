using System.Diagnostics;
using Duskmarrow.Engine.Platform;
using Xunit.Abstractions;

namespace Duskmarrow.Engine.Tests.Platform;

/// <summary>
/// Kills a process that saves the store as fast as it can, over and over at random instants, and reads
/// the store back after each kill: it must always load whole, from one generation, without a damaged file.
/// </summary>
public class StoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 50;
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_writer_killed_at_random_instants_always_leaves_a_whole_store()
    {
        var storePath = _dir.File("prefs.dat");
        var random = new Random(20260301);
        int lastGeneration = 0, fromBackup = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
            using (var writer = StartWriter(storePath, errors))
            {
                var first = writer.StandardOutput.ReadLine();
                if (first != "ready")
                {
                    writer.WaitForExit();
                    Assert.Fail($"writer did not start: {first} {string.Join(" | ", errors)}");
                }
                // Let it run for a random while, then pull the plug mid-whatever it is doing.
                Thread.Sleep(random.Next(0, 40));
                if (random.Next(4) == 0) Thread.SpinWait(random.Next(1, 200_000));
                writer.Kill();
                writer.WaitForExit();
            }

            var log = new ListLog();
            var store = new FilePreferenceStore(storePath, log);
            Assert.True(store.loadedFrom is "main" or "backup", $"kill {kill}: nothing readable; log: {string.Join(" | ", log.lines)}");
            Assert.DoesNotContain(log.lines, l => l.Contains("damaged"));
            Assert.Null(CheckOneGeneration(store));
            int generation = store.GetInt(WriterLayoutCopy.GenerationKey);
            // The writer continues from what it loaded, so generations only move on.
            Assert.True(generation >= lastGeneration, $"kill {kill}: generation went back from {lastGeneration} to {generation}");
            lastGeneration = generation;
            if (store.loadedFrom == "backup") fromBackup++;
            Assert.Empty(Directory.GetFiles(_dir.path, "*" + AtomicFile.TempMarker + "*"));
        }
        Assert.True(lastGeneration > Kills, "the writer saved hardly anything");
        output.WriteLine($"{Kills} kills, {lastGeneration} generations saved, {fromBackup} loads from the backup");
    }

    /// <summary>Null when every value belongs to the generation the store names.</summary>
    private static string? CheckOneGeneration(IPreferenceStore store)
    {
        int g = store.GetInt(WriterLayoutCopy.GenerationKey, -1);
        if (g < 1) return $"no generation ({g})";
        for (int i = 0; i < WriterLayoutCopy.Values; i++)
        {
            var text = store.GetString("text" + i, "<missing>");
            if (text != WriterLayoutCopy.Text(g, i)) return $"generation {g}: text{i} is \"{text}\"";
            int n = store.GetInt("number" + i, -1);
            if (n != g * 31 + i) return $"generation {g}: number{i} is {n}";
        }
        return null;
    }

    /// <summary>The writer's layout as the checker reads it, kept apart so a change on one side shows up here.</summary>
    private static class WriterLayoutCopy
    {
        public const string GenerationKey = "generation";
        public const int Values = 40;

        public static string Text(int generation, int index) =>
            $"{generation}:{index}:" + new string((char)('a' + index % 26), 60 + (generation + index) % 50);
    }

    private static Process StartWriter(string storePath, System.Collections.Concurrent.ConcurrentQueue<string> errors)
    {
        var start = new ProcessStartInfo(DotnetHost(), ["exec", WriterDll(), storePath])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var writer = Process.Start(start) ?? throw new InvalidOperationException("could not start the writer");
        // Drained as it comes so a chatty writer never blocks on a full pipe.
        writer.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
        writer.BeginErrorReadLine();
        return writer;
    }

    internal static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }

    /// <summary>
    /// The writer is built next to this test project (a build-only project reference), in the same
    /// configuration and target framework: tests/Duskmarrow.PrefsWriter/bin/&lt;configuration&gt;/&lt;tfm&gt;/.
    /// </summary>
    internal static string WriterDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = here.Name;
        var configuration = here.Parent?.Name ?? "Debug";
        var tests = here;
        while (tests != null && tests.Name != "Duskmarrow.Engine.Tests") tests = tests.Parent;
        var root = tests?.Parent?.FullName ?? throw new InvalidOperationException($"cannot place the tests folder from {here.FullName}");
        var dll = Path.Combine(root, "Duskmarrow.PrefsWriter", "bin", configuration, tfm, "Duskmarrow.PrefsWriter.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException($"the store writer is not built at {dll}", dll);
        return dll;
    }
}
