using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Puts the goods into the bag panels' wells: a picture and a count badge for each of the 30 scrap
/// slots, a picture for each pocket slot, the 60 selection frames, the covers of the locked pocket
/// sheets with their purchase buttons, the button groups, the drop dialog and the wife's card.
/// </summary>
public static class BagViews
{
    public static void Build(world_stats world, store_stats store, inven_stats goods, Transform dialogLayer)
    {
        store.target_inven = new List<GameObject>();
        for (int i = 0; i < goods.inven_arr.Count; i++)
        {
            var well = Well(Panels.Bag, i);
            var slot = goods.inven_arr[i];
            slot.inven_object = Picture(well).gameObject;
            var badge = UiKit.Pinned(well, well.name + "_count", new Vector2(1, 0), new Vector2(-2, 2), new Vector2(34, 20));
            UiKit.Backdrop(badge, UiKit.Ink.WithAlpha(0.8f), 10).raycastTarget = false;
            slot.inven_num_text = UiKit.Label(UiKit.Fill(badge, badge.name + "_text"), "0", 15, UiKit.PaperLight, bold: true);
            slot.inven_num_object = badge.gameObject;
            store.target_inven.Add(Selectable(well, store, i));
        }
        for (int i = 0; i < goods.pocket_arr.Count; i++)
        {
            var well = Well(Panels.Pocket, i);
            goods.pocket_arr[i].pocket_object = Picture(well).gameObject;
            store.target_inven.Add(Selectable(well, store, 30 + i));
        }
        store.target_inven[0].SetActive(true);
        Locks(world);
        Buttons(world, store);
        WeightReadout(world);
        DropDialog(store, dialogLayer);
        WifeCardBuilder.Build(world);
    }

    private static RectTransform Well(int panel, int i) =>
        (RectTransform)(GameObject.FindAny($"ui_panel_{panel}_well_{i}") ?? throw new InvalidOperationException($"The bag has no well {i} in panel {panel}.")).transform;

    private static Image Picture(RectTransform well)
    {
        var rt = UiKit.Inset(well, well.name + "_picture", 6);
        var img = rt.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>The well itself takes the tap; its frame shows while it is the selection.</summary>
    private static GameObject Selectable(RectTransform well, store_stats store, int index)
    {
        var frame = UiKit.Rect(well, well.name + "_target", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(6, 6));
        UiKit.Backdrop(frame, UiKit.Ochre.WithAlpha(0.5f), 12).raycastTarget = false;
        frame.gameObject.SetActive(false);
        var tap = UiKit.Fill(well, well.name + "_tap");
        var hit = tap.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        tap.gameObject.AddComponent<Button>().AddListener(() => store.click_target_inven(index));
        return frame.gameObject;
    }

    /// <summary>Covers over pocket slots 10..19 and 20..29; each cover carries its sheet's purchase button.</summary>
    private static void Locks(world_stats world)
    {
        var content = (RectTransform)GameObject.FindAny($"ui_panel_{Panels.Pocket}_content")!.transform;
        world.lockOne = Cover(content, "lockOne", 10, world_stats.SecondSheetPrice, () => world.BuyPacketSheet(1)).gameObject;
        var two = Cover(content, "lockTwo", 20, world_stats.ThirdSheetPrice, () => world.BuyPacketSheet(2));
        world.lockTwo = two.gameObject;
        world.lockTwoBtn = two.Find("lockTwo_buy")!.gameObject;
        // The saved sheets decide which covers show; the records' loader set them before the views existed.
        world.lockOne.SetActive(world.buy_pocket_sheet_data < 1);
        world.lockTwo.SetActive(world.buy_pocket_sheet_data < 2);
        world.lockTwoBtn.SetActive(world.buy_pocket_sheet_data == 1);
    }

    private static RectTransform Cover(RectTransform content, string name, int first, int price, Action buy)
    {
        var cover = UiKit.Fill(content, name);
        for (int i = first; i < first + 10; i++)
        {
            var well = Well(Panels.Pocket, i);
            var shade = UiKit.Pinned(cover, $"{name}_{i}", new Vector2(0.5f), well.anchoredPosition, well.sizeDelta);
            UiKit.Backdrop(shade, UiKit.Ink.WithAlpha(0.55f), 10);
            var icon = UiKit.Inset(shade, shade.name + "_icon", shade.sizeDelta.X * 0.25f);
            if (UiKit.HasSprite("icon_lock")) UiKit.Picture(icon, "icon_lock", UiKit.PaperLight);
        }
        // The purchase button sits across the middle of the sheet it opens.
        float y = Well(15, first + 5).anchoredPosition.Y;
        var btn = UiKit.Pinned(cover, name + "_buy", new Vector2(0.5f), new Vector2(0, y), new Vector2(240, 46));
        UiKit.TextButton(btn, UiKit.Ochre, $"bag_unlock_{price}", 18, buy);
        return cover;
    }

    /// <summary>
    /// Group 0 is the bag's drop and use, 3 the pocket's; 1 holds feeding and 2 reviving. At the cage
    /// the left half holds the wife's card, so the pocket's buttons line up under the pocket itself.
    /// </summary>
    private static void Buttons(world_stats world, store_stats store)
    {
        var bar = (RectTransform)GameObject.FindAny($"ui_panel_{Panels.BagFrame}_content")!.transform;
        float pocketX = ((RectTransform?)GameObject.FindAny($"ui_panel_{Panels.Pocket}_window")?.transform)?.anchoredPosition.X ?? 262;
        world.inven_btn = new List<GameObject>();
        for (int g = 0; g < 4; g++)
        {
            var group = UiKit.Rect(bar, $"inven_btn_{g}", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(0, 60));
            world.inven_btn.Add(group.gameObject);
            // In the bag the drop sits between the two grids, as it throws from either; using sits under the pocket.
            if (g == 0)
            {
                Button(group, "btn_drop_0", 0, BagWidth, Red, "bag_drop", store.ask_drop);
                Button(group, "btn_use_0", pocketX - 50, BagWidth, UiKit.Teal, "bag_use", store.btn_use_pocket);
            }
            if (g == 3)
            {
                Button(group, "btn_drop_3", pocketX - PocketStep, PocketWidth, Red, "bag_drop", store.ask_drop);
                Button(group, "btn_use_3", pocketX, PocketWidth, UiKit.Teal, "bag_use", store.btn_use_pocket);
            }
            // Feeding and reviving share a place: only one of them shows, as the wife is alive or not.
            if (g == 1) Button(group, "btn_feed", pocketX + PocketStep, PocketWidth, UiKit.Ochre, "bag_feed", store.btn_feed_pocket);
            if (g == 2) Button(group, "btn_revive", pocketX + PocketStep, PocketWidth, Violet, "bag_revive", store.btn_revive_pocket);
            group.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// What he carries against what the cart takes, on the bag's left beside the buttons, where a player
    /// deciding what to throw away looks; the warning beside it says why he walks slower.
    /// </summary>
    private static void WeightReadout(world_stats world)
    {
        var bar = (RectTransform)GameObject.FindAny($"ui_panel_{Panels.BagFrame}_content")!.transform;
        // It ends just left of the drop button, which sits in the middle of the bar.
        var chip = UiKit.Rect(bar, "bag_weight", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(-(BagWidth / 2 + WeightGap), 6), new Vector2(WeightWidth, 52));
        var icon = UiKit.Pinned(chip, "bag_weight_icon", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(44, 44));
        icon.pivot = new Vector2(0, 0.5f);
        UiKit.Picture(icon, "icon_weight", UiKit.Night, 12).raycastTarget = false;
        var text = UiKit.Rect(chip, "bag_weight_text", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(WeightTextWidth, 0));
        world.text_bag_weight = UiKit.Label(text, "", 24, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        var alarm = UiKit.Rect(chip, "bag_weight_alarm", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(52 + WeightTextWidth, 0), new Vector2(-(52 + WeightTextWidth), 40));
        // A pale note, not a button: it only says why he is slow.
        UiKit.Backdrop(alarm, UiKit.Mix(Red, UiKit.Paper, 0.72f), 12).raycastTarget = false;
        var badge = UiKit.Pinned(alarm, "bag_weight_alarm_badge", new Vector2(0, 0.5f), new Vector2(5, 0), new Vector2(22, 22));
        badge.pivot = new Vector2(0, 0.5f);
        UiKit.Picture(badge, "badge_alarm", UiKit.Brick, 12).raycastTarget = false;
        var note = UiKit.Rect(alarm, "bag_weight_alarm_text", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(13, 0), new Vector2(-32, -4));
        UiKit.Localized(note, "bag_overweight", 15, UiKit.Mix(Red, UiKit.Ink, 0.45f), bold: true);
        alarm.gameObject.SetActive(false);
        world.bag_weight_alarm = alarm.gameObject;
    }

    private const float WeightGap = 16, WeightWidth = 384, WeightTextWidth = 116;
    private const float BagWidth = 200, PocketWidth = 156, PocketStep = 166;
    private static readonly Color Red = new(0.75f, 0.36f, 0.3f), Violet = new(0.55f, 0.4f, 0.75f);

    private static void Button(RectTransform group, string name, float x, float width, Color color, string key, Action click)
    {
        var rt = UiKit.Pinned(group, name, new Vector2(0.5f), new Vector2(x, 0), new Vector2(width, 52));
        UiKit.TextButton(rt, color, key, 21, click);
    }

    private static void DropDialog(store_stats store, Transform layer)
    {
        var dim = UiKit.Fill(layer, "frame_drop");
        UiKit.Backdrop(dim, UiKit.Ink.WithAlpha(0.5f), 0);
        var box = UiKit.Pinned(dim, "frame_drop_box", new Vector2(0.5f), Vector2.Zero, new Vector2(460, 220));
        UiKit.Card(box, UiKit.Paper, 18, 4);
        var ask = UiKit.Rect(box, "frame_drop_text", new Vector2(0, 0.45f), Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40, -20));
        UiKit.Localized(ask, "bag_drop_ask", 24, UiKit.Ink);
        var yes = UiKit.Pinned(box, "btn_drop_yes", new Vector2(0.5f, 0), new Vector2(-100, 26), new Vector2(170, 52));
        UiKit.TextButton(yes, new Color(0.75f, 0.36f, 0.3f), "bag_drop_yes", 22, store.btn_drop_inven);
        var no = UiKit.Pinned(box, "btn_drop_no", new Vector2(0.5f, 0), new Vector2(100, 26), new Vector2(170, 52));
        UiKit.TextButton(no, UiKit.Teal, "bag_drop_no", 22, store.ask_drop_no);
        store.frame_drop = dim.gameObject;
        dim.gameObject.SetActive(false);
    }
}
