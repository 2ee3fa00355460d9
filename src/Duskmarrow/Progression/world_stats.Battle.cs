using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The encounter state of effect object 0; leaving it opens the fight.</summary>
    public const string EncounterTrigger = "battle";

    /// <summary>Starts a street encounter: one of the five enemies shows his face, and the fight opens
    /// when the encounter animation ends.</summary>
    public void effect_battle()
    {
        var battle = h.script._battle;
        battle.enermy_num = h.script._player_stats.randomint(0, battle_script.EncounterEnemies);
        if (battle.enermy_face_object?.GetComponent<Image>() is { } face)
            face.sprite = h.script._all_stats.enermy_arr[battle.enermy_num].enermy_face;
        Trigger(0, EncounterTrigger);
    }

    /// <summary>The challenger's advertisement reward: the fight he offered, in place of his talk.</summary>
    public void watch_add_battle()
    {
        effect_battle();
        ui_exit(Panels.Talk);
    }

    public void btn_watch_AD_Battle_Test()
    {
        effect_battle();
        ui_exit(Panels.Talk);
    }
}
