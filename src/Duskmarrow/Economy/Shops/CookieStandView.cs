/*
 * Builds the stake cards with the cookie's plate and till, then the panel where the player picks
 * the odds. A card tap stores the selected stake through the store, and the till reads that
 * selection back through a callback. The bet button calls the store, while the two odds buttons
 * call the world with the number of the choice. The animated cookie, its result text and the bet
 * button are handed to one CookieShow component, and the stake label of the odds panel to a
 * CookieStake component. The odds panel must already exist in the world's panel array when Build
 * runs.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The cookie stand (a card per stake, the cookie on its plate, the bet button) and the choice of
/// odds that opens over it.
/// </summary>
internal static class CookieStandView
{
    private const float CardWidth = 160;
    private const float CardHeight = 128;
    private const float Gap = 12;

    public static void Build(world_stats world, store_stats store, all_stats tables, ShopFrame.Counter stand)
    {
        Stand(stand, world, store, tables);
        Choice(PanelBuilder.ContentOf(world.ui_arr[Panels.CookieChoice]), world, store, tables);
    }

    private static void Stand(ShopFrame.Counter counter, world_stats world, store_stats store, all_stats tables)
    {
        var content = counter.wares;
        store.target_cookie = new List<GameObject>();
        var prices = tables.cookie_price_arr;
        for (int i = 0; i < prices.Count; i++)
        {
            // Centres the row for any number of stakes: five cards start at -344 and four at -258,
            // in steps of 172.
            float x = (i - (prices.Count - 1) / 2f) * (CardWidth + Gap);
            var cell = UiKit.Pinned(content, $"cookie_{i}", new Vector2(0.5f, 1), new Vector2(x, -CardHeight / 2 - 6), new Vector2(CardWidth, CardHeight));
            cell.pivot = new Vector2(0.5f);
            var frame = UiKit.Inset(cell, $"target_cookie_{i}", -5);
            UiKit.Backdrop(frame, UiKit.Ochre, 20).raycastTarget = false;
            frame.gameObject.SetActive(i == store.target_num_cookie);
            store.target_cookie.Add(frame.gameObject);

            UiKit.Backdrop(cell, UiKit.Ink, 16);
            var face = UiKit.Inset(cell, $"cookie_{i}_face", 3);
            UiKit.Backdrop(face, UiKit.PaperLight, 13).raycastTarget = false;
            // Bigger stakes, bigger cookies: the size tells the stakes apart at a glance.
            float size = 44 + 8 * Math.Min(i, 4);
            // Sizes run 44, 52, 60, 68, 76 and then stay at 76. The cap matters for the layout:
            // centred 44 below the face's top, the largest cookie ends at 82, exactly where the
            // price row begins on the 122-unit face.
            var cookie = UiKit.Pinned(face, $"cookie_{i}_picture", new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(size, size));
            cookie.pivot = new Vector2(0.5f);
            Cookie(cookie, $"cookie_{i}_picture");
            var row = UiKit.Rect(face, $"cookie_{i}_price", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(-12, 34));
            var coin = UiKit.Pinned(row, $"cookie_{i}_coin", new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(28, 28));
            coin.pivot = new Vector2(0, 0.5f);
            UiKit.Picture(coin, "icon_gold", UiKit.Ochre, 14).raycastTarget = false;
            // Stretched over the row but 36 narrower and shifted 16 right, so the text area starts
            // at 34, just clear of the coin that ends at 32.
            var amount = UiKit.Rect(row, $"cookie_{i}_amount", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(16, 0), new Vector2(-36, 0));
            UiKit.Label(amount, Currency.currency(prices[i]), 22, UiKit.Ink, bold: true);
            // A copy for each card, since the lambda would otherwise see the loop variable's final
            // value.
            int number = i;
            cell.gameObject.AddComponent<Button>().AddListener(() => store.click_target_cookie(number));
        }

        // The plate takes the left 60% of the counter's width and the odds text below takes the
        // remaining 40%, so the two 0.6 anchors must change together.
        var plate = UiKit.Rect(content, "cookie_stage", new Vector2(0, 0), new Vector2(0.6f, 0), new Vector2(0, 0), new Vector2(0, 6), new Vector2(0, 220));
        UiKit.Backdrop(plate, UiKit.Night, 20).raycastTarget = false;
        UiKit.Backdrop(UiKit.Pinned(plate, "cookie_dish", new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(190, 16)), UiKit.PaperShade, 8).raycastTarget = false;
        // With its pivot centred, the cookie spans 22 to 134 below the plate's top, which rests it
        // at the dish placed at 140.
        var anim = UiKit.Pinned(plate, "cookie_animObject", new Vector2(0.5f, 1), new Vector2(0, -78), new Vector2(112, 112));
        anim.pivot = new Vector2(0.5f);
        var halves = Cookie(anim, "cookie_whole");
        var result = UiKit.Rect(plate, "cookie_result", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(-16, 60));
        var resultText = UiKit.Localized(result, "cookie_hint", 24, UiKit.PaperLight, bold: true);
        resultText.wrap = true;

        var animator = anim.gameObject.AddComponent<Animator>();
        // Keeps the animation state while the object is inactive, so hiding and showing the stand
        // does not restart the controller from its entry state.
        animator.keepAnimatorStateOnDisable = true;
        animator.runtimeAnimatorController = CookieAnimations.Controller();
        world.cookie_animObject = anim.gameObject;

        var odds = UiKit.Rect(content, "cookie_odds", new Vector2(0.6f, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(-16, 120));
        UiKit.Localized(odds, "cookie_odds", 24, UiKit.Ink).wrap = true;
        // The stand takes no money itself; the till shows the stake the chosen cookie will cost.
        var (_, _, button) = ShopFrame.Till(counter, null, "icon_gold", () => Stake(store, prices),
            new TillButton("btn_buy_cookie", "cookie_bet", UiKit.Brick, store.buy_cookie));

        // Added last because it needs the result text, the cookie's body and the till's button,
        // which all have to exist first.
        var show = anim.gameObject.AddComponent<CookieShow>();
        show.cookie = anim;
        show.result = resultText;
        show.bet = button!;
        show.whole = halves;
    }

    /// <summary>
    /// Read anew at each call, so it follows the selection; an index outside the price list gives a
    /// stake of 0 gold instead of an error.
    /// </summary>
    private static TillSum Stake(store_stats store, List<int> prices) =>
        TillSum.Gold(store.target_num_cookie >= 0 && store.target_num_cookie < prices.Count ? prices[store.target_num_cookie] : 0);

    /// <summary>
    /// Lays out the stake line and two bets side by side. The position in the array is also the
    /// number sent to the world: 0 for x2 and 1 for x3, so reordering the entries changes what each
    /// button bets.
    /// </summary>
    private static void Choice(RectTransform content, world_stats world, store_stats store, all_stats tables)
    {
        var stake = UiKit.Rect(content, "cookie_choice_stake", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(0, 44));
        var stakeText = UiKit.Label(stake, "", 26, UiKit.Ink, bold: true);
        (string key, string odds, Color color)[] bets = [("cookie_choice_2", "x2", UiKit.Teal), ("cookie_choice_3", "x3", UiKit.Brick)];
        for (int a = 0; a < bets.Length; a++)
        {
            // The centres fall at -118 and 118, which leaves a gap of 20 between the 216-wide
            // buttons.
            var b = UiKit.Pinned(content, $"btn_cookie_choice_{a}", new Vector2(0.5f, 0), new Vector2((a - 0.5f) * 236, 16), new Vector2(216, 150));
            b.pivot = new Vector2(0.5f, 0);
            int choice = a;
            // The button's own label stays empty because the odds and the explanation are added as
            // two separate texts.
            UiKit.Button(b, bets[a].color, "", 20, () => world.btn_cookie_choice(choice));
            var big = UiKit.Rect(b, $"btn_cookie_choice_{a}_odds", new Vector2(0, 0.42f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            UiKit.Label(big, bets[a].odds, 48, UiKit.Paper, bold: true).outline = UiKit.Ink;
            var line = UiKit.Rect(b, $"btn_cookie_choice_{a}_line", Vector2.Zero, new Vector2(1, 0.45f), new Vector2(0.5f), Vector2.Zero, new Vector2(-12, 0));
            UiKit.Localized(line, bets[a].key, 22, UiKit.Paper, bold: true).outline = UiKit.Ink;
        }
        var refresh = content.gameObject.AddComponent<CookieStake>();
        refresh.label = stakeText;
        refresh.store = store;
        refresh.prices = tables.cookie_price_arr;
    }

    /// <summary>A cookie drawn from plain shapes: a golden round with dark chips.</summary>
    private static RectTransform Cookie(RectTransform rt, string name)
    {
        // Every part scales from this width, so the rect must have a fixed size; on a stretched
        // one sizeDelta is only the difference from its parent.
        float s = rt.sizeDelta.X;
        var body = UiKit.Fill(rt, name + "_body");
        UiKit.Backdrop(body, UiKit.Ink, s / 2).raycastTarget = false;
        // The dark rim is 5% of the width, 5.6 at 112, and the minimum of 2 takes over only below
        // a width of 40.
        var dough = UiKit.Inset(body, name + "_dough", Math.Max(2, s * 0.05f));
        UiKit.Backdrop(dough, UiKit.Ochre, s / 2).raycastTarget = false;
        var glow = UiKit.Pinned(dough, name + "_glow", new Vector2(0.32f, 0.7f), Vector2.Zero, new Vector2(s * 0.36f, s * 0.2f));
        UiKit.Backdrop(glow, UiKit.Mix(UiKit.Ochre, Color.white, 0.3f), s * 0.1f).raycastTarget = false;
        (float x, float y, float d)[] chips = [(0.3f, 0.4f, 0.16f), (0.62f, 0.62f, 0.14f), (0.68f, 0.3f, 0.12f), (0.45f, 0.22f, 0.1f), (0.5f, 0.5f, 0.08f)];
        foreach (var (x, y, d) in chips)
        {
            // Chips are placed by fractions of the dough and named by their x, so two chips with
            // equal x would share a name.
            var chip = UiKit.Pinned(dough, name + $"_chip_{x:0.00}", new Vector2(x, y), Vector2.Zero, new Vector2(s * d, s * d));
            UiKit.Backdrop(chip, UiKit.Mix(UiKit.Brick, UiKit.Ink, 0.55f), s * d / 2).raycastTarget = false;
        }
        // Dough, glow and chips all hang below the body, so the caller can handle the whole
        // drawing through this one rect.
        return body;
    }
}
