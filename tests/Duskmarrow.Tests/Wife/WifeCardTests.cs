/*
 * Runs the wife's card inside a headless game. Each test opens window 15 through ui_enter and
 * reads the texts, fills and sprite of the live component. State such as food, water and
 * zombie_stats is written straight into the world, either before opening or with the card already
 * on screen. Expected wording comes from the game's own localization, so the tests pin keys and
 * numbers, not phrases. Feeding and reviving must show at once, while a death or a grid switched
 * on directly is given one frame to reach the card.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Wife;

/// <summary>The wife's card in the belongings frame beside the pocket.</summary>
public class WifeCardTests
{
    private static HeadlessGame Still() => Games.Still();

    /// <summary>
    /// Searched afresh on each call. The first use comes before any window is opened, so the lookup
    /// has to succeed while the card is hidden.
    /// </summary>
    private static WifeCard Card() => GameObject.FindAny(WifeCard.ObjectName)!.GetComponent<WifeCard>()!;
    /// <summary>
    /// Asks for activeInHierarchy because closing a parent hides the card without touching the
    /// card's own flag.
    /// </summary>
    private static bool Shown() => Card().card!.activeInHierarchy;
    private static string Text(HeadlessGame g, string key) => g.host.platform.localization.Get(key);

    [Fact]
    public void The_card_fills_the_frame_only_while_the_pocket_stands_alone()
    {
        var game = Still();
        var w = game.world;
        Assert.False(Shown());
        w.ui_enter(15);
        Assert.True(Shown());
        w.ui_enter(14);
        Assert.False(Shown());
        Assert.True(w.ui_arr[14].activeSelf);
        w.ui_enter(15);
        Assert.True(Shown());
        // A shop shows the pocket without the frame: no card floats over the street.
        w.ui_enter(7);
        Assert.True(w.ui_arr[15].activeSelf);
        Assert.False(Shown());
        // The grid opened over the frame by other means still takes the half back at the next frame.
        w.ui_enter(15);
        // SetActive goes round ui_enter, so no window call tells the card to hide. Only work done
        // in the frame that follows can do it.
        w.ui_arr[14].SetActive(true);
        game.Frames(1);
        Assert.False(Shown());
        w.ui_exit(15);
        Assert.False(Shown());
    }

    [Fact]
    public void The_gauges_show_her_food_and_water_on_opening_and_follow_feeding_at_once()
    {
        var game = Still();
        var w = game.world;
        // The odd tenths make rounding visible: 29.6 must read 30%, where cutting off would give
        // 29%. The fills follow the rounded figure too, since 0.404 would not equal 0.4 at three
        // places.
        w.zombie_food = 40.4f;
        w.zombie_water = 29.6f;
        w.ui_enter(15);
        var card = Card();
        Assert.Equal("40%", card.foodText!.text);
        Assert.Equal("30%", card.waterText!.text);
        Assert.Equal(0.4f, card.foodFill!.fillAmount, 3);
        Assert.Equal(0.3f, card.waterFill!.fillAmount, 3);

        // Targets 30 and 31 below pick pocket slots 0 and 1. Item 2 is the drink and item 7 the
        // food, and their effects are set here so that the sums do not hang on the shipped table.
        var pocket = game.registry._inven_stats.pocket_arr;
        pocket[0].stats = 1; pocket[0].item = 2;
        pocket[1].stats = 1; pocket[1].item = 7;
        game.registry._all_stats.item_arr[2].effect = 50;
        game.registry._all_stats.item_arr[7].effect = 100;
        var store = game.registry._store_stats;
        store.target_num_inven = 30;
        store.btn_feed_pocket();
        // 29.6 + 50 = 79.6, shown as 80% without a frame in between.
        Assert.Equal("80%", card.waterText.text);
        Assert.Equal(0.8f, card.waterFill.fillAmount, 3);
        store.target_num_inven = 31;
        store.btn_feed_pocket();
        Assert.Equal("100%", card.foodText.text); // capped like the survival values
        Assert.Equal(1f, card.foodFill.fillAmount, 3);
    }

    [Fact]
    public void A_dead_wife_shows_the_revive_price_and_reviving_brings_back_the_feeding_hint()
    {
        var game = Still();
        var w = game.world;
        w.zombie_stats[0] = world_stats.WifeDead;
        w.zombie_food = 0;
        w.zombie_water = 0;
        w.ui_enter(15);
        var card = Card();
        // The dead hint is a pattern filled with the material count first and the diamond price
        // second, the same constants the shop uses.
        var dead = string.Format(Text(game, "wife_card_hint_dead"), store_stats.ReviveMaterialCount, store_stats.ReviveDiamonds);
        Assert.Equal(dead, card.hint!.GetComponent<Text>()!.text);
        Assert.Contains("5", dead);
        Assert.Contains("15", dead);
        Assert.Equal(Text(game, "wife_card_state_dead"), card.state!.GetComponent<Text>()!.text);
        Assert.Equal("0%", card.foodText!.text);

        // Twenty diamonds and six of the material cover the price of 15 and 5, so the revival goes
        // through.
        w.dia = 20;
        var slot = game.registry._inven_stats.inven_arr[3];
        slot.stats = 1; slot.item = store_stats.ReviveMaterial; slot.item_num = 6;
        game.registry._store_stats.btn_revive_pocket();
        // Reviving puts her in state 5 and fills both gauges from zero. The card is read with no
        // frame run, so the button itself must refresh it.
        Assert.Equal(5, w.zombie_stats[0]);
        Assert.Equal(Text(game, "wife_card_hint_feed"), card.hint.GetComponent<Text>()!.text);
        Assert.Equal(Text(game, "wife_card_state_plain"), card.state.GetComponent<Text>()!.text);
        Assert.Equal("100%", card.foodText.text);
        Assert.Equal("100%", card.waterText!.text);
    }

    [Fact]
    public void Dying_while_the_pocket_is_open_turns_the_card_within_a_frame()
    {
        var game = Still();
        var w = game.world;
        w.ui_enter(15);
        // The window is already open and is not entered again, so the card has to pick up the
        // death by itself.
        w.zombie_dead();
        game.Frames(1);
        Assert.Equal(Text(game, "wife_card_state_dead"), Card().state!.GetComponent<Text>()!.text);
        Assert.Equal("wife_state_7", Card().picture!.sprite?.name);
    }

    /// <summary>
    /// A form picture is named by state and two-digit form, so state 0 with form 3 gives
    /// wife_form_0_03. States 5 and 6 use the state's look whatever the form number says, as the
    /// row (6, 2) shows.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "wife_form_0_03")]
    [InlineData(4, 0, "wife_form_4_00")]
    [InlineData(5, 0, "wife_state_5")]
    [InlineData(6, 2, "wife_state_6")]
    [InlineData(2, 99, "wife_state_2")] // a damaged save's form number falls back to the state's look
    public void Her_picture_is_her_diary_form_while_she_has_one_else_her_look_for_the_state(int state, int form, string sprite)
    {
        var game = Still();
        var w = game.world;
        w.zombie_stats[0] = state;
        w.zombie_stats[1] = form;
        w.ui_enter(15);
        Assert.Equal(sprite, Card().picture!.sprite?.name);
        // Only rows with a real form have a name to compare, so (2, 99) and states 5 and 6 check
        // the picture alone. The table holds a localization key, which is translated before it
        // goes into the pattern.
        if (state is >= 0 and <= 4 && form < 14)
        {
            var name = game.registry._all_stats.zombie_group_arr[state].zombie_group_arr[form].name;
            Assert.Equal(string.Format(Text(game, "wife_card_state_form"), Text(game, name)), Card().state!.GetComponent<Text>()!.text);
        }
    }
}
