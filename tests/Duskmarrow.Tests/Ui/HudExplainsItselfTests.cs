/*
 * Each test boots its own headless game through UiTestGame.Ready, drives it with simulated keys,
 * pointer moves or direct state changes, lets frames pass, and reads the outcome from named scene
 * objects. The tooltip tests go through the focus object on host.ui, whose tooltip holds a
 * localization key. The layout tests turn objects into screen rectangles with RectOf and compare
 * them with Overlap; BannerName finds the banner through the effect that owns it.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

/// <summary>The HUD says what each part is, on hover and on focus, and the messages keep to a lane of their own.</summary>
public class HudExplainsItselfTests
{
    /// <summary>
    /// FindAny also reaches objects that are not active, so an idle message strip can be measured.
    /// An unknown name or a missing rectangle throws here and fails the test.
    /// </summary>
    private static UiRect RectOf(HeadlessGame game, string name) =>
        UiLayout.ScreenRect((RectTransform)GameObject.FindAny(name)!.transform, game.host.screenWidth, game.host.screenHeight)!.Value;

    private static bool Overlap(UiRect a, UiRect b) => !a.Intersect(b).isEmpty;

    [Fact]
    public void Every_hud_element_walked_by_the_keys_has_a_tooltip_that_shows_in_the_players_language()
    {
        var game = UiTestGame.Ready();
        // The HUD offers nothing to walk until Tab is pressed, so the item list has to be read
        // after this.
        game.Tap(KeyCode.Tab);
        game.Frames(1);
        var focus = game.host.ui.focus;
        // ToList fixes the targets before the loop below starts moving the focus.
        var items = focus.Items(game.scene, 1280, 720).Select(i => i.target).ToList();
        // The gauges, the day bar and the purse explain themselves too, though nothing presses them.
        foreach (var name in new[] { "hud_health", "hud_food", "hud_water", "hud_generator", "hud_weight", "daybar", "text_gold_cell", "text_dia_cell", "text_drug_cell", "joystick_base", "btn_action" })
            Assert.Contains(items, i => i.name == name);
        var texts = game.host.platform.localization;
        foreach (var item in items)
        {
            focus.Set(item);
            game.Frames(1);
            var tip = focus.tooltip;
            Assert.True(tip != null && tip.text.Length > 0, $"{item.name} has no tooltip");
            // Get returning the key unchanged counts as a missing translation, so the two strings
            // must differ.
            Assert.NotEqual(tip!.text, texts.Get(tip.text));
            var box = GameObject.Find("tooltip");
            Assert.True(box != null && box.activeInHierarchy, $"{item.name}: the tooltip is not shown");
            Assert.Equal(texts.Get(tip.text), GameObject.Find("tooltip_text")!.GetComponent<Text>()!.text);
        }
    }

    [Fact]
    public void Hovering_a_gauge_shows_its_tooltip_and_the_wifes_rows_say_they_are_hers()
    {
        var game = UiTestGame.Ready();
        var food = RectOf(game, "hud_food_bar");
        game.PointerAt(PointerPhase.Drag, food.center.X, food.center.Y);
        game.Frames(1);
        // One pixel to the right makes the pointer move while it is over the bar, rather than only
        // arrive there.
        game.PointerAt(PointerPhase.Drag, food.center.X + 1, food.center.Y);
        game.Frames(2);
        // This is the raw localization key, not the translated text.
        Assert.Equal("tip_wife_food", game.host.ui.focus.tooltip?.text);
        Assert.NotNull(GameObject.Find("hud_food_bar_wife"));
        Assert.NotNull(GameObject.Find("hud_water_bar_wife"));
    }

    [Fact]
    public void The_energy_bar_has_its_number_and_the_drink_button_asks_for_its_fever()
    {
        var game = UiTestGame.Ready();
        // The text shows a tenth of the stored value: 420 / 10 gives "42%".
        game.world.generator = 420;
        game.Frames(2);
        Assert.Equal("42%", GameObject.Find("hud_generator_text")!.GetComponent<Text>()!.text);

        var drink = GameObject.FindAny("drinkbtn")!;
        drink.SetActive(true);
        game.Frames(1);
        // Cleared first so that a reward number left from earlier cannot satisfy the check after
        // the click.
        game.registry._AD.reward_num = 0;
        drink.GetComponent<Button>()!.Click();
        Assert.Equal(RewardCodes.Fever, game.registry._AD.reward_num);
    }

    [Theory]
    [InlineData("hud_survival")]
    [InlineData("hud_money")]
    [InlineData("daybar")]
    [InlineData("btn_hud_bag")]
    [InlineData("btn_hud_setup")]
    public void Messages_and_the_new_day_banner_never_cover_the_hud(string hud)
    {
        var game = UiTestGame.Ready();
        var part = RectOf(game, hud);
        // No message is raised: the strip and the banner are measured where they lie after boot.
        Assert.False(Overlap(part, RectOf(game, "system_message")), $"the message strip covers {hud}");
        Assert.False(Overlap(part, RectOf(game, BannerName(game))), $"the new-day banner covers {hud}");
    }

    [Fact]
    public void Messages_never_cover_a_panels_title()
    {
        var game = UiTestGame.Ready();
        // Gathers the panel numbers so that one failure lists all the covered titles, not just the
        // first.
        var covered = new List<int>();
        for (int n = 0; n < PanelLayout.MainPanelCount; n++)
        {
            game.world.ui_clear();
            game.world.ui_enter(n);
            game.Frames(1);
            // Find sees only what is showing, so a panel without a visible title is skipped.
            if (GameObject.Find($"ui_panel_{n}_title") is not { } title) continue;
            var r = UiLayout.ScreenRect((RectTransform)title.transform, 1280, 720)!.Value;
            if (Overlap(r, RectOf(game, "system_message")) || Overlap(r, RectOf(game, BannerName(game)))) covered.Add(n);
        }
        Assert.Empty(covered);
    }

    /// <summary>
    /// Takes the first effect that has a banner and throws if none has; the name goes back into
    /// RectOf.
    /// </summary>
    private static string BannerName(HeadlessGame game) =>
        game.scene.FindAll<FeedbackEffect>().Select(f => f.banner).First(b => b != null)!.gameObject.name;
}
