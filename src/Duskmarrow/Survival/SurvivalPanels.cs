/*
 * Fills the collapse, night-out and sleep panels that the world already holds with their text and
 * buttons, and ties each button to a world method. Build is the way in: Story lays out the two
 * story panels alike, and SleepPrompt adds a yes and a no. The panels must be in the world's lists
 * before Build runs, since a list too short is passed over silently.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The collapse panel, the night-out panel and the bed's sleep prompt, each with the one button that ends the day.</summary>
public static class SurvivalPanels
{
    public static void Build(world_stats world)
    {
        // One check serves both panels, so Collapse must not have a higher index than NightOut.
        if (world.ui_arr.Count > Panels.NightOut)
        {
            // Nobody closes these by hand: the man is down or the night has caught him, and the button is the only way on.
            Story(PanelBuilder.ContentOf(world.ui_arr[Panels.Collapse]), "collapse", "face_sick", "ui_collapse_body",
                "ui_collapse_wake", UiKit.Teal, () =>
                {
                    world.ui_exit(Panels.Collapse);
                    world.player_dead();
                });
            var nightOut = Story(PanelBuilder.ContentOf(world.ui_arr[Panels.NightOut]), "nightout", "face_tired", NightOutText.FarKey,
                "ui_nightout_sleep", UiKit.Night, world.player_sleepopen);
            // Goes on the label's own object, where its GetComponent looks for the LocalizedText;
            // FarKey is only the text until it is enabled.
            nightOut.gameObject.AddComponent<NightOutText>();
        }
        if (world.ui_arr_sub.Count > SubPanels.Sleep) SleepPrompt(world, (RectTransform)world.ui_arr_sub[SubPanels.Sleep].transform);
    }

    private static Text Story(RectTransform content, string name, string picture, string body, string button, Color color, Action onClick)
    {
        var pic = UiKit.Pinned(content, name + "_picture", new Vector2(0, 1), new Vector2(10, -10), new Vector2(150, 150));
        pic.pivot = new Vector2(0, 1);
        UiKit.Picture(pic, picture, UiKit.PaperShade, 16).raycastTarget = false;

        // The picture ends at 160, so text from 180 leaves a gap of 20; the width of -190 then
        // stops it 10 short of the right edge.
        var text = UiKit.Rect(content, name + "_body", new Vector2(0, 0.3f), Vector2.One, new Vector2(0, 1), new Vector2(180, -10), new Vector2(-190, -10));
        var label = UiKit.Localized(text, body, 26, UiKit.Ink, TextAnchor.UpperLeft);
        label.wrap = true;

        var btn = UiKit.Pinned(content, "btn_" + name, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(300, 74));
        btn.pivot = new Vector2(0.5f, 0);
        UiKit.TextButton(btn, color, button, 28, onClick);
        return label;
    }

    private static void SleepPrompt(world_stats world, RectTransform sub)
    {
        // Centres at -130 and 130 with a width of 230 leave 30 units between the buttons.
        var yes = UiKit.Pinned(sub, "btn_sleep", new Vector2(0.5f, 0), new Vector2(-130, 6), new Vector2(230, 66));
        yes.pivot = new Vector2(0.5f, 0);
        UiKit.TextButton(yes, UiKit.Night, "ui_sleep_yes", 26, world.player_sleep);
        var no = UiKit.Pinned(sub, "btn_sleep_no", new Vector2(0.5f, 0), new Vector2(130, 6), new Vector2(230, 66));
        no.pivot = new Vector2(0.5f, 0);
        UiKit.TextButton(no, UiKit.Brick, "ui_sleep_no", 26, () => world.ui_exit_with_sound(Panels.Talk));
    }
}
