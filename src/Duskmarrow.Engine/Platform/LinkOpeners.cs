using System.Diagnostics;

namespace Duskmarrow.Engine.Platform;

/// <summary>
/// Opens a link in the system browser. Links come from a server, so only an absolute http or https
/// URI is opened, handed over as a single argument to the launcher and never through a shell.
/// </summary>
public sealed class SafeLinkOpener : ILinkOpener
{
    private readonly Func<ProcessStartInfo, bool> _launch;
    private readonly ILog? _log;

    /// <param name="launch">Starts the process; tests pass their own to see what would run.</param>
    public SafeLinkOpener(ILog? log = null, Func<ProcessStartInfo, bool>? launch = null)
    {
        _log = log;
        _launch = launch ?? StartProcess;
    }

    public static bool TryValidate(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    public bool Open(string url)
    {
        if (!TryValidate(url, out var uri))
        {
            _log?.Line($"[Link] refused: {url}");
            return false;
        }
        var text = uri.AbsoluteUri;
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
            psi = new ProcessStartInfo(text) { UseShellExecute = true };
        else
        {
            psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(text);
        }
        try { return _launch(psi); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log?.Line($"[Link] could not open {text}: {e.Message}");
            return false;
        }
    }

    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p != null || psi.UseShellExecute;
    }
}

/// <summary>A test link opener that keeps the links it was asked to open.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> opened { get; } = new();
    public bool result = true;

    public bool Open(string url)
    {
        opened.Add(url);
        return result;
    }
}
