/*
 * Handles selecting, buying and switching carts. click_target_sot moves the highlight and stores
 * the index, buy_sot_item acts on that index, and both end in check_sot_button, which redraws
 * price, symbol and caption from the cart's state. A cart with get equal to 0 is unowned and must
 * be paid for; otherwise the same button puts it into use.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The cart shop: carts for gold or diamonds, and switching between the ones owned.</summary>
public partial class store_stats
{
    /// <summary>
    /// Highlight frames by cart index. The list may be shorter than the cart table, so each access
    /// checks its length separately.
    /// </summary>
    public List<GameObject> target_sot = new();
    public int target_num_sot;
    public Text? text_price_sot;
    public Text? text_button_sot;
    /// <summary>Payment symbols: [0] gold, [1] diamond.</summary>
    public List<Sprite?> m_spPayMent = new();
    public Image? m_imgPayMent;

    private static List<cart_stats> Carts => h.script._all_stats.cart_arr;

    /// <summary>Refreshes the price, the payment symbol and the caption of the selected cart.</summary>
    public void check_sot_button()
    {
        // A selection outside the table leaves the previous texts and symbol standing.
        if (target_num_sot < 0 || target_num_sot >= Carts.Count) return;
        var cart = Carts[target_num_sot];
        var texts = EngineHost.current!.platform.localization;
        if (cart.get == 0)
        {
            bool forDiamonds = cart.forDiamonds;
            int symbol = forDiamonds ? 1 : 0;
            // A missing image, a short list or an empty entry keeps the symbol already shown,
            // while the price and caption are still updated.
            if (m_imgPayMent != null && symbol < m_spPayMent.Count && m_spPayMent[symbol] is { } sprite) m_imgPayMent.sprite = sprite;
            if (text_price_sot != null) text_price_sot.text = Currency.currency(forDiamonds ? cart.open_price : cart.gold_price);
            if (text_button_sot != null) text_button_sot.text = texts.Get("mian_sot_goumai");
        }
        else
        {
            if (text_price_sot != null) text_price_sot.text = "0";
            // The cart in use shows "-" because pressing the button would change nothing; another
            // owned cart offers the switch.
            if (text_button_sot != null)
                text_button_sot.text = target_num_sot == h.script._world.use_cart ? "-" : texts.Get("mian_sot_change");
        }
    }

    public void click_target_sot(int a)
    {
        if (a < 0 || a >= Carts.Count) return;
        h.script._world.sound_play(MenuSounds.Select);
        // The old frame goes off before the new one comes on. In reverse order, tapping the
        // selected cart again would leave it without a highlight.
        if (target_num_sot >= 0 && target_num_sot < target_sot.Count) target_sot[target_num_sot].SetActive(false);
        if (a < target_sot.Count) target_sot[a].SetActive(true);
        target_num_sot = a;
        check_sot_button();
    }

    public void buy_sot_item()
    {
        if (target_num_sot < 0 || target_num_sot >= Carts.Count) return;
        var w = h.script._world;
        var cart = Carts[target_num_sot];
        if (cart.get == 0)
        {
            bool paid = false;
            if (!cart.forDiamonds)
            {
                // Exactly enough is accepted: 500 gold against a price of 500 leaves 0.
                if (w.gold < cart.gold_price) w.effect_systemtext(Messages.NoGold);
                else { w.gold -= cart.gold_price; ReportPurchase("PurchaseCar_useGlod", cart.name, cart.gold_price); paid = true; }
            }
            else
            {
                if (w.dia < cart.open_price) w.effect_systemtext(Messages.NoDiamonds);
                // The event carries the gold price even here; the reports have always been read that way.
                else { w.dia -= cart.open_price; ReportPurchase("PurchaseCar_useDiamond", cart.name, cart.gold_price); paid = true; }
            }
            if (paid)
            {
                w.check_moneyData();
                // Ownership and use are recorded before check_cart and the closing
                // check_sot_button, so the latter already finds an owned cart in use and shows
                // "-".
                cart.get = 1;
                w.use_cart = target_num_sot;
                w.check_cart();
                w.effect_success();
                h.script._quest.quest_plus(21, 1);
                w.sound_play(MenuSounds.Purchase);
            }
        }
        else if (w.use_cart != target_num_sot)
        {
            w.use_cart = target_num_sot;
            w.effect_success();
            w.check_cart();
            w.sound_play(MenuSounds.CartChange);
        }
        // Reached after a purchase, a switch, a refusal for lack of money or a press on the cart
        // in use, so each of these also saves. An invalid selection has returned earlier.
        check_sot_button();
        w.Save_playerdata();
    }
}
