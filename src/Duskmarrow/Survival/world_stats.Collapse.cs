namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Where he wakes up after a collapse: carried home.</summary>
    public const int WakeSpot = 2;

    // Any check can find him down (a hit, a blow in battle, the tick), so opening the panel again is harmless.
    private void Collapse()
    {
        h.script._battle.battle_end(0);
        ui_enter(Panels.Collapse);
        time_onoff = false;
        chr_attackstop = 1;
        h.script._player_stats.effectsound_play(ManSounds.Death);
    }

    /// <summary>Wakes the man at home after a collapse: everything he carried in the bag is gone.</summary>
    public void player_dead()
    {
        time_onoff = true;
        chr_attackstop = 0;
        h.script._player.StopAutoAttack();
        playerGPS = Locations.Bedroom;
        // A move takes the location the last marker offered; he is carried home, not walked past one.
        playerGPS_target = Locations.Bedroom;
        h.script._player.move_spot(WakeSpot);
        player_HP = WakeHealth;
        clear_inven();
        day_reset();
        effect_refresh();
        h.script._quest.quest_plus(20, 1);
    }
}
