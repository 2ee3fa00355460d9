namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Main panel of a night caught outside.</summary>
    public const int NightOutPanel = 3;
    /// <summary>Health after a night on the street or a collapse: enough to get home, not to go on.</summary>
    public const float WakeHealth = 50;

    /// <summary>Sleeps in his own bed until morning: full health, nothing lost.</summary>
    public void player_sleep()
    {
        ui_clear();
        player_HP = MaxHealth();
        effect(1);
        day_reset();
    }

    /// <summary>Sleeps where the night caught him; about half the scrap walks off before morning.</summary>
    public void player_sleepopen()
    {
        ui_clear();
        time_onoff = true;
        chr_attackstop = 0;
        player_HP = WakeHealth;
        halfclear_inven();
        day_reset();
        effect_refresh();
        h.script._quest.quest_plus(18, 1);
    }
}
