/*
 * Builds the quest list and connects it to quest_stats. Build sets the shared button sprites,
 * makes a masked scrolling view and adds one Row per entry of quest_arr. Row and RewardButton
 * store the parts that change later (gauge, count, marks, button) in that quest's own entry, so
 * other code can update them without searching the panel. One index ties together the quest, its
 * text key and its reward, so those tables must keep the same order. The alarm badge is the
 * exception: it hangs on the HUD's quest button, outside the panel.
 */
using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The quest panel: a scrolling list of the thirty quests, each with its text, a progress gauge and
/// count, and a reward button that shows what it pays; and the alarm badge on the HUD's quest button.
/// </summary>
public static class QuestPanelBuilder
{
    /// <summary>
    /// Together they give the row pitch of 100: row n starts 100 × n below the top, and thirty rows
    /// make a list 3000 high. Build and Row both use the sum, so the list height and the row
    /// positions stay in step.
    /// </summary>
    public const float RowHeight = 92, RowGap = 8;

    public static void Build(world_stats world, quest_stats quests, GameContent content, RectTransform panelContent)
    {
        quests.button_arr = ButtonSprites(content.sprites);
        var all = world.GetComponent<all_stats>()!;

        var view = UiKit.Fill(panelContent, "quest_view");
        view.gameObject.AddComponent<RectMask2D>();
        // Anchored to the top edge, the list grows downward from there and is 16 narrower than the
        // view. Its height comes from the quest count, which sets how far it can scroll.
        var list = UiKit.Rect(view, "quest_list", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero,
            new Vector2(-16, quests.quest_arr.Count * (RowHeight + RowGap)));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = list;
        scroll.viewport = view;
        // The view must take drags and wheel turns over the gaps between rows too.
        UiKit.Backdrop(view, new Color(0, 0, 0, 0), 0);

        var texts = content.tables.quest_texts;
        // Every quest needs an entry in quest_texts and in quest_stats.Rewards; a shorter table
        // would throw here while the panel is built.
        for (int n = 0; n < quests.quest_arr.Count; n++) Row(quests, all, list, n, texts[n]);

        // Stays null when the HUD has no quest button, so code that uses the alarm must allow for
        // that.
        quests.quest_alarm = AlarmBadge(world);
    }

    /// <summary>[0] a selected choice, [1] a used or switched-off button, [2] a switched-on or unselected choice.</summary>
    private static List<Sprite> ButtonSprites(SpriteCatalog sprites)
    {
        // A sprite missing from the catalog is replaced by a bare one of the same name, so the
        // list still has three entries and its indexes hold.
        Sprite Pick(string name) => sprites.Has(name) ? sprites.Get(name) : new Sprite(name, new Vector2(2.2f, 0.26f));
        return [Pick("bar_fill"), Pick("bar_frame"), Pick("bar_fill")];
    }

    private static void Row(quest_stats quests, all_stats all, RectTransform list, int n, string textKey)
    {
        var q = quests.quest_arr[n];
        var row = UiKit.Rect(list, $"quest_row_{n}", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -n * (RowHeight + RowGap)), new Vector2(0, RowHeight));
        UiKit.Backdrop(row, UiKit.Ink, 16).raycastTarget = false;
        var face = UiKit.Inset(row, $"quest_row_{n}_face", 3);
        // Even rows get the light paper and odd rows a shade halfway to the darker one, so
        // neighbouring rows can be told apart.
        UiKit.Backdrop(face, n % 2 == 0 ? UiKit.PaperLight : UiKit.Mix(UiKit.PaperLight, UiKit.PaperShade, 0.5f), 13).raycastTarget = false;

        var mark = UiKit.Pinned(face, $"quest_mark_{n}", new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(50, 50));
        UiKit.Backdrop(mark, UiKit.PaperShade, 25).raycastTarget = false;
        var number = UiKit.Fill(mark, $"quest_number_{n}");
        UiKit.Label(number, (n + 1).ToString(CultureInfo.InvariantCulture), 22, UiKit.Ink, bold: true);
        // Created after the number and in the same colour as the mark, this disc covers the number
        // when shown, so the number itself need not be hidden.
        var complete = UiKit.Fill(mark, $"quest_complete_{n}");
        UiKit.Backdrop(complete, UiKit.PaperShade, 25).raycastTarget = false;
        ProgressionPanels.Icon(complete, $"quest_complete_{n}_icon", "icon_check", new Vector2(0.5f), Vector2.Zero, 46, UiKit.Hex(0x6f8a5a));
        q.icon_complete = complete.gameObject;
        q.icon_complete.SetActive(false);

        var text = UiKit.Rect(face, $"quest_text_{n}", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(72, -8), new Vector2(-260, 40));
        UiKit.Localized(text, textKey, 22, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        // A text that names the target takes it from the table, so a rebalanced target never contradicts it.
        text.gameObject.GetComponent<LocalizedText>()!.Set(textKey, Currency.currency(q.achievement));

        var bar = UiKit.Pinned(face, $"quest_gage_{n}", new Vector2(0, 0), new Vector2(72, 14), new Vector2(300, 22));
        q.gage = UiKit.Gauge(bar, UiKit.Ochre);
        // The offset adds up the bar's own offset (72), its width (300) and a gap of 12. Resizing
        // the bar means changing this sum too.
        var count = UiKit.Pinned(face, $"quest_text_ing_{n}", new Vector2(0, 0), new Vector2(72 + 300 + 12, 10), new Vector2(120, 30));
        q.text_ing = UiKit.Label(count, "", 20, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);

        RewardButton(quests, all, face, n);
    }

    /// <summary>
    /// Builds one button with two overlapping faces: the offer, visible from the start, and the
    /// "done" face, hidden at first. Both go into the quest's entry as icon_reward and icon_good,
    /// so paying out can swap them.
    /// </summary>
    private static void RewardButton(quest_stats quests, all_stats all, RectTransform face, int n)
    {
        var q = quests.quest_arr[n];
        var reward = quest_stats.Rewards[n];
        var rt = UiKit.Pinned(face, $"btn_quest_reward_{n}", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(160, 66));
        // The button's own image is the one a paid quest's picture replaces.
        var img = UiKit.Backdrop(rt, UiKit.Ochre, 18);
        img.preserveAspect = false;
        int number = n;
        rt.gameObject.AddComponent<Button>().AddListener(() => quests.btn_quest_reward(number));
        q.button = rt.gameObject;

        var offer = UiKit.Fill(rt, $"quest_reward_{n}");
        // For an item reward, amount is an index into item_arr and not a quantity. An item reward
        // with amount 3 shows the picture of item 3 and "×1", while another reward with amount 3
        // shows icon_dia and "×3". An index past the table, or an item without a sprite, falls
        // back to icon_dia.
        string sprite = reward.isItem && reward.amount < all.item_arr.Count ? all.item_arr[reward.amount].sprite?.name ?? "icon_dia" : "icon_dia";
        ProgressionPanels.Icon(offer, $"quest_reward_{n}_icon", sprite, new Vector2(0, 0.5f), new Vector2(34, 0), 50, UiKit.Teal);
        var amount = UiKit.Rect(offer, $"quest_reward_{n}_amount", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(-68, 0));
        UiKit.Label(amount, reward.isItem ? "×1" : "×" + reward.amount.ToString(CultureInfo.InvariantCulture), 26, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true).outline = UiKit.Ink;
        q.icon_reward = offer.gameObject;

        var good = UiKit.Fill(rt, $"quest_good_{n}");
        ProgressionPanels.Icon(good, $"quest_good_{n}_icon", "icon_star", new Vector2(0, 0.5f), new Vector2(32, 0), 42, UiKit.Ochre);
        var done = UiKit.Rect(good, $"quest_good_{n}_text", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(-62, 0));
        UiKit.Localized(done, "quest_done", 22, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true).outline = UiKit.Ink;
        q.icon_good = good.gameObject;
        good.gameObject.SetActive(false);
    }

    private static GameObject? AlarmBadge(world_stats world)
    {
        // The search also finds hidden buttons, but the HUD's top buttons must already exist when
        // this runs, or no badge is made.
        if (ProgressionPanels.FindDeep(world.TopButtons, "btn_hud_quest") is not { } button) return null;
        var badge = UiKit.Pinned(button, "quest_alarm", new Vector2(1, 1), new Vector2(6, 6), new Vector2(30, 30));
        UiKit.Picture(badge, "badge_alarm", UiKit.Brick, 15).raycastTarget = false;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
