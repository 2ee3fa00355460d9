/*
 * Builds the widgets of the daily calendar and the absence reward once, and leaves the parts that
 * change later in lists on `world_stats`. `Build` is the entry: it lays out the calendar through
 * `Calendar` and `Day`, then the other panel through `TimeReward` and `Earned`. A day's index,
 * from zero, ties everything together: it picks the reward, the place in the four calendar lists
 * and the argument of the click. No reward is worked out or paid here; a card only passes its day
 * to `DailyPanelOnClick`.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The seven-day calendar (43): four days over three, each a card with its day ribbon, its reward and a
/// mark once claimed; and the absence reward (32): the gold and the drugs the yard made meanwhile.
/// </summary>
public static class DailyPanelBuilder
{
    public const string Root = "daily_content";
    private const float CardWidth = 160, CardHeight = 160, Gap = 12;
    /// <summary>
    /// Indexed by the kind in `DailyRewards`: 0 gold, 1 drugs, 2 diamonds. A reward of a new kind
    /// needs an entry here, or `Day` indexes past the end.
    /// </summary>
    private static readonly (string icon, Color fallback)[] KindIcons =
        [("icon_gold", UiKit.Ochre), ("icon_drug", UiKit.Brick), ("icon_dia", UiKit.Teal)];

    public static void Build(world_stats world)
    {
        if (world.ui_arr.Count <= Panels.Daily) return;
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.Daily]);
        // The calendar's root doubles as the built flag for both panels, so a second call adds no
        // duplicate widgets or list entries.
        if (content.Find(Root) != null) return;
        Calendar(world, UiKit.Fill(content, Root));
        TimeReward(world, PanelBuilder.ContentOf(world.ui_arr[Panels.TimeReward]));
    }

    private static void Calendar(world_stats world, RectTransform root)
    {
        // Emptied first because `Day` only appends, and an entry's position must equal its day.
        world.dailyButton.Clear();
        world.dailyImage1.Clear();
        world.dailyImage2.Clear();
        world.dailyClaimedMark.Clear();
        for (int i = 0; i < world_stats.CalendarDays; i++)
        {
            bool top = i < 4;
            int inRow = top ? i : i - 4;
            int count = top ? 4 : 3;
            // Centres the row on zero with a step of 172: four cards stand at -258, -86, 86 and
            // 258, three at -172, 0 and 172.
            float x = (inRow - (count - 1) / 2f) * (CardWidth + Gap);
            // The rows are 170 apart, which leaves 10 between cards 160 high.
            float y = top ? 104 : -66;
            Day(world, root, i, new Vector2(x, y));
        }
        var hint = UiKit.Pinned(root, "daily_hint", new Vector2(0.5f), new Vector2(0, -172), new Vector2(700, 30));
        UiKit.Localized(hint, "daily_hint", 20, UiKit.Mix(UiKit.Ink, UiKit.Paper, 0.25f));
    }

    private static void Day(world_stats world, RectTransform root, int day, Vector2 at)
    {
        var card = UiKit.Pinned(root, $"daily_day_{day}", new Vector2(0.5f), at, new Vector2(CardWidth, CardHeight));
        UiKit.Backdrop(card, UiKit.Ink, 18);
        var face = UiKit.Inset(card, $"daily_day_{day}_face", 3);
        var image1 = UiKit.Backdrop(face, UiKit.PaperShade, 15);
        image1.raycastTarget = false;
        var ribbon = UiKit.Rect(face, $"daily_day_{day}_ribbon", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 38));
        var image2 = UiKit.Backdrop(ribbon, UiKit.Night, 15);
        image2.raycastTarget = false;
        var title = UiKit.Localized(UiKit.Inset(ribbon, $"daily_day_{day}_title", 2), "daily_day", 22, UiKit.PaperLight, bold: true);
        // Days count from zero in code but from one on the ribbon, so index 0 is shown as 1.
        title.gameObject.GetComponent<LocalizedText>()!.Set("daily_day", day + 1);

        var (kind, amount) = world_stats.DailyRewards[day];
        var icon = UiKit.Pinned(face, $"daily_day_{day}_icon", new Vector2(0.5f), new Vector2(0, 6), new Vector2(62, 62));
        UiKit.Picture(icon, KindIcons[kind].icon, KindIcons[kind].fallback, 31).raycastTarget = false;
        var amountRt = UiKit.Rect(face, $"daily_day_{day}_amount", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(-10, 34));
        UiKit.Label(amountRt, Currency.currency(amount), 24, UiKit.Ink, bold: true);

        var mark = UiKit.Pinned(card, $"daily_day_{day}_claimed", new Vector2(0.5f), new Vector2(0, 4), new Vector2(CardWidth - 6, CardHeight - 6));
        UiKit.Backdrop(mark, new Color(0.17f, 0.13f, 0.2f, 0.45f), 15).raycastTarget = false;
        var check = UiKit.Pinned(mark, $"daily_day_{day}_check", new Vector2(0.5f), new Vector2(0, 6), new Vector2(74, 74));
        UiKit.Picture(check, "icon_check", UiKit.Teal, 37).raycastTarget = false;
        // Starts hidden; the list keeps the mark's whole object, so one switch shows or hides
        // shade and check together.
        mark.gameObject.SetActive(false);

        var button = card.gameObject.AddComponent<Button>();
        int d = day;
        button.AddListener(() => world.DailyPanelOnClick(d));
        // A card can't be pressed until code holding `dailyButton` enables it.
        button.interactable = false;
        world.dailyButton.Add(button);
        world.dailyImage1.Add(image1);
        world.dailyImage2.Add(image2);
        world.dailyClaimedMark.Add(mark.gameObject);
    }

    private static void TimeReward(world_stats world, RectTransform content)
    {
        var root = UiKit.Fill(content, "time_reward_content");
        var away = UiKit.Rect(root, "time_reward_away", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(0, 40));
        UiKit.Localized(away, "timereward_away", 24, UiKit.Ink);
        world.text_time_reward.Clear();
        world.text_time_reward.Add(Earned(root, "time_reward_gold", 0, "timereward_gold", "icon_gold", UiKit.Ochre));
        world.text_time_reward.Add(Earned(root, "time_reward_drug", 1, "timereward_drug", "icon_drug", UiKit.Brick));
        // Keeps place 2 occupied so the rates label lands at 3, after gold at 0 and drugs at 1.
        // Code walking this list must expect the null.
        world.text_time_reward.Add(null);
        var rates = UiKit.Rect(root, "time_reward_rates", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(0, 32));
        world.text_time_reward.Add(UiKit.Label(rates, "", 22, UiKit.Mix(UiKit.Ink, UiKit.Paper, 0.25f)));
        var ok = UiKit.Pinned(root, "btn_time_reward_ok", new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(260, 76));
        UiKit.TextButton(ok, UiKit.Teal, "timereward_ok", 28, () => world.ui_exit_with_sound(Panels.TimeReward));
    }

    private static Text Earned(RectTransform root, string name, int column, string captionKey, string icon, Color tint)
    {
        // Column 0 spans the left half and column 1 the right; the -20 width leaves 10 free on
        // each side of a plate.
        var plate = UiKit.Rect(root, name, new Vector2(column * 0.5f, 0.5f), new Vector2(column * 0.5f + 0.5f, 0.5f), new Vector2(0.5f), new Vector2(0, 30), new Vector2(-20, 150));
        UiKit.Backdrop(plate, UiKit.Night, 18).raycastTarget = false;
        var caption = UiKit.Rect(plate, name + "_caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(-20, 34));
        UiKit.Localized(caption, captionKey, 22, UiKit.PaperLight, bold: true);
        var pic = UiKit.Pinned(plate, name + "_icon", new Vector2(0, 0), new Vector2(46, 50), new Vector2(60, 60));
        // With a centred pivot, (46, 50) is the icon's middle, so it spans 16 to 76 across and the
        // amount starts clear of it at 86.
        pic.pivot = new Vector2(0.5f);
        UiKit.Picture(pic, icon, tint, 30).raycastTarget = false;
        var amount = UiKit.Rect(plate, name + "_amount", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(86, 18), new Vector2(-100, 64));
        // The gold plate's tint also colours its number; any other tint falls back to the light
        // paper colour. The zero stands until the caller's list entry is written.
        var t = UiKit.Label(amount, "0", 40, tint == UiKit.Ochre ? UiKit.Ochre : UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true);
        t.outline = UiKit.Ink;
        return t;
    }
}
