using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Activities;

/// <summary>Where things land on the screen, and a generous guess at how wide a line of text is drawn.</summary>
internal static class LayoutChecks
{
    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 800, 600 } };

    public static UiRect RectOf(HeadlessGame game, string name) =>
        RectOf(game, (RectTransform)(GameObject.FindAny(name) ?? throw new InvalidOperationException($"no '{name}'")).transform);

    public static UiRect RectOf(HeadlessGame game, RectTransform rt) =>
        UiLayout.ScreenRect(rt, game.host.screenWidth, game.host.screenHeight)!.Value;

    public static bool Overlap(UiRect a, UiRect b) => !a.Intersect(b).isEmpty;

    /// <summary>Whether <paramref name="inner"/> lies wholly inside <paramref name="outer"/> (half a pixel of rounding allowed).</summary>
    public static bool Inside(UiRect inner, UiRect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>
    /// The width a label takes on the screen, over-estimated from the game's fonts (DejaVu Sans and its bold
    /// face, above their average advances), a full square for a Chinese character.
    /// </summary>
    public static float TextWidth(Text label, string text, float canvasScale)
    {
        float em = label.fontSize * canvasScale, w = 0;
        foreach (char c in text)
            w += em * (c >= 0x2E80 ? 1f
                : c is ',' or '.' or ' ' or ':' ? (label.bold ? 0.4f : 0.34f)
                : char.IsUpper(c) ? (label.bold ? 0.8f : 0.72f)
                : char.IsDigit(c) ? (label.bold ? 0.72f : 0.64f)
                : label.bold ? 0.72f : 0.62f);
        return w;
    }

    public static float CanvasScale(HeadlessGame game) => UiLayout.CanvasScale(new(1280, 720), game.host.screenWidth, game.host.screenHeight);
}
