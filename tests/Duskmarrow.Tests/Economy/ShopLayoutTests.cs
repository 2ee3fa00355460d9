/*
 * Checks that the shops listed in Shops share one layout and that their till lines add up. The
 * layout test opens each shop in turn and compares screen rectangles from Rect using Inside and
 * Overlap. The till texts are tested twice: first as localized formats filled from a TillSum, then
 * as live text after a selection in three shops. Panels are opened through ui_enter, and a frame
 * is run before anything is read.
 */
using Duskmarrow.Engine;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Economy;

/// <summary>Every shop shows itself one way: one frame over the dimmed street, one close button in one place, and a till line that adds up.</summary>
public class ShopLayoutTests
{
    private static readonly int[] Shops = [Panels.Pub, Panels.CartShop, Panels.Store, Panels.Stall, Panels.CookieStand, Panels.MagicStore, Panels.JunkShop, Panels.Store2];

    [Fact]
    public void Every_shop_has_one_close_button_in_one_place_on_a_dimmed_frame_that_holds_its_goods_panel()
    {
        var game = UiTestGame.Ready();
        UiRect? first = null;
        foreach (int shop in Shops)
        {
            game.world.ui_enter(shop);
            game.Frames(1);
            // Taken from the focus list rather than the object tree, so what counts is the close
            // buttons the player can reach on the current screen.
            var closes = game.host.ui.focus.Items(game.scene, game.host.screenWidth, game.host.screenHeight)
                .Where(i => i.target.name.EndsWith("_close", StringComparison.Ordinal)).ToList();
            Assert.True(closes.Count == 1, $"shop {shop} shows {closes.Count} close buttons: {string.Join(", ", closes.Select(c => c.target.name))}");
            Assert.Equal($"ui_panel_{shop}_close", closes[0].target.name);
            // The first shop sets the reference, and later shops must match its rectangle exactly,
            // in size as well as position.
            first ??= closes[0].rect;
            Assert.True(first == closes[0].rect, $"shop {shop}: its close button sits at {closes[0].rect}, the first shop's at {first}");

            var panel = game.world.ui_arr[shop];
            Assert.True(panel.GetComponent<Image>() is { } dim && dim.color == UiKit.Dim, $"shop {shop} does not dim the street");
            var frame = Rect(panel.transform.Find(panel.name + "_window")!);
            // Any other panel open at this point was opened along with the shop and holds its
            // goods. A shop without such a panel skips these checks.
            foreach (int goods in game.OpenPanels().Where(p => p != shop))
            {
                var other = game.world.ui_arr[goods];
                var inner = Rect(other.transform.Find(other.name + "_window")!);
                Assert.True(Inside(inner, frame), $"shop {shop}: panel {goods} sticks out of the shop's frame");
                // A later sibling is drawn on top, so the goods panel needs the higher index or
                // the shop's frame would cover it.
                Assert.True(other.transform.GetSiblingIndex() > panel.transform.GetSiblingIndex(), $"shop {shop}: its frame is drawn over panel {goods}");
                var content = PanelBuilder.ContentOf(panel);
                // Single makes the test fail if the shop's content has no counter, or more than
                // one, among its direct children.
                var counter = Rect(Enumerable.Range(0, content.childCount).Select(content.GetChild).Single(c => c.gameObject.name.EndsWith("_counter", StringComparison.Ordinal)));
                Assert.False(Overlap(counter, inner), $"shop {shop}: its counter lies over panel {goods}");
            }
            // Without this, panels of the current shop could still be open and be taken for goods
            // of the next one.
            game.world.ui_clear();
        }
    }

    /// <summary>
    /// The rows cover gold, diamonds, scrap with a bonus and an owned item. The int.MaxValue row
    /// gives 2,147,483,647 × 4 = 8,589,934,588, which does not fit in 32 bits, so the total has to
    /// be computed as a long.
    /// </summary>
    public static TheoryData<string, TillSum, string> Tills() => new()
    {
        { "en", TillSum.Gold(5), "5 gold × 1 = 5 gold" },
        { "en", TillSum.Gold(1_500_000), "1,500,000 gold × 1 = 1,500,000 gold" },
        { "en", TillSum.Diamonds(30), "30 diamonds × 1 = 30 diamonds" },
        { "en", TillSum.Junk(1_234, 2), "Your scrap: 1,234 gold × level bonus 2 = 2,468 gold" },
        { "en", TillSum.Junk(int.MaxValue, 4), "Your scrap: 2,147,483,647 gold × level bonus 4 = 8,589,934,588 gold" },
        { "en", TillSum.Owned, "Yours already: nothing to pay" },
        { "zh-Hans", TillSum.Gold(5), "5 金币 × 1 = 5 金币" },
        { "zh-Hans", TillSum.Junk(70, 1), "你的废品：70 金币 × 等级加成 1 = 70 金币" },
        { "zh-Hant", TillSum.Diamonds(1_000), "1,000 鑽石 × 1 = 1,000 鑽石" },
        { "zh-Hant", TillSum.Junk(70, 2), "你的廢品：70 金幣 × 等級加成 2 = 140 金幣" },
    };

    [Theory]
    [MemberData(nameof(Tills))]
    public void The_till_reads_price_times_count_equals_total_in_every_language(string language, TillSum sum, string expected)
    {
        var game = UiTestGame.Ready(new HeadlessOptions { language = language });
        var text = game.host.platform.localization.Get(sum.key);
        // The key picks the sentence and Values fills its placeholders. The invariant culture
        // keeps the machine's own number format out of the result.
        Assert.Equal(expected, string.Format(System.Globalization.CultureInfo.InvariantCulture, text, sum.Values()));
    }

    [Fact]
    public void Each_till_follows_its_shop_selection_and_currency()
    {
        var game = UiTestGame.Ready();
        var s = game.registry._store_stats;
        var items = game.registry._all_stats.item_arr;
        // Relies on each till text being named after its shop prefix, such as store_till_line.
        string Line(string shop) => GameObject.Find($"{shop}_till_line")!.GetComponent<Text>()!.text;

        game.world.ui_enter(Panels.Store);
        s.click_target_store(2);
        game.Frames(1);
        int price = items[s.list_store_arr[2].item_num].buy_price;
        Assert.Equal($"{Currency.currency(price)} gold × 1 = {Currency.currency(price)} gold", Line("store"));

        game.world.ui_enter(Panels.MagicStore);
        s.click_target_magicstore(1);
        game.Frames(1);
        int diamonds = items[s.list_magicstore_arr[1].item_num].buy_price;
        Assert.Equal($"{Currency.currency(diamonds)} diamonds × 1 = {Currency.currency(diamonds)} diamonds", Line("magicstore"));

        game.world.ui_enter(Panels.CartShop);
        // Selecting the cart already in use is what leads to the line with nothing to pay.
        s.click_target_sot(game.world.use_cart);
        game.Frames(1);
        Assert.Equal("Yours already: nothing to pay", Line("sot"));
    }

    /// <summary>
    /// Throws if the transform has no screen rectangle, so a missing layout fails the test instead
    /// of comparing as empty.
    /// </summary>
    private static UiRect Rect(Transform t) => UiLayout.ScreenRect((RectTransform)t, Screen.width, Screen.height)!.Value;
    /// <summary>
    /// Shared edges count as inside here, while in Overlap they do not count as overlapping, so
    /// panels may touch exactly.
    /// </summary>
    private static bool Inside(UiRect a, UiRect b) => a.x >= b.x && a.y >= b.y && a.xMax <= b.xMax && a.yMax <= b.yMax;
    private static bool Overlap(UiRect a, UiRect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
