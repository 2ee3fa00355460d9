/*
 * Builds the advertisement widgets into panels that already exist and wires their buttons to
 * world_stats. Build runs once per scene: it checks that the panels are there, then fills the
 * safe, prize and free-coins panels, the HUD and the challenger's sub-panel. Objects that change
 * later are handed over through fields of world, such as safe_reward_icon, free_coins_text and
 * watchadbtn, so their list order matters to the code that reads them. The private helpers at the
 * end of each chain only create and place objects.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// What the rewarded advertisements show: the locked safe's watch button (29), the safe's prize with its
/// doubling (33), the free coins with their five-fold bonus (39), the HUD's video buttons and the
/// challenger's watch-to-fight button.
/// </summary>
public static class AdPanelBuilder
{
    /// <summary>
    /// Doubles as the mark that the panels are built, because Build looks for a child of this name.
    /// </summary>
    public const string SafeRoot = "safe_content";
    /// <summary>
    /// The order fixes the indexes of the lists Icons returns: 0 gold, 1 drug, 2 diamonds.
    /// </summary>
    private static readonly (string sprite, Color fallback)[] RewardIcons =
        [("icon_gold", UiKit.Ochre), ("icon_drug", UiKit.Brick), ("icon_dia", UiKit.Teal)];

    public static void Build(world_stats world, RectTransform hud)
    {
        // The free-coins panel has the highest index used here, so this one check covers the safe
        // and prize panels as well.
        if (world.ui_arr.Count <= Panels.FreeCoins) return;
        var safe = PanelBuilder.ContentOf(world.ui_arr[Panels.Safe]);
        // A second call stops here; otherwise every button would be created twice, one on top of
        // the other.
        if (safe.Find(SafeRoot) != null) return;
        LockedSafe(world, UiKit.Fill(safe, SafeRoot));
        SafePrize(world, PanelBuilder.ContentOf(world.ui_arr[Panels.SafeReward]));
        FreeCoinsPanel(world, PanelBuilder.ContentOf(world.ui_arr[Panels.FreeCoins]));
        HudButtons(world, hud);
        // A missing challenger sub-panel costs only its own button; everything above is built by
        // then.
        if (world.ui_arr_sub.Count > SubPanels.Challenger) BattleButton(world, (RectTransform)world.ui_arr_sub[SubPanels.Challenger].transform);
    }

    private static void LockedSafe(world_stats world, RectTransform root)
    {
        var pic = UiKit.Pinned(root, "safe_locked_icon", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(110, 110));
        UiKit.Picture(pic, "icon_lock", UiKit.Night, 20).raycastTarget = false;
        // The text takes the band from 30% to 62% of the root's height, between the lock at the
        // top and the button at the bottom.
        var line = UiKit.Rect(root, "safe_locked_text", new Vector2(0, 0.3f), new Vector2(1, 0.62f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UiKit.Localized(line, "ad_safe_locked", 26, UiKit.Ink).wrap = true;
        // The code passed here decides the payment: AD_script answers Safe with AD_reward_safe
        // once the video has been shown.
        VideoButton(root, "btn_watch_safe", "ad_watch_open", UiKit.Teal, new Vector2(0, 8), () => world.btn_watch_AD(RewardCodes.Safe));
    }

    private static void SafePrize(world_stats world, RectTransform content)
    {
        var root = UiKit.Fill(content, "safe_reward_content");
        world.safe_reward_icon = Icons(root, "safe_reward_icon");
        world.safe_reward_text = Amount(root, "safe_reward_text");
        var take = UiKit.Pinned(root, "btn_safe_take", new Vector2(0.5f, 0), new Vector2(-150, 8), new Vector2(240, 76));
        UiKit.TextButton(take, UiKit.Ochre, "ad_take", 26, () => world.ui_exit_with_sound(Panels.SafeReward));
        // The button object is kept in world so that the doubling offer can be shown or hidden
        // apart from the take button.
        world.m_goDoubleBtn = VideoButton(root, "btn_safe_double", "ad_double", UiKit.Teal, new Vector2(150, 8), world.WatchAdToGetDouble);
    }

    private static void FreeCoinsPanel(world_stats world, RectTransform content)
    {
        var root = UiKit.Fill(content, "free_coins_content");
        var icons = Icons(root, "free_coins_icon");
        // This panel pays gold alone, so the loop starts at 1 and leaves only icon 0 visible.
        for (int i = 1; i < icons.Count; i++) icons[i].SetActive(false);
        world.free_coins_text = Amount(root, "free_coins_text");
        var take = UiKit.Pinned(root, "btn_coins_take", new Vector2(0.5f, 0), new Vector2(-150, 8), new Vector2(240, 76));
        UiKit.TextButton(take, UiKit.Ochre, "ad_take", 26, world.CloseCoinsPanel);
        world.free_quinpleBtn = VideoButton(root, "btn_coins_quintuple", "ad_quintuple", UiKit.Teal, new Vector2(150, 8), world.WatchAdToGetQuintuple);
        // The panel's own close button ends the offer as its take button does.
        world.ui_arr[Panels.FreeCoins].transform.Find("ui_panel_39_window")?.Find("ui_panel_39_close")?.gameObject.GetComponent<Button>()?.AddListener(() => world.CloseCoinsPanel());
    }

    /// <summary>
    /// All the icons share one position, so no more than one should be active at a time; they are
    /// created active and the caller has to hide the rest.
    /// </summary>
    private static List<GameObject> Icons(RectTransform root, string name)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < RewardIcons.Length; i++)
        {
            var icon = UiKit.Pinned(root, $"{name}_{i}", new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(130, 130));
            UiKit.Picture(icon, RewardIcons[i].sprite, RewardIcons[i].fallback, 65).raycastTarget = false;
            list.Add(icon.gameObject);
        }
        return list;
    }

    private static Text Amount(RectTransform root, string name)
    {
        // The plate is only a background and ignores the pointer. The text is its child, stretched
        // over it from corner to corner, and shows 0 until world writes an amount.
        var plate = UiKit.Pinned(root, name + "_plate", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(360, 84));
        UiKit.Backdrop(plate, UiKit.Night, 20).raycastTarget = false;
        var text = UiKit.Rect(plate, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var t = UiKit.Label(text, "0", 48, UiKit.PaperLight, bold: true);
        t.outline = UiKit.Ink;
        return t;
    }

    /// <summary>A button that plays a video: the video mark on its left, the reward's words beside it.</summary>
    public static GameObject VideoButton(RectTransform parent, string name, string key, Color color, Vector2 at, Action onClick)
    {
        var rt = UiKit.Pinned(parent, name, new Vector2(0.5f, 0), at, new Vector2(260, 76));
        UiKit.TextButton(rt, color, key, 24, onClick);
        // Relies on TextButton naming its label after the button; if no such child is found, the
        // label simply keeps its default place.
        var label = rt.Find(name + "_label") as RectTransform;
        // Shifts and narrows the label to make room for the video mark at the left.
        if (label != null) { label.anchoredPosition = new Vector2(22, 0); label.sizeDelta = new Vector2(-62, -12); }
        var mark = UiKit.Pinned(rt, name + "_video", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(40, 40));
        // With the pivot on its left edge the 40-unit mark runs from 14 to 54 inside the button.
        mark.pivot = new Vector2(0, 0.5f);
        // The mark lies over the button, so it must not take the pointer, or presses on it would
        // miss the button.
        UiKit.Picture(mark, "icon_video", UiKit.Brick, 8).raycastTarget = false;
        return rt.gameObject;
    }

    /// <summary>The HUD's video buttons on the right, below the day bar: diamonds (0), attack boost (1) and the free-coins offer.</summary>
    private static void HudButtons(world_stats world, RectTransform top)
    {
        // Entries are addressed by position, so the list starts empty and is filled strictly in
        // order: the two faces at 0 and 1, the coins button at 2.
        world.watchadbtn.Clear();
        // The drink button wears one of two faces, by the reward its next video gives.
        for (int i = 0; i < 2; i++)
        {
            // As children of the drink button the faces vanish with it while it is hidden; without
            // one they are pinned to the HUD's top left.
            var face = world.drinkbtn != null
                ? UiKit.Pinned(world.drinkbtn.transform, $"watchadbtn_{i}", new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(72, 24))
                : UiKit.Pinned(top, $"watchadbtn_{i}", new Vector2(0, 1), new Vector2(20, -96), new Vector2(72, 24));
            UiKit.Backdrop(face, UiKit.Ink, 10).raycastTarget = false;
            UiKit.Localized(UiKit.Inset(face, $"watchadbtn_{i}_text", 2), i == 0 ? "ad_face_auto" : "ad_face_fever", 16, UiKit.PaperLight, bold: true);
            world.watchadbtn.Add(face.gameObject);
            // Both faces start hidden, and so does the coins button below.
            face.gameObject.SetActive(false);
        }
        var coins = HudVideo(top, "watchadbtn_2", new Vector2(-18, -424), "icon_gold", UiKit.Ochre, world.GetCoins, "tip_free_coins");
        world.watchadbtn.Add(coins);
        coins.SetActive(false);
        // This button and the next are not added to watchadbtn and stay visible from the start.
        // They are 98 units apart and 72 high, which leaves a gap of 26.
        HudVideo(top, "btn_ad_dia", new Vector2(-110, -228), "icon_dia", UiKit.Teal, () => world.btn_watch_AD(RewardCodes.Diamonds), "tip_ad_dia");
        HudVideo(top, "btn_ad_atk", new Vector2(-110, -326), "icon_exp", UiKit.Brick, () => world.btn_watch_AD(RewardCodes.AttackBoost), "tip_ad_atk");
    }

    /// <summary>
    /// Positions count from the top right corner, so a negative x moves left and a negative y moves
    /// down.
    /// </summary>
    private static GameObject HudVideo(RectTransform top, string name, Vector2 at, string icon, Color color, Action onClick, string tip)
    {
        var b = UiKit.Pinned(top, name, new Vector2(1, 1), at, new Vector2(72, 72));
        UiKit.IconButton(b, icon, "V", color, onClick);
        TooltipView.Add(b, tip);
        var mark = UiKit.Pinned(b, name + "_video", new Vector2(0, 0), new Vector2(-6, -6), new Vector2(30, 30));
        UiKit.Picture(mark, "icon_video", UiKit.Brick, 8).raycastTarget = false;
        return b.gameObject;
    }

    private static void BattleButton(world_stats world, RectTransform sub)
    {
        var b = UiKit.Pinned(sub, "btn_ad_battle", new Vector2(1, 0), new Vector2(-140, 6), new Vector2(260, 70));
        // Moves the anchor from the right corner to the bottom centre. The position is set again
        // afterwards because it is measured from the anchor.
        b.anchorMin = b.anchorMax = new Vector2(0.5f, 0);
        b.anchoredPosition = new Vector2(0, 6);
        // When the video has been shown, AD_script calls watch_add_battle, which starts the
        // encounter and closes the talk panel.
        UiKit.TextButton(b, UiKit.Brick, "ad_battle", 24, () => world.btn_watch_AD(RewardCodes.StreetFight));
    }
}
