/*
 * Fills panels that already exist in world.ui_arr and adds buttons to the HUD and a veil to the
 * canvas, all from one call to Build. The objects that change later are handed to world_stats
 * (pack buttons, badges, gift buttons, veil), and presses go back to it through closures, so no
 * state is kept here. Build must therefore run after the numbered panels are made. PurchaseWait
 * sits on the veil and turns the back key into world.EndPurchase.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The diamond store (38) with its free entry and its two packs, the three gift packs (40–42), the HUD's
/// store and gift buttons with their badges, and the veil shown while a purchase is under way.
/// </summary>
public static class StorePanelBuilder
{
    /// <summary>
    /// Doubles as the marker of a finished build: Build looks for a child of this name and stops if
    /// it finds one.
    /// </summary>
    public const string Root = "store_content";
    /// <summary>
    /// The position here is the gift number used for the text keys, world.GetGift and the order of
    /// world.giftBtn, so reordering it changes what each panel sells.
    /// </summary>
    private static readonly int[] GiftPanels = [Panels.GiftPack1, Panels.GiftPack2, Panels.GiftPack3];

    public static void Build(world_stats world, RectTransform hud, RectTransform canvas)
    {
        // GiftPack3 is used as an index below, so the list must be longer than it: with panel 42,
        // at least 43 entries. A shorter list builds nothing, the HUD buttons and veil included.
        if (world.ui_arr.Count <= Panels.GiftPack3) return;
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.DiamondShop]);
        if (content.Find(Root) != null) return;
        var root = UiKit.Fill(content, Root);
        // Emptied first so that the small pack is entry 0 and the large one entry 1, each one less
        // than its BuyDiaInStore argument; the free entry is not in the list.
        world.appInPurchaseButtons.Clear();
        var free = Entry(root, "store_free", -1, "icon_dia", "store_free", "store_watch", UiKit.Teal, () => world.BuyDiaInStore(0), video: true);
        world.dotInADs = Badge(free, "dotInADs");
        world.appInPurchaseButtons.Add(Entry(root, "store_small", 0, "icon_dia", "store_pack_small", "store_buy", UiKit.Ochre, () => world.BuyDiaInStore(1)).gameObject);
        world.appInPurchaseButtons.Add(Entry(root, "store_large", 1, "icon_dia", "store_pack_large", "store_buy", UiKit.Ochre, () => world.BuyDiaInStore(2)).gameObject);
        // The packs start hidden, which leaves the free entry alone in the store until the list's
        // buttons are activated.
        foreach (var b in world.appInPurchaseButtons) b.SetActive(false);

        for (int i = 0; i < GiftPanels.Length; i++) Gift(world, i);
        Hud(world, hud);
        Waiting(world, canvas);
    }

    private static RectTransform Entry(RectTransform root, string name, int column, string icon, string key, string buttonKey, Color color, Action onClick, bool video = false)
    {
        // Columns -1, 0 and 1 give x = -232, 0 and 232; with cards 212 wide that leaves 20 between
        // neighbours.
        var card = UiKit.Pinned(root, name, new Vector2(0.5f), new Vector2(column * 232, 0), new Vector2(212, 330));
        var face = UiKit.Card(card, UiKit.PaperShade, 18, 3);
        var pic = UiKit.Pinned(face, name + "_icon", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(96, 96));
        pic.pivot = new Vector2(0.5f, 1);
        UiKit.Picture(pic, icon, UiKit.Teal, 48).raycastTarget = false;
        var label = UiKit.Rect(face, name + "_text", new Vector2(0, 0.3f), new Vector2(1, 0.62f), new Vector2(0.5f), Vector2.Zero, new Vector2(-16, 0));
        UiKit.Localized(label, key, 26, UiKit.Ink, bold: true).wrap = true;
        if (video) ((RectTransform)AdPanelBuilder.VideoButton(face, "btn_" + name, buttonKey, color, new Vector2(0, 14), onClick).transform).sizeDelta = new Vector2(190, 70);
        else
        {
            var b = UiKit.Pinned(face, "btn_" + name, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(180, 70));
            UiKit.TextButton(b, color, buttonKey, 26, onClick);
        }
        return card;
    }

    private static void Gift(world_stats world, int gift)
    {
        var content = PanelBuilder.ContentOf(world.ui_arr[GiftPanels[gift]]);
        var root = UiKit.Fill(content, $"gift_content_{gift}");
        var box = UiKit.Pinned(root, $"gift_icon_{gift}", new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(130, 130));
        box.pivot = new Vector2(0.5f, 1);
        UiKit.Picture(box, "icon_star", UiKit.Ochre, 65).raycastTarget = false;
        var line = UiKit.Rect(root, $"gift_line_{gift}", new Vector2(0, 0.25f), new Vector2(1, 0.62f), new Vector2(0.5f), Vector2.Zero, new Vector2(-40, 0));
        UiKit.Localized(line, $"gift_line_{gift}", 26, UiKit.Ink).wrap = true;
        var buy = UiKit.Pinned(root, $"btn_gift_buy_{gift}", new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(260, 76));
        int g = gift;
        UiKit.TextButton(buy, UiKit.Ochre, "store_buy", 28, () => world.GetGift(g));
    }

    private static void Hud(world_stats world, RectTransform top)
    {
        // The gift buttons sit 98 lower; less the height of 72 this leaves 26, enough for the
        // caption, which hangs 24 below its button.
        var store = UiKit.Pinned(top, "btn_hud_store", new Vector2(1, 1), new Vector2(-18, -228), new Vector2(72, 72));
        UiKit.IconButton(store, "icon_dia", "$", UiKit.Teal, () => world.ui_enter_with_sound(Panels.DiamondShop));
        Caption(store, "hud_store");
        TooltipView.Add(store, "tip_store");
        world.dotInButton = Badge(store, "dotInButton");
        world.giftBtn.Clear();
        for (int i = 0; i < GiftPanels.Length; i++)
        {
            // All the gift buttons share one spot and start inactive, so two active at once would
            // cover each other.
            var b = UiKit.Pinned(top, $"btn_hud_gift_{i}", new Vector2(1, 1), new Vector2(-18, -326), new Vector2(72, 72));
            // The closure needs its own copy: a for loop has one i for all passes, so reading
            // GiftPanels[i] at press time would use i = 3, past the end.
            int panel = GiftPanels[i];
            UiKit.IconButton(b, "icon_star", "G", UiKit.Ochre, () => world.ui_enter_with_sound(panel));
            Caption(b, "hud_gift");
            TooltipView.Add(b, "tip_gift");
            b.gameObject.SetActive(false);
            world.giftBtn.Add(b.gameObject);
        }
    }

    private static void Caption(RectTransform b, string key)
    {
        var label = UiKit.Rect(b, b.gameObject.name + "_caption", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(0, 2), new Vector2(24, 26));
        UiKit.Localized(label, key, 20, UiKit.PaperLight).outline = UiKit.Ink;
    }

    private static GameObject Badge(RectTransform on, string name)
    {
        // The offset pushes the badge 6 past the button's corner, and with its raycast off a press
        // on it is not caught by the badge.
        var badge = UiKit.Pinned(on, name, new Vector2(1, 1), new Vector2(6, 6), new Vector2(30, 30));
        UiKit.Picture(badge, "badge_alarm", UiKit.Brick, 15).raycastTarget = false;
        return badge.gameObject;
    }

    private static void Waiting(world_stats world, RectTransform canvas)
    {
        var veil = UiKit.Fill(canvas, "purchaseLoading");
        UiKit.Backdrop(veil, UiKit.Dim, 0);
        var plate = UiKit.Pinned(veil, "purchaseLoading_plate", new Vector2(0.5f), Vector2.Zero, new Vector2(420, 110));
        UiKit.Card(plate, UiKit.Paper, 18, 3);
        UiKit.Localized(UiKit.Inset(plate, "purchaseLoading_text", 12), "purchase_loading", 28, UiKit.Ink, bold: true);
        veil.gameObject.AddComponent<PurchaseWait>().world = world;
        veil.gameObject.SetActive(false);
        world.purchaseLoading = veil.gameObject;
    }
}

/// <summary>The veil over a purchase under way; the back key gives the attempt up, so no store can hold the game.</summary>
public sealed class PurchaseWait : MonoBehaviour
{
    public world_stats? world;

    public override void Update()
    {
        // While a dialog is up the key belongs to it; without this check one press could close the
        // dialog and end the purchase too.
        if (FullScreenDialogBase.AnyShown()) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadB)) world?.EndPurchase();
    }
}
