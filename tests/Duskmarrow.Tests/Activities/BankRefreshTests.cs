/*
 * Checks RefreshBank, the extra draw that costs 5 diamonds and is limited to two tries in 86,400
 * seconds. The order of its checks shows in RefreshesLeft: a balance at the ceiling is refused
 * before a try is used, while too few diamonds or too small a balance use one up. A draw that goes
 * through takes the diamonds, shifts the history by one pair and changes the savings.
 * AssertRefused confirms that a refusal leaves all three alone.
 */
namespace Duskmarrow.Tests.Activities;

public class BankRefreshTests
{
    private static HeadlessGame AtTheBank(long savings, int diamonds)
    {
        var game = Games.Still();
        var w = game.world;
        w.savings = savings;
        w.dia = diamonds;
        w.ui_enter(Panels.Bank);
        w.effect_text.text = "";
        return game;
    }

    /// <summary>
    /// Expects history to be a copy made before the call. The live array would be compared with
    /// itself and always match.
    /// </summary>
    private static void AssertRefused(HeadlessGame game, int message, long savings, int diamonds, float[] history)
    {
        var w = game.world;
        Assert.Equal(w.SystemMessageText(message), w.effect_text.text);
        Assert.Equal((savings, diamonds), (w.savings, w.dia));
        Assert.Equal(history, w.guem_ri_data);
    }

    [Fact]
    public void Two_draws_per_day_of_real_time_then_a_refusal_until_the_window_ends()
    {
        // 30 diamonds would pay for six draws, so the third is stopped by the limit and not by the
        // price.
        var game = AtTheBank(50_000, 30);
        var w = game.world;

        w.RefreshBank();
        float firstRate = w.guem_ri_data[0];
        long afterFirst = w.savings;
        w.RefreshBank();
        // Two draws at 5 diamonds each: 30 - 10 = 20.
        Assert.Equal(20, w.dia);
        Assert.Equal(0, w.RefreshesLeft());
        // The first draw's rate has moved back one pair, and the second amount is added to the
        // balance the first one left.
        Assert.Equal(firstRate, w.guem_ri_data[2]);
        Assert.Equal(afterFirst + (long)w.guem_ri_data[1], w.savings);

        var history = (float[])w.guem_ri_data.Clone();
        long savings = w.savings;
        w.effect_text.text = "";
        w.RefreshBank();
        AssertRefused(game, Messages.BankRefreshLimit, savings, 20, history);

        // Still inside the window a second short of a day later; a new window after it.
        game.clock.Advance(86_400 - 60);
        // 86,340 seconds have passed since the draws, 60 short of the full window.
        w.RefreshBank();
        AssertRefused(game, Messages.BankRefreshLimit, savings, 20, history);
        // Now 86,460 seconds have passed, 60 beyond the window, and both tries are back before
        // another draw is made.
        game.clock.Advance(120);
        Assert.Equal(2, w.RefreshesLeft());
        w.RefreshBank();
        Assert.Equal(15, w.dia);
        // The pair behind the new one is from the last draw that went through, so the refusals in
        // between left no entry.
        Assert.Equal(history[0], w.guem_ri_data[2]);
        Assert.Equal(1, w.RefreshesLeft());
    }

    /// <summary>
    /// 4 diamonds is one short of the price, and 99 is one short of the smallest balance that may
    /// draw. Each row is short of one thing only, so the message shows which check refused.
    /// </summary>
    [Theory]
    [InlineData(50_000L, 3, Messages.NoDiamonds)]
    [InlineData(50_000L, 4, Messages.NoDiamonds)]
    [InlineData(99L, 30, Messages.BankRefresh)]
    [InlineData(0L, 30, Messages.BankRefresh)]
    public void A_draw_refused_for_diamonds_or_balance_still_uses_one_of_the_two(long savings, int diamonds, int message)
    {
        var game = AtTheBank(savings, diamonds);
        var history = (float[])game.world.guem_ri_data.Clone();

        game.world.RefreshBank();

        AssertRefused(game, message, savings, diamonds, history);
        Assert.Equal(1, game.world.RefreshesLeft());
    }

    [Fact]
    public void A_balance_at_the_ceiling_is_refused_before_any_draw_is_used()
    {
        // Exactly a million already counts as the ceiling.
        var game = AtTheBank(1_000_000, 30);
        var history = (float[])game.world.guem_ri_data.Clone();

        game.world.RefreshBank();

        AssertRefused(game, Messages.BankLimit, 1_000_000, 30, history);
        Assert.Equal(2, game.world.RefreshesLeft());
        Assert.True(game.log.Contains(world_stats.BankLimitLog));
    }

    /// <summary>
    /// The lowest balance that may draw. The 5 diamonds are taken (30 - 5 = 25) and the history
    /// shifts, but the new pair is zero because earnings start at 101.
    /// </summary>
    [Fact]
    public void A_balance_of_100_may_draw_and_earns_nothing()
    {
        var game = AtTheBank(100, 30);
        var w = game.world;
        float today = w.guem_ri_data[0];

        w.RefreshBank();

        Assert.Equal((100L, 25), (w.savings, w.dia));
        Assert.Equal((0f, 0f), (w.guem_ri_data[0], w.guem_ri_data[1]));
        Assert.Equal(today, w.guem_ri_data[2]);
    }

    [Fact]
    public void The_window_and_its_count_outlive_a_restart()
    {
        var prefs = new Duskmarrow.Engine.Platform.MemoryPreferenceStore();
        // Both games share this clock, which moves only when told to, so the restart falls inside
        // the same window.
        var clock = new Duskmarrow.Engine.Platform.ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs, clock = clock }).RunUntilStarted();
        // Set after start-up, so the refresh is the draw that works on this balance.
        game.world.savings = 40_000;
        game.world.RefreshBank();
        long savings = game.world.savings;
        float rate = game.world.guem_ri_data[0];

        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs, clock = clock, seed = 2 }).RunUntilStarted();

        Assert.Equal(1, again.world.RefreshesLeft());
        // The record keeps the rate to a few decimals; the panel shows two.
        // (compared within a thousandth, not rounded to three places: two values a hair apart can round apart)
        Assert.InRange(again.world.guem_ri_data[2], rate - 0.001f, rate + 0.001f);
        // Starting the second game draws once more, which is why the first game's rate is found at
        // place 2 and a new amount is added to the saved balance.
        Assert.Equal(savings + (long)again.world.guem_ri_data[1], again.world.savings);
    }
}
