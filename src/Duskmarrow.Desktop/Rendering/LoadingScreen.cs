using Duskmarrow.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// What the window shows while the game's tables and art are read on start: the game's name over a
/// short bar whose light runs along it, in the game's dusk colours, so a first start never shows a
/// blank window.
/// </summary>
public sealed class LoadingScreen(FontBook fonts)
{
    public const string Title = "Duskmarrow";
    private const int TitleSize = 72;
    private const float BarWidth = 520, BarHeight = 22, TitleHeight = 110, Gap = 18;
    /// <summary>Seconds the light takes to run the bar once.</summary>
    private const float SweepSeconds = 1.2f;
    private const float LightShare = 0.3f;

    private static readonly Engine.Color Backdrop = new(0.16f, 0.13f, 0.2f, 1f);
    private static readonly Engine.Color TitleInk = new(0.98f, 0.95f, 0.88f, 1f);
    private static readonly Engine.Color Track = new(0.09f, 0.07f, 0.12f, 1f);
    private static readonly Engine.Color Light = new(0.83f, 0.64f, 0.35f, 1f);

    private readonly TextLayout _layout = new(fonts);
    private readonly Text _title = new() { text = Title, fontSize = TitleSize, bold = true, alignment = TextAnchor.MiddleCenter, wrap = false, supportRichText = false, outline = new Engine.Color(0.17f, 0.13f, 0.2f, 1f) };

    /// <summary>Draws one frame of the screen, <paramref name="seconds"/> after loading began.</summary>
    public void Draw(int width, int height, double seconds)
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
        float t = (float)(seconds / SweepSeconds % 1.0);
        float lightW = bar.Width * LightShare;
        float x0 = Math.Max(bar.X, bar.X - lightW + t * (bar.Width + lightW));
        float x1 = Math.Min(bar.X + bar.Width, bar.X + t * (bar.Width + lightW));
        if (x1 > x0) Rl.DrawRectangleRounded(new Rectangle(x0, bar.Y, x1 - x0, bar.Height), 1f, 8, Palette.ToRl(Light));
    }
}
