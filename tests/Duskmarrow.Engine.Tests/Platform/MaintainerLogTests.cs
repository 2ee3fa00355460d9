/*
 * Checks what ends up in the logs: repeated save failures are folded into a count, an uncaught
 * exception is written with its stack, and long echoed values are cut. The crash test borrows
 * DotnetHost and WriterDll from StoreCrashTests to run the writer program as a separate process.
 */
using System.Diagnostics;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

/// <summary>The log a maintainer reads after a player's report: the crash is in it, and the noise is not.</summary>
public class MaintainerLogTests
{
    [Fact]
    public void A_save_failing_every_time_is_logged_once_and_then_counted()
    {
        using var dir = new TempFolder();
        var log = new ListLog();
        var store = new FilePreferenceStore(dir.File("prefs.dat"), log);
        // A folder where the file should go: every rename into place fails the same way.
        Directory.CreateDirectory(dir.File("prefs.dat"));
        // The first of the 281 failures is logged and the other 280 are only counted.
        for (int i = 0; i < 281; i++)
        {
            store.SetInt("tick", i);
            store.Save();
        }
        Assert.Single(log.lines, l => l.StartsWith("[Prefs] Could not save", StringComparison.Ordinal));

        Directory.Delete(dir.File("prefs.dat"));
        // Nothing was set since the last failure, but the unsaved change is still pending, so this
        // save writes it. Its success brings out the count.
        store.Save();
        Assert.Contains(log.lines, l => l.StartsWith("[Prefs] Could not save", StringComparison.Ordinal) && l.EndsWith("… 280 more times", StringComparison.Ordinal));
        // The loop ends at i = 280, so the last value set is the one that reaches the disk.
        Assert.Equal(280, new FilePreferenceStore(dir.File("prefs.dat"), new ListLog()).GetInt("tick"));
    }

    [Fact]
    public void An_exception_nobody_catches_reaches_the_log_file_with_its_stack()
    {
        using var dir = new TempFolder();
        var logPath = dir.File("log.txt");
        // An unhandled exception ends its process, so it has to happen in a child and not in the
        // test runner.
        var start = new ProcessStartInfo(StoreCrashTests.DotnetHost(), ["exec", StoreCrashTests.WriterDll(), "--crash", logPath])
        { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        using var p = Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full error pipe.
        p.StandardError.ReadToEnd();
        p.WaitForExit();

        Assert.NotEqual(0, p.ExitCode);
        var text = File.ReadAllText(logPath);
        Assert.Contains("[crash] unhandled exception: System.InvalidOperationException: the worker fell over", text);
        Assert.Contains("   at ", text);
    }

    /// <summary>
    /// A value exactly at the limit stays whole. A longer one keeps its first MaxEchoed characters
    /// and may gain at most 40 more.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(LogText.MaxEchoed, LogText.MaxEchoed)]
    [InlineData(5_000_000, LogText.MaxEchoed + 40)]
    public void An_echoed_value_is_cut_to_a_few_hundred_characters(int length, int atMost)
    {
        var cut = LogText.Cut(new string('x', length));
        Assert.True(cut.Length <= atMost, $"{cut.Length} characters");
        Assert.StartsWith(new string('x', Math.Min(length, LogText.MaxEchoed)), cut);
    }
}
