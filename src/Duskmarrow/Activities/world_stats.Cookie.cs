using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The cookie bet: choosing the odds takes the stake and settles the bet at once, double (one chance
/// in two) or triple (one in three) or nothing, so leaving the stand or the game while the cookie
/// cracks can never lose a stake or a win; the cracking cookie only reveals what was paid.
/// </summary>
public partial class world_stats
{
    public const int CookieQuest = 25;
    private const int EvenOddsWinMultiple = 2, LongOddsWinMultiple = 3;

    /// <summary>True for the 1-in-2 bet, false for the 1-in-3 bet.</summary>
    public bool cookie_choice;
    public GameObject? cookie_animObject;

    /// <summary>The stake taken at the last choice; the result pays on this, whatever is selected since.</summary>
    public long cookie_bet;
    /// <summary>What the last result paid: 0 for a loss. Read by the stand to show the outcome.</summary>
    public long cookie_last_win;
    /// <summary>True from a settled bet until its cookie has shown the outcome.</summary>
    public bool cookie_reveal_pending;

    public void btn_cookie_choice(int a)
    {
        var prices = h.script._all_stats.cookie_price_arr;
        int chosen = h.script._store_stats.target_num_cookie;
        if (chosen < 0 || chosen >= prices.Count) return;
        sound_play(MenuSounds.Select);
        ui_exit(Panels.CookieChoice);
        // The gold was checked when the choice opened; an odd state since must not run it below zero.
        if (gold < prices[chosen]) { effect_systemtext(Messages.NoGold); return; }
        cookie_choice = a == 0;
        cookie_bet = prices[chosen];
        var ps = h.script._player_stats;
        bool win = cookie_choice ? ps.randomint(0, EvenOddsWinMultiple) == 0 : ps.randomint(0, LongOddsWinMultiple) == 0;
        cookie_last_win = win ? (cookie_choice ? EvenOddsWinMultiple : LongOddsWinMultiple) * cookie_bet : 0;
        // Stake and result in one refresh: one save holds both, and the HUD holds the win back until the crack.
        gold = gold - cookie_bet + cookie_last_win;
        cookie_reveal_pending = true;
        check_moneyData();
        cookie_animObject?.GetComponent<Animator>()?.SetTrigger("cookie_start");
        sound_play(MenuSounds.Cookie);
        h.script._quest.quest_plus(CookieQuest, 1);
    }

    /// <summary>Gold as the HUD shows it: a win waits for its cookie to crack before it is counted in.</summary>
    public long ShownGold => cookie_reveal_pending ? gold - cookie_last_win : gold;

    /// <summary>The cookie has cracked: show the outcome of the bet already paid.</summary>
    public void cookie_result_event()
    {
        if (!EndReveal()) return;
        var anim = cookie_animObject?.GetComponent<Animator>();
        if (cookie_last_win > 0)
        {
            anim?.SetTrigger("win");
            h.script._player_stats.effectsound_play(ManSounds.BetWon);
        }
        else
        {
            anim?.SetTrigger("lose");
            h.script._player_stats.effectsound_play(ManSounds.Death);
        }
    }

    /// <summary>The stand closed before its cookie cracked: the HUD stops holding back the win.</summary>
    public void cookie_reveal_skipped() => EndReveal();

    private bool EndReveal()
    {
        if (!cookie_reveal_pending) return false;
        cookie_reveal_pending = false;
        if (text_gold != null) text_gold.text = Currency.currency(gold);
        return true;
    }
}
