/*
 * Starts the built desktop program as a child process for a test, waits for it to end and hands
 * back its exit code and printed text. Run finds the program through ProgramDll, which looks for a
 * build of the same configuration as the tests. TempFolder gives a test a folder of its own, which
 * goes when the test disposes it.
 */
using System.Diagnostics;

namespace Duskmarrow.Desktop.Tests;

/// <summary>Runs the built desktop program as a player would start it, and collects what it printed.</summary>
internal static class ProgramRunner
{
    public sealed record Result(int exitCode, string stdout, string stderr);

    /// <summary>The program's own build output (next to its native libraries and shipped files).</summary>
    public static string ProgramDll()
    {
        var here = AppContext.BaseDirectory;
        // The tests' own output path tells which build to look for, so a Release test run starts
        // the Release program.
        var config = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        for (var d = new DirectoryInfo(here); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "src", "Duskmarrow.Desktop", "bin", config, "net10.0", "Duskmarrow.Desktop.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return Path.Combine(here, "Duskmarrow.Desktop.dll");
    }

    public static Result Run(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(ProgramDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display != null) psi.Environment["DISPLAY"] = display;
        else
        {
            // Both go, or the program would inherit the tests' own display.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(psi)!;
        // Both reads start before the wait: a full pipe would otherwise block the program until
        // the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop program did not finish");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>A fresh folder for one test's data and pictures, removed when the test is done.</summary>
    public sealed class TempFolder : IDisposable
    {
        public string path { get; } = Path.Combine(Path.GetTempPath(), "duskmarrow-desktop-tests", Guid.NewGuid().ToString("N"));
        public TempFolder() => Directory.CreateDirectory(path);
        public static implicit operator string(TempFolder f) => f.path;
        public void Dispose()
        {
            // A folder that can't be deleted is left behind rather than failing the test.
            try { Directory.Delete(path, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
