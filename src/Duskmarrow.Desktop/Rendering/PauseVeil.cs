/*
 * Dims the picture already on the screen and sets a title and a hint on a rounded band at its
 * centre. Draw fetches both strings on each call, readies their glyphs, then paints back to front:
 * veil, band, text. One scale, worked out from the width and height passed in, turns the fixed
 * sizes into pixels. The two Text objects are reused, with only their strings replaced.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// Drawn over the frozen frame while the game is paused: the picture dimmed, "Paused" in the middle
/// and a line saying how to go on, in the language the game shows.
/// </summary>
public sealed class PauseVeil(FontBook fonts)
{
    public const string TitleKey = "pause_veil_title";
    public const string HintKey = "pause_veil_hint";

    private const int TitleSize = 72, HintSize = 30;
    private const float TitleHeight = 100, HintHeight = 50, BandHeight = 190, BandWidth = 760;

    /// <summary>
    /// An alpha of 0.6 leaves 40% of the frame showing through.
    /// </summary>
    private static readonly Engine.Color Veil = new(0.06f, 0.05f, 0.09f, 0.6f);
    private static readonly Engine.Color Band = new(0.09f, 0.07f, 0.12f, 0.92f);
    private static readonly Engine.Color TitleInk = new(0.98f, 0.95f, 0.88f, 1f);
    private static readonly Engine.Color HintInk = new(0.83f, 0.64f, 0.35f, 1f);

    private readonly TextLayout _layout = new(fonts);
    private readonly Text _title = new() { fontSize = TitleSize, bold = true, alignment = TextAnchor.MiddleCenter, wrap = false, supportRichText = false };
    private readonly Text _hint = new() { fontSize = HintSize, alignment = TextAnchor.MiddleCenter, supportRichText = false };

    public void Draw(int width, int height, ILocalization texts)
    {
        _title.text = texts.Get(TitleKey);
        _hint.text = texts.Get(HintKey);
        // Both strings are required before the one rebake, and that comes before any drawing, so
        // new glyphs are ready for the text.
        fonts.Require(_title.text);
        fonts.Require(_hint.text);
        fonts.Rebake();

        float scale = UiLayout.CanvasScale(Canvas.DefaultReferenceResolution, width, height);
        Rl.DrawRectangle(0, 0, width, height, Palette.ToRl(Veil));
        var band = new Rectangle((width - BandWidth * scale) / 2, (height - BandHeight * scale) / 2, BandWidth * scale, BandHeight * scale);
        Rl.DrawRectangleRounded(band, 0.25f, 8, Palette.ToRl(Band));

        // The rows fill 150 of the band's 190 units, leaving 20 above and below at scale 1.
        float top = band.Y + (band.Height - (TitleHeight + HintHeight) * scale) / 2;
        var titleRect = new UiRect(band.X, top, band.Width, TitleHeight * scale);
        var hintRect = new UiRect(band.X, top + TitleHeight * scale, band.Width, HintHeight * scale);
        _layout.Draw(new UiCommand(UiCommandKind.Text, titleRect, null, TitleInk) { text = _title, scale = scale }, _title);
        _layout.Draw(new UiCommand(UiCommandKind.Text, hintRect, null, HintInk) { text = _hint, scale = scale }, _hint);
    }
}
