using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The cookie bet: the stake is taken when the player picks the odds, the cookie cracks open, and
/// the result pays double (one chance in two) or triple (one in three), or nothing.
/// </summary>
public partial class world_stats
{
    public const int CookieChoicePanel = 0;
    public const int CookieQuest = 25;

    /// <summary>True for the 1-in-2 bet, false for the 1-in-3 bet.</summary>
    public bool cookie_choice;
    public GameObject? cookie_animObject;

    /// <summary>The stake taken at the last choice; the result pays on this, whatever is selected since.</summary>
    public long cookie_bet;
    /// <summary>What the last result paid: 0 for a loss. Read by the stand to show the outcome.</summary>
    public long cookie_last_win;

    public void btn_cookie_choice(int a)
    {
        var prices = h.script._all_stats.cookie_price_arr;
        int chosen = h.script._store_stats.target_num_cookie;
        if (chosen < 0 || chosen >= prices.Count) return;
        sound_play(2);
        cookie_choice = a == 0;
        ui_exit(CookieChoicePanel);
        cookie_bet = prices[chosen];
        gold -= cookie_bet;
        check_moneyData();
        cookie_last_win = 0;
        cookie_animObject?.GetComponent<Animator>()?.SetTrigger("cookie_start");
        sound_play(18);
        h.script._quest.quest_plus(CookieQuest, 1);
    }

    public void cookie_result_event()
    {
        var ps = h.script._player_stats;
        bool win = cookie_choice ? ps.randomint(0, 2) == 0 : ps.randomint(0, 3) == 0;
        var anim = cookie_animObject?.GetComponent<Animator>();
        if (win)
        {
            cookie_last_win = (cookie_choice ? 2 : 3) * cookie_bet;
            gold += cookie_last_win;
            check_moneyData();
            anim?.SetTrigger("win");
            ps.effectsound_play(9);
        }
        else
        {
            cookie_last_win = 0;
            anim?.SetTrigger("lose");
            ps.effectsound_play(3);
        }
    }
}
