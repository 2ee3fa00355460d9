using Duskmarrow.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// A count of pieces of work done on other threads, read by the window's thread while it waits: how
/// many of <see cref="total"/> are done, and the work itself, to know when it has ended.
/// </summary>
public sealed class LoadProgress(int total)
{
    private int _done;

    public int total { get; } = total;
    public int done => Volatile.Read(ref _done);
    public Task? work { get; set; }

    /// <summary>True once the work has ended, however it ended (a picture that cannot be drawn counts as done).</summary>
    public bool finished => work?.IsCompleted ?? true;

    public void Step() => Interlocked.Increment(ref _done);

    /// <summary>The share done, from 0 to 1; nothing to do is all done.</summary>
    public float fraction => total <= 0 ? 1f : Math.Clamp(done / (float)total, 0f, 1f);
}

/// <summary>
/// What the window shows while the game's tables and art are read on start: the game's name over a
/// short bar, in the game's dusk colours, so a first start never shows a blank window. While the tables
/// load, a light runs along the bar; while the first scene's pictures are drawn, the bar fills with the
/// count of pictures ready.
/// </summary>
public sealed class LoadingScreen(FontBook fonts)
{
    public const string Title = "Duskmarrow";
    private const int TitleSize = 72;
    private const float BarWidth = 520, BarHeight = 22, TitleHeight = 110, Gap = 18;
    /// <summary>Seconds the light takes to run the bar once.</summary>
    private const float SweepSeconds = 1.2f;
    private const float LightShare = 0.3f;
    /// <summary>The loading frames are paced as the game's, so the waiting window leaves the cores to the drawing of the art.</summary>
    public const double FrameSeconds = 1.0 / DesktopApp.FrameRate;

    private static readonly Engine.Color Backdrop = new(0.16f, 0.13f, 0.2f, 1f);
    private static readonly Engine.Color TitleInk = new(0.98f, 0.95f, 0.88f, 1f);
    private static readonly Engine.Color Track = new(0.09f, 0.07f, 0.12f, 1f);
    private static readonly Engine.Color Light = new(0.83f, 0.64f, 0.35f, 1f);

    private readonly TextLayout _layout = new(fonts);
    private readonly Text _title = new() { text = Title, fontSize = TitleSize, bold = true, alignment = TextAnchor.MiddleCenter, wrap = false, supportRichText = false, outline = new Engine.Color(0.17f, 0.13f, 0.2f, 1f) };

    /// <summary>
    /// Draws one frame of the screen, <paramref name="seconds"/> after loading began: with
    /// <paramref name="progress"/> the bar filled by its share, without it the running light.
    /// </summary>
    public void Draw(int width, int height, double seconds, LoadProgress? progress = null)
    {
        fonts.Require(Title);
        fonts.Rebake();
        float scale = UiLayout.CanvasScale(Canvas.DefaultReferenceResolution, width, height);
        Rl.ClearBackground(Palette.ToRl(Backdrop));
        float top = (height - (TitleHeight + Gap + BarHeight) * scale) / 2;
        var titleRect = new UiRect(0, top, width, TitleHeight * scale);
        _layout.Draw(new UiCommand(UiCommandKind.Text, titleRect, null, TitleInk) { text = _title, scale = scale }, _title);

        var bar = new Rectangle((width - BarWidth * scale) / 2, top + (TitleHeight + Gap) * scale, BarWidth * scale, BarHeight * scale);
        Rl.DrawRectangleRounded(bar, 1f, 8, Palette.ToRl(Track));
        var (x0, x1) = progress != null ? Filled(bar.X, bar.Width, progress.fraction) : Sweep(bar.X, bar.Width, seconds);
        if (x1 > x0) Rl.DrawRectangleRounded(new Rectangle(x0, bar.Y, x1 - x0, bar.Height), 1f, 8, Palette.ToRl(Light));
    }

    /// <summary>The lit span of a bar at <paramref name="x"/>, <paramref name="width"/> wide, filled by <paramref name="fraction"/> from its left end.</summary>
    public static (float from, float to) Filled(float x, float width, float fraction) => (x, x + width * Math.Clamp(fraction, 0f, 1f));

    /// <summary>The lit span of the running light, <paramref name="seconds"/> after it started; it enters at the left and leaves at the right.</summary>
    public static (float from, float to) Sweep(float x, float width, double seconds)
    {
        float t = (float)(seconds / SweepSeconds % 1.0);
        float lightW = width * LightShare;
        return (Math.Max(x, x - lightW + t * (width + lightW)), Math.Min(x + width, x + t * (width + lightW)));
    }
}
