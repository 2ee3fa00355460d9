namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Health after a night on the street or a collapse: enough to get home, not to go on.</summary>
    public const float WakeHealth = 50;

    /// <summary>The bed waits for the evening: sleeping by day would skip a day and its dangers for nothing.</summary>
    public const int FirstSleepPhase = 1;

    /// <summary>Sleeps in his own bed until morning: full health, nothing lost. By daylight the bed refuses.</summary>
    public void player_sleep()
    {
        if (time_stats < FirstSleepPhase)
        {
            effect_systemtext(Messages.TooEarlyToSleep);
            return;
        }
        ui_clear();
        player_HP = MaxHealth();
        effect(Effects.Sleep);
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

    // Whatever stopped the clock held the man too: the day's end, a collapse, a swing cut short by them.
    // Starting it again lets him go, or he would stand frozen through a day that runs.
    private void RestartClock()
    {
        if (!time_onoff) chr_attackstop = 0;
        time_onoff = true;
    }
}
