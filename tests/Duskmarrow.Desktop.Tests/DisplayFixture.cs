using System.Diagnostics;

namespace Duskmarrow.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY, else a virtual one started for the tests
/// and stopped after them. When none can be had, <see cref="display"/> is null and <see cref="reason"/> says why.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Process? _xvfb;
    public string? display { get; }
    public string reason { get; } = "";

    public DisplayFixture()
    {
        var env = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(env)) { display = env; return; }
        if (!OperatingSystem.IsLinux()) { reason = "no DISPLAY and no virtual display on this system"; return; }
        for (int n = 97; n < 120; n++)
        {
            // A lock left by a server that is gone is stale: the server clears it and takes the number.
            if (LockOwner(n) is int owner && Alive(owner)) continue;
            Process? p;
            try
            {
                p = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp")
                { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true });
            }
            catch (System.ComponentModel.Win32Exception e) { reason = $"no DISPLAY and Xvfb cannot be started: {e.Message}"; return; }
            if (p == null) { reason = "Xvfb did not start"; return; }
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            // Wait until the server owns the number; give up on it if the server died (someone else took it).
            bool Up() => LockOwner(n) == p.Id && File.Exists($"/tmp/.X11-unix/X{n}");
            for (int i = 0; i < 100 && !p.HasExited && !Up(); i++) Thread.Sleep(50);
            if (!p.HasExited && Up())
            {
                _xvfb = p;
                display = $":{n}";
                return;
            }
            Stop(p);
        }
        reason = "no DISPLAY and no free virtual display";
    }

    /// <summary>True when the test can go on; false (after saying why) when it cannot and this is not CI. Under CI it fails.</summary>
    public bool Available()
    {
        if (display != null) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Assert.Fail($"CI is set but no display can be had: {reason}");
        Console.WriteLine($"skipping the window test: {reason}");
        return false;
    }

    private static int? LockOwner(int n)
    {
        try { return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    private static bool Alive(int pid)
    {
        try { using var p = Process.GetProcessById(pid); return !p.HasExited; }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    /// <summary>Asks the server to end (SIGTERM), so it removes its lock and socket; forces it only if it will not.</summary>
    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                kill(p.Id, 15);
                if (!p.WaitForExit(5000)) p.Kill();
            }
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        if (_xvfb != null) Stop(_xvfb);
    }
}
