namespace Duskmarrow;

/// <summary>The window's shape the player chose: the whole screen, or a window of a given size.</summary>
public readonly record struct WindowChoice(bool fullscreen, int width, int height);

/// <summary>
/// The window the game runs in, as far as its settings reach. The desktop program implements it; the
/// game only stores the player's choice and hands it over, at start and at every change.
/// </summary>
public interface IGameWindow
{
    /// <param name="atStart">True for the saved choice applied as the game starts, false for a change in the settings.</param>
    void Apply(WindowChoice choice, bool atStart);

    /// <summary>True when a window of this size fits the screen the window is on.</summary>
    bool Fits(int width, int height);
}

/// <summary>The window sizes the settings offer, all 16:9 like the game's screen.</summary>
public static class WindowSizes
{
    public static readonly IReadOnlyList<(int width, int height)> All = [(1280, 720), (1600, 900), (1920, 1080), (960, 540)];

    public static string Caption(int n) => $"{All[n].width} x {All[n].height}";
}

/// <summary>The window settings of the boot on this thread, for whoever changes them, with a panel or without (the title's F11).</summary>
public static class WindowSettings
{
    /// <summary>The choice as the settings stand, a damaged size read as the first.</summary>
    public static WindowChoice Current(singletone s)
    {
        var (width, height) = WindowSizes.All[SizeIndex(s)];
        return new WindowChoice(s.fullscreen_on == 1, width, height);
    }

    public static int SizeIndex(singletone s) => Math.Clamp(s.window_size, 0, WindowSizes.All.Count - 1);

    /// <summary>The size after <paramref name="now"/> that fits the screen; every size steps in turn when none of the others fits.</summary>
    public static int NextSize(int now, IGameWindow? window)
    {
        int count = WindowSizes.All.Count;
        for (int step = 1; step < count; step++)
        {
            int n = ((now + step) % count + count) % count;
            var (w, h) = WindowSizes.All[n];
            if (window == null || window.Fits(w, h)) return n;
        }
        return ((now + 1) % count + count) % count;
    }

    /// <summary>Fullscreen becomes a window and back; saved at once and handed to the window.</summary>
    public static void ToggleFullscreen()
    {
        var s = singletone.Instance;
        s.fullscreen_on = s.fullscreen_on == 1 ? 0 : 1;
        SecurityPlayerPrefs.SetInt(SettingsRecords.FullscreenRecord, s.fullscreen_on);
        SecurityPlayerPrefs.Save();
        Apply(atStart: false);
    }

    public static void Apply(bool atStart) => GameContext.Running?.window?.Apply(Current(singletone.Instance), atStart);
}
