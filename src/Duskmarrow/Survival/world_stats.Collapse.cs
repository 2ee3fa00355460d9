namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Main panel the man wakes from after collapsing.</summary>
    public const int CollapsePanel = 2;
    /// <summary>Where he wakes up after a collapse: carried home.</summary>
    public const int WakeSpot = 2;
    public const int WakeLocation = 20;

    // Any check can find him down (a hit, a blow in battle, the tick), so opening the panel again is harmless.
    private void Collapse()
    {
        h.script._battle.battle_end(0);
        ui_enter(CollapsePanel);
        time_onoff = false;
        chr_attackstop = 1;
        h.script._player_stats.effectsound_play(3);
    }

    /// <summary>Wakes the man at home after a collapse: everything he carried in the bag is gone.</summary>
    public void player_dead()
    {
        time_onoff = true;
        chr_attackstop = 0;
        h.script._player.StopAutoAttack();
        playerGPS = WakeLocation;
        // A move takes the location the last marker offered; he is carried home, not walked past one.
        playerGPS_target = WakeLocation;
        h.script._player.move_spot(WakeSpot);
        player_HP = WakeHealth;
        clear_inven();
        day_reset();
        effect_refresh();
        h.script._quest.quest_plus(20, 1);
    }
}
