/*
 * Checks the traders' offer rows as rectangles on the screen. The first test opens each trading
 * sub-panel in turn and compares row with window, row with row, part with part, and text with
 * label, for each screen size and language. The second follows the talk window's own size, which
 * changes with the number of offers and must return to its former value for a speaker without any.
 * Talking does the opening for both.
 */
using Duskmarrow.Engine;
using static Duskmarrow.Tests.Activities.LayoutChecks;

namespace Duskmarrow.Tests.Activities;

/// <summary>The traders' offers as the window shows them: every row whole, inside the talk panel, nothing on top of anything.</summary>
public class TradePanelLayoutTests
{
    /// <summary>Each trading sub-panel and its offers' button names.</summary>
    public static readonly (int sub, string[] offers)[] Traders =
    [
        (SubPanels.TradeQuest, ["btn_npc_trade0", "btn_npc_trade1", "btn_npc_trade2", "btn_npc_trade3", "btn_npc_trade4", "btn_npc_trade5"]),
        (SubPanels.Exchanger, ["btn_npc_goldtodia", "btn_npc_exchange_1"]),
        (SubPanels.FoodSeller, ["btn_npc_purchasefood"]),
        (SubPanels.DrugSeller, ["btn_npc_buysavedrug"]),
        (SubPanels.PlaneSeller, ["btn_npc_buyfeiji"]),
        (SubPanels.PlaneSeller2, ["btn_npc_buyfeiji01"]),
    ];

    /// <summary>
    /// The empty suffix stands for the offer's button itself, so the button is held to the same
    /// rules as its icons and labels.
    /// </summary>
    private static readonly string[] Parts = ["_pay_icon", "_pay_amount", "_arrow", "_get_icon", "_get_amount", "_status", ""];

    /// <summary>
    /// Two sizes by three languages give six cases. The language matters because the width of the
    /// labels' text depends on it.
    /// </summary>
    public static TheoryData<int, int, string> Screens()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
            foreach (var language in new[] { "en", "zh-Hans", "zh-Hant" })
                data.Add(w, h, language);
        return data;
    }

    /// <summary>
    /// The sub-panel is entered after the talk panel that holds it, and one frame then lets the
    /// layout take its new size. Measuring without that frame could read the previous speaker's
    /// layout.
    /// </summary>
    private static HeadlessGame Talking(HeadlessGame game, int sub)
    {
        game.world.ui_enter(Panels.Talk);
        game.world.ui_sub_enter(sub);
        game.Frames(1);
        return game;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_offer_row_lies_inside_the_talk_panel_below_the_line_and_its_parts_never_overlap(int width, int height, string language)
    {
        var game = Games.Still(new HeadlessOptions { screenWidth = width, screenHeight = height, language = language });
        // The longest statuses the rows can show: the food boy's deals left with what the man holds.
        var pocket = game.registry._inven_stats.pocket_arr;
        foreach (var slot in pocket) { slot.stats = 1; slot.item = store_stats.SoldFood; }
        foreach (var (sub, offers) in Traders)
        {
            Talking(game, sub);
            // Measured again for each trader, as the window is fitted to the offers of the one who
            // is speaking.
            var window = RectOf(game, "ui_panel_12_window");
            var line = RectOf(game, $"ui_sub_{sub}_line");
            var rows = new List<UiRect>();
            foreach (var offer in offers)
            {
                var row = RectOf(game, offer + "_row");
                Assert.True(Inside(row, window), $"sub-panel {sub}: {offer} runs out of the talk panel at {width}x{height}");
                Assert.False(Overlap(row, line), $"sub-panel {sub}: {offer} lies over the talk line at {width}x{height}");
                // The list holds only the rows already passed, so each pair is compared once and a
                // row never meets itself.
                Assert.DoesNotContain(rows, r => Overlap(r, row));
                rows.Add(row);
                var parts = Parts.Select(p => RectOf(game, offer + p)).ToList();
                for (int i = 0; i < parts.Count; i++)
                {
                    // The width is checked as well, because an empty rectangle would lie inside
                    // its row and overlap nothing, and so pass unnoticed.
                    Assert.True(parts[i].width > 0 && Inside(parts[i], row), $"sub-panel {sub}: {offer}{Parts[i]} is not whole inside its row");
                    // Starting at i + 1 takes each pair once; the seven parts of an offer make 21
                    // pairs.
                    for (int j = i + 1; j < parts.Count; j++)
                        Assert.False(Overlap(parts[i], parts[j]), $"sub-panel {sub}: {offer}{Parts[i]} overlaps {offer}{Parts[j]} at {width}x{height}");
                }
                foreach (var label in new[] { "_pay_amount", "_get_amount", "_status" })
                {
                    var text = GameObject.FindAny(offer + label)!.GetComponent<Text>()!;
                    // TextWidth is an over-estimate in screen pixels, scaled like the label's
                    // rectangle, so text that passes has some room to spare.
                    float drawn = TextWidth(text, text.text, CanvasScale(game));
                    Assert.True(drawn <= RectOf(game, offer + label).width, $"'{text.text}' ({language}, {drawn:0} px) is wider than {offer}{label} ({RectOf(game, offer + label).width:0} px)");
                }
            }
        }
    }

    [Fact]
    public void The_talk_panel_fits_the_traders_offers_and_gives_its_height_back_to_the_next_speaker()
    {
        var game = Games.Still();
        var talk = (RectTransform)game.world.ui_arr[Panels.Talk].transform.Find("ui_panel_12_window")!;
        // Keeps the layout values themselves, not the screen rectangle, so that the later
        // comparisons can be exact instead of allowing for rounding.
        var own = (talk.sizeDelta, talk.anchoredPosition);
        var before = RectOf(game, talk);
        Talking(game, SubPanels.TradeQuest);
        var grown = RectOf(game, talk);
        Assert.True(grown.height > before.height);
        // The yMax edge stays where it was, so all the extra height is gained at the other edge.
        Assert.Equal(before.yMax, grown.yMax, 0.5f);
        // The challenger makes no offers, so the window must drop the trader's fitting and take
        // back exactly the values saved at the start.
        Talking(game, SubPanels.Challenger);
        Assert.Equal(own, (talk.sizeDelta, talk.anchoredPosition));
        game.world.ui_exit(Panels.Talk);
        // A trader with fewer offers has it fit them rather than leave a gap between his line and his offers.
        Talking(game, SubPanels.DrugSeller);
        var fitted = RectOf(game, talk);
        // One offer needs less than the window's usual height, so the fitting has to shrink it as
        // well as stretch it.
        Assert.True(fitted.height < before.height, $"the one-offer trader keeps a {fitted.height} px panel");
        Assert.Equal(before.yMax, fitted.yMax, 0.5f);
        Talking(game, SubPanels.Challenger);
        // The return is checked after shrinking too, since the first one only showed that growth
        // is undone.
        Assert.Equal(own, (talk.sizeDelta, talk.anchoredPosition));
    }
}
