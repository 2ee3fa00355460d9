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
        var (w, h, x, y) = Place(choice.width, choice.height, screenW, screenH, DisplayScale.Read());
        if (w != choice.width) log.Line($"[desktop] a {choice.width}x{choice.height} window does not fit the {screenW}x{screenH} screen; it opens at {w}x{h}");
        Rl.SetWindowSize(w, h);
        if (screenW > 0 && screenH > 0) Rl.SetWindowPosition(x, y);
    }

    public bool Fits(int width, int height)
    {
        int monitor = Rl.GetCurrentMonitor();
        var (w, h, _, _) = Place(width, height, Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor), DisplayScale.Read());
        return (w, h) == (width, height);
    }

    /// <summary>
    /// A window of the chosen size (in layout pixels) on a screen of <paramref name="screenW"/> by
    /// <paramref name="screenH"/> of its own pixels at display scale <paramref name="scale"/>: its size in layout
    /// pixels, shrunk to fit, and the top left (in the screen's pixels) that centres it.
    /// </summary>
    public static (int width, int height, int x, int y) Place(int width, int height, int screenW, int screenH, float scale)
    {
        var (w, h) = Fit(width, height, DisplayScale.ToLayout(screenW, scale), DisplayScale.ToLayout(screenH, scale));
        return (w, h, Math.Max(0, (screenW - DisplayScale.ToPixels(w, scale)) / 2), Math.Max(0, (screenH - DisplayScale.ToPixels(h, scale)) / 2));
    }

    /// <summary>The largest size of the same shape within the screen; the size itself when it fits or the screen is unknown.</summary>
    public static (int width, int height) Fit(int width, int height, int screenW, int screenH)
    {
        if (screenW <= 0 || screenH <= 0 || (width <= screenW && height <= screenH)) return (width, height);
        float k = Math.Min(screenW / (float)width, screenH / (float)height);
        return ((int)(width * k), (int)(height * k));
    }
}
