using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds the rate prompt's two panels in the look of the numbered ones: a dimmed cover, a paper card
/// with a title ribbon and a close button. They lie over every panel, since the prompt comes a second
/// after the wife's new-form card and must not close it.
/// </summary>
public static class RatePanels
{
    public const string RateName = "ui_rate";
    public const string ThanksName = "ui_rate_thanks";

    private static readonly Vector2 RateSize = new(660, 420);
    private static readonly Vector2 ThanksSize = new(560, 340);
    private static readonly Vector2 WideButton = new(250, 72);
    private const float ButtonGap = 24;
    private const int BodySize = 26, ButtonLabelSize = 26;

    public static void Build(world_stats world, TopUIController top, RectTransform layer)
    {
        top.rateUI = RatePanel(world, top, layer).gameObject;
        top.thankSupportUI = ThanksPanel(world, top, layer).gameObject;
        top.rateUI.SetActive(false);
        top.thankSupportUI.SetActive(false);
    }

    private static RectTransform RatePanel(world_stats world, TopUIController top, RectTransform layer)
    {
        var (root, face) = Window(world, layer, RateName, "rate_title", RateSize, top.RateUIClose);
        // The prompt asks: the game waits for the answer.
        root.gameObject.AddComponent<DialogHold>();
        Body(face, RateName, "rate_body", 0.42f);
        float half = (WideButton.X + ButtonGap) / 2;
        Button(face, "btn_rate_go", UiKit.Ochre, "rate_go", new Vector2(-half, 104), world, MenuSounds.Select, top.GetRate);
        Button(face, "btn_rate_feedback", UiKit.Teal, "rate_feedback", new Vector2(half, 104), world, MenuSounds.Select, top.GetFeedback);
        Button(face, "btn_rate_later", UiKit.Mix(UiKit.Night, UiKit.PaperShade, 0.35f), "rate_later", new Vector2(0, 18), world, MenuSounds.Close, top.RateUIClose);
        return root;
    }

    private static RectTransform ThanksPanel(world_stats world, TopUIController top, RectTransform layer)
    {
        var (root, face) = Window(world, layer, ThanksName, "rate_thanks_title", ThanksSize, top.ThankSupportClose);
        Body(face, ThanksName, "rate_thanks_body", 0.34f);
        Button(face, "btn_rate_thanks_ok", UiKit.Teal, "rate_thanks_ok", new Vector2(0, 24), world, MenuSounds.Close, top.ThankSupportClose);
        return root;
    }

    /// <summary>The cover, the card with its ribbon and close button; returns the cover and the card's face.</summary>
    private static (RectTransform root, RectTransform face) Window(world_stats world, RectTransform layer, string name, string title, Vector2 size, Action close)
    {
        var root = UiKit.Fill(layer, name);
        // The cover takes the presses meant for what lies beneath.
        UiKit.Backdrop(root, UiKit.Dim, 0);
        var window = UiKit.Pinned(root, name + "_window", new Vector2(0.5f), Vector2.Zero, size);
        var face = UiKit.Card(window, UiKit.Paper);
        PanelBuilder.Ribbon(window, name + "_title", title, size.X);
        var x = UiKit.Pinned(window, name + "_close", new Vector2(1, 1), new Vector2(16, 16), new Vector2(64, 64));
        UiKit.IconButton(x, "icon_close", "X", UiKit.Brick, () => { world.sound_play(MenuSounds.Close); close(); });
        return (root, face);
    }

    private static void Body(RectTransform face, string name, string key, float bottom)
    {
        var body = UiKit.Rect(face, name + "_body", new Vector2(0, bottom), Vector2.One, new Vector2(0.5f), new Vector2(0, -34), new Vector2(-72, -76));
        UiKit.Localized(body, key, BodySize, UiKit.Ink).wrap = true;
    }

    private static void Button(RectTransform face, string name, Color color, string key, Vector2 at, world_stats world, int sound, Action onClick)
    {
        var b = UiKit.Pinned(face, name, new Vector2(0.5f, 0), at, WideButton);
        UiKit.TextButton(b, color, key, ButtonLabelSize, () => { world.sound_play(sound); onClick(); });
    }
}
