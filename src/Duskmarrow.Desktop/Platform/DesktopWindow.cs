using Duskmarrow.Engine.Platform;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// Gives the settings' window shape to the real window: a borderless window over the whole screen, or
/// a window of the chosen size centred on its screen, shrunk (keeping its shape) when the screen is
/// smaller. A shape named on the command line, or a run that steps fixed frames for a replay or a
/// screenshot, keeps its own shape at start; the player's later changes still apply.
/// </summary>
internal sealed class DesktopWindow(bool holdStartShape, ILog log) : IGameWindow
{
    public void Apply(WindowChoice choice, bool atStart)
    {
        if (atStart && holdStartShape) return;
        bool full = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (choice.fullscreen != full) Rl.ToggleBorderlessWindowed();
        if (choice.fullscreen) return;

        int monitor = Rl.GetCurrentMonitor();
        int screenW = Rl.GetMonitorWidth(monitor), screenH = Rl.GetMonitorHeight(monitor);
        var (w, h) = Fit(choice.width, choice.height, screenW, screenH);
        if (w != choice.width) log.Line($"[desktop] a {choice.width}x{choice.height} window does not fit the {screenW}x{screenH} screen; it opens at {w}x{h}");
        Rl.SetWindowSize(w, h);
        if (screenW > 0 && screenH > 0) Rl.SetWindowPosition(Math.Max(0, (screenW - w) / 2), Math.Max(0, (screenH - h) / 2));
    }

    public bool Fits(int width, int height)
    {
        int monitor = Rl.GetCurrentMonitor();
        int screenW = Rl.GetMonitorWidth(monitor), screenH = Rl.GetMonitorHeight(monitor);
        return Fit(width, height, screenW, screenH) == (width, height);
    }

    /// <summary>The largest size of the same shape within the screen; the size itself when it fits or the screen is unknown.</summary>
    public static (int width, int height) Fit(int width, int height, int screenW, int screenH)
    {
        if (screenW <= 0 || screenH <= 0 || (width <= screenW && height <= screenH)) return (width, height);
        float k = Math.Min(screenW / (float)width, screenH / (float)height);
        return ((int)(width * k), (int)(height * k));
    }
}
