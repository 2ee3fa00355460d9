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
}

/// <summary>The window sizes the settings offer, all 16:9 like the game's screen.</summary>
public static class WindowSizes
{
    public static readonly IReadOnlyList<(int width, int height)> All = [(1280, 720), (1600, 900), (1920, 1080), (960, 540)];

    public static string Caption(int n) => $"{All[n].width} x {All[n].height}";
}
