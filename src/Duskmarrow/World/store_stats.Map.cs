/*
 * Sells trips from the map screen: one to the area picked on the map for a diamond, and one home
 * for gold. click_target_map only stores the pick in target_num_map, and buy_map_teleport reads it
 * later. Both trips make their checks first and return with nothing spent on a refusal, then move
 * the man, set playerGPS and take the price.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class store_stats
{
    /// <summary>Where each of the map's eleven areas sends him (destination numbers).</summary>
    public static readonly int[] MapDestinations = [47, 46, 48, 52, 70, 58, 62, 60, 56, 64, 68];

    public const int HomeDestination = 77;
    public const long HomeTeleportPrice = 1000;

    public List<GameObject> target_map = new();
    /// <summary>
    /// Index into target_map and MapDestinations, also compared with playerGPS, so all three share
    /// one numbering: 4 means destination 70.
    /// </summary>
    public int target_num_map;

    public void click_target_map(int a)
    {
        var w = h.script._world;
        w.sound_play(MenuSounds.Select);
        foreach (var t in target_map) t.SetActive(false);
        if (a >= 0 && a < target_map.Count) target_map[a].SetActive(true);
        target_num_map = a;
    }

    public void buy_map_teleport()
    {
        var w = h.script._world;
        if (w.time_stats == 3) { w.effect_systemtext(Messages.DeepNight); return; }
        if (target_num_map == w.playerGPS) { w.effect_systemtext(Messages.AlreadyThere); return; }
        // Short of diamonds: the diamond message, not the gold one.
        if (w.dia < 1) { w.effect_systemtext(Messages.NoDiamonds); return; }
        // An index outside the table costs nothing and only refreshes the map.
        if (target_num_map < 0 || target_num_map >= MapDestinations.Length) { w.check_minimee(); return; }
        h.script._player.move_spot(MapDestinations[target_num_map]);
        w.playerGPS = target_num_map;
        teleport_bought();
        w.check_minimee();
    }

    /// <summary>
    /// Takes the diamond without looking at the balance, so the caller has to check it first.
    /// </summary>
    public void teleport_bought()
    {
        var w = h.script._world;
        w.dia -= 1;
        w.check_moneyData();
        h.script._quest.quest_plus(10, 1);
        w.effect(Effects.Teleport);
    }

    public void home_teleport()
    {
        var w = h.script._world;
        if (w.playerGPS == Locations.InsideHome) { w.effect_systemtext(Messages.AlreadyThere); return; }
        if (w.gold < HomeTeleportPrice) { w.effect_systemtext(Messages.NoGold); return; }
        h.script._player.move_spot(HomeDestination);
        w.playerGPS = Locations.InsideHome;
        // Picks its marker from playerGPS, so it has to follow the assignment above.
        w.check_minimee();
        w.effect(Effects.Teleport);
        w.gold -= HomeTeleportPrice;
        w.check_moneyData();
        if (singletone.Instance.On_tutorial == 7)
        {
            var tuto = h.script._tuto;
            tuto.tutorial_arr[7].tuto_completed = 1;
            tuto.check_tutorial();
        }
    }
}
