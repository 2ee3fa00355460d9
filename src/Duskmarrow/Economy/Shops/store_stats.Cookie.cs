using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The cookie stand: pick a cookie, and the bet opens if the player can pay for it.</summary>
public partial class store_stats
{
    public List<GameObject> target_cookie = new();
    public int target_num_cookie;

    public void click_target_cookie(int a)
    {
        if (a < 0 || a >= h.script._all_stats.cookie_price_arr.Count) return;
        h.script._world.sound_play(MenuSounds.Select);
        if (target_num_cookie >= 0 && target_num_cookie < target_cookie.Count) target_cookie[target_num_cookie].SetActive(false);
        if (a < target_cookie.Count) target_cookie[a].SetActive(true);
        target_num_cookie = a;
    }

    /// <summary>Only checks: the cookie game takes the price itself.</summary>
    public void buy_cookie()
    {
        var w = h.script._world;
        var prices = h.script._all_stats.cookie_price_arr;
        if (target_num_cookie < 0 || target_num_cookie >= prices.Count) return;
        if (w.gold < prices[target_num_cookie]) w.effect_systemtext(Messages.NoGold);
        else if (w.time_stats <= 2) w.ui_enter(Panels.CookieChoice);
        else w.effect_systemtext(Messages.DeepNight);
    }
}
