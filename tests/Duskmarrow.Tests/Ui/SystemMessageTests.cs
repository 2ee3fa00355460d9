/*
 * Drives the message strip from outside: a test boots a headless game, calls effect_systemtext
 * with a message number, lets frames or seconds pass, then reads the text, the animator's state,
 * the strip's alpha and place, and the recorded sounds. Two tests need no game and compare the
 * shipped language files with the keys the code uses. The drink button is covered as well, because
 * effect_systemtext also refreshes it from the world's flags, while its first reveal comes through
 * the tutorial after a delay.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Tests.Core.Content;

namespace Duskmarrow.Tests.Ui;

public class SystemMessageTests
{
    public static TheoryData<string> Languages => new() { "en", "zh-Hans", "zh-Hant" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_message_panel_and_feedback_key_has_a_text_in_each_language(string language)
    {
        var texts = LanguageFiles.Load(ContentFolder.ShippedContent)[language];
        // The keys come from the message table, the panel layout and the HUD buttons, so new
        // entries there are covered at once. The names in the literal list are checked because
        // they stand here, so a new key of that kind has to be added by hand.
        var keys = SystemMessages.AllKeys()
            .Concat(PanelLayout.Load(ContentFolder.ShippedContent).Keys())
            .Concat(HudBuilder.PanelButtons.Select(b => b.key))
            .Concat(["fx_sleep", "fx_levelup", "fx_complete", "fx_yum", "ui_leave_question", "main_setup_on", "main_setup_off"]);
        // A blank text counts as missing too, and all missing keys are gathered first so that one
        // failure names them all.
        var missing = keys.Where(k => !texts.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Chinese_texts_are_translations_not_copies_of_the_english()
    {
        var all = LanguageFiles.Load(ContentFolder.ShippedContent);
        foreach (var key in SystemMessages.AllKeys())
        {
            // The indexers throw when a key is absent, so a missing translation fails here as well
            // as a copied one.
            Assert.NotEqual(all["en"][key], all["zh-Hans"][key]);
            Assert.NotEqual(all["en"][key], all["zh-Hant"][key]);
        }
    }

    [Theory]
    [InlineData("en", 13, "Not enough gold.")]
    [InlineData("zh-Hans", 13, "金币不足。")]
    [InlineData("zh-Hant", 10, "鑽石不足。")]
    public void A_message_shows_its_text_in_the_strip_with_its_animation_and_sound(string language, int message, string expected)
    {
        var game = UiTestGame.Ready(new HeadlessOptions { language = language });
        // Start-up may already have played sounds. Their number is kept so that the last check
        // looks just at those played after the message.
        int sounds = game.Audio().oneShots.Count;
        game.world.effect_systemtext(message);
        // Eight frames give the animator time to enter its state and the strip time to fade in
        // above 0.9.
        game.Frames(8);
        Assert.Equal(expected, game.world.effect_text.text);
        Assert.Equal("text", game.world.effect_object_arr[1].GetComponent<Animator>()!.currentStateName);
        var strip = GameObject.Find("system_message")!.GetComponent<CanvasGroup>()!;
        Assert.True(strip.alpha > 0.9f, $"strip alpha {strip.alpha}");
        Assert.Contains(game.Audio().oneShots.Skip(sounds), p => p.clip == GameSounds.Get().character[0].name);
    }

    [Fact]
    public void The_strip_keeps_its_lane_at_the_bottom_whether_or_not_a_panel_is_open()
    {
        var game = UiTestGame.Ready();
        var fx = game.world.effect_object_arr[1].GetComponent<FeedbackEffect>()!;
        var strip = (RectTransform)GameObject.Find("system_message")!.transform;

        game.world.effect_systemtext(3);
        game.Seconds(1);
        Assert.Equal(fx.stripHome, strip.anchoredPosition);

        game.world.ui_enter(19);
        game.Seconds(0.5);
        Assert.Equal(fx.stripHome, strip.anchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0), strip.anchorMin);

        // By now 4.5 seconds have passed since message 3, more than the 4 after which the fade
        // test finds the strip gone, so message 13 starts a new showing while panel 19 has been
        // entered.
        game.Seconds(3);
        game.world.effect_systemtext(13);
        game.Seconds(1);
        Assert.Equal(fx.stripHome, strip.anchoredPosition);
    }

    [Fact]
    public void The_strip_fades_away_after_the_message_was_read()
    {
        var game = UiTestGame.Ready();
        game.world.effect_systemtext(3);
        game.Seconds(4);
        // The 3 is the number of decimals compared, so a tiny remainder of the fade still counts
        // as zero.
        Assert.Equal(0f, GameObject.Find("system_message")!.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal("idle", game.world.effect_object_arr[1].GetComponent<Animator>()!.currentStateName);
    }

    /// <summary>
    /// 9 and 7 are numbers without a text, while Count and -1 lie just outside the range 0 to Count
    /// - 1. All four must leave the old text in place and not throw.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(7)]
    [InlineData(SystemMessages.Count)]
    [InlineData(-1)]
    public void A_number_without_a_text_replays_the_strip_with_the_previous_text(int message)
    {
        var game = UiTestGame.Ready();
        game.world.effect_systemtext(4);
        // Four seconds bring the strip back to idle, so finding the state "text" later proves a
        // replay and not the tail of message 4.
        game.Seconds(4);
        int sounds = game.Audio().oneShots.Count;
        game.world.effect_systemtext(message);
        game.Frames(2);
        Assert.Equal("No skill points to spend.", game.world.effect_text.text);
        Assert.Equal("text", game.world.effect_object_arr[1].GetComponent<Animator>()!.currentStateName);
        Assert.Equal(sounds + 1, game.Audio().oneShots.Count);
    }

    [Theory]
    [InlineData("en", "A new day dawns. <color=lime>Day 07</color>")]
    [InlineData("zh-Hans", "新的一天开始了。 <color=lime>日期-07</color>")]
    [InlineData("zh-Hant", "新的一天開始了。 <color=lime>日期-07</color>")]
    public void The_new_day_message_carries_the_date_label_in_the_players_language_and_makes_no_sound(string language, string expected)
    {
        var game = UiTestGame.Ready(new HeadlessOptions { language = language });
        // A one-digit day is padded to two digits, so 7 reads as 07.
        game.world.day = 7;
        int sounds = game.Audio().oneShots.Count;
        game.world.effect_systemtext(16);
        Assert.Equal(expected, game.world.effect_text.text);
        Assert.Equal(sounds, game.Audio().oneShots.Count);
    }

    [Fact]
    public void The_early_advertisement_message_shows_the_delay_as_minutes_and_seconds()
    {
        var game = UiTestGame.Ready();
        // 3725 seconds are 62 * 60 + 5, shown as 62:05: the minutes run past 59 and do not turn
        // into hours.
        game.world.ADdelay = 3725;
        game.world.effect_systemtext(15);
        Assert.Equal("The next video is ready in 62:05", game.world.effect_text.text);
    }

    /// <summary>
    /// The button needs all three conditions at once: revealed, no fever and no fever video being
    /// watched. The second and third rows each break one of the last two, and the fourth row lacks
    /// the reveal.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(0, false, false, false)]
    public void The_drink_button_shows_only_once_revealed_and_outside_fever(int revealed, bool fever, bool watching, bool shown)
    {
        var game = UiTestGame.Ready();
        game.world.IsShowDrinkBtn = revealed;
        game.world.fever_onoff = game.world.IsInFever = fever;
        game.world.m_bIsWatchAdFever = watching;
        // The flags alone change nothing on screen here; the message call is what makes the game
        // look at them again.
        game.world.effect_systemtext(0);
        Assert.Equal(shown, game.world.drinkbtn!.activeSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_drink_button_waits_for_its_reveal_across_starts(bool revealedBefore, bool shownAtStart)
    {
        var prefs = new Duskmarrow.Engine.Platform.MemoryPreferenceStore();
        if (revealedBefore) prefs.SetInt("showdrink", 1);
        var game = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        Assert.Equal(shownAtStart, game.world.drinkbtn!.activeSelf);
        Assert.Equal(revealedBefore ? 1 : 0, game.world.IsShowDrinkBtn);
        // The default of -1 tells a stored 0 from a missing key, so a first start must itself
        // write showdrink as 0.
        Assert.Equal(revealedBefore ? 1 : 0, prefs.GetInt("showdrink", -1));
    }

    [Fact]
    public void The_reveal_shows_the_drink_button_a_moment_later()
    {
        var game = UiTestGame.Ready();
        Assert.False(game.world.drinkbtn!.activeSelf);
        game.world.IsShowDrinkBtn = 1;
        // AddTuto starts the delayed reveal, so the button is still hidden straight after the
        // call. The extra 0.2 seconds below carry the clock safely past the delay.
        game.registry._tuto.AddTuto();
        Assert.False(game.world.drinkbtn.activeSelf);
        game.Seconds(Tutorial_script.DrinkRevealDelay + 0.2);
        Assert.True(game.world.drinkbtn.activeSelf);
    }
}
