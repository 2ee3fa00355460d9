using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The bag's shared selection (0..29 scrap, 30..59 pocket) and the drop dialog.</summary>
public partial class store_stats
{
    public int target_num_inven;
    public List<GameObject> target_inven = new();
    public GameObject? frame_drop;

    /// <summary>Unlocked pocket slots: 10, 20 or 30 by the sheets bought; 0 (and a log line) for a state that cannot be.</summary>
    public int GetShoreLength()
    {
        switch (h.script._world.buy_pocket_sheet_data)
        {
            case 0: return 10;
            case 1: return 20;
            case 2: return 30;
            default:
                EngineHost.current?.platform.log.Line("The pocket_data error.");
                return 0;
        }
    }

    public void click_target_inven(int a)
    {
        h.script._world.sound_play(MenuSounds.Select);
        if (target_num_inven >= 0 && target_num_inven < target_inven.Count) target_inven[target_num_inven].SetActive(false);
        if (a >= 0 && a < target_inven.Count) target_inven[a].SetActive(true);
        target_num_inven = a;
    }

    public void ask_drop()
    {
        var goods = h.script._inven_stats;
        int a = target_num_inven;
        bool exists = a < 30 ? a >= 0 && goods.inven_arr[a].stats == 1 : a - 30 < goods.pocket_arr.Count && goods.pocket_arr[a - 30].stats == 1;
        if (exists) frame_drop?.SetActive(true);
    }

    public void ask_drop_no() => frame_drop?.SetActive(false);

    /// <summary>The dialog's Yes: drops only while the question is on screen, so a stale press throws nothing away.</summary>
    public void btn_drop_inven()
    {
        if (frame_drop is not { activeInHierarchy: true }) return;
        h.script._world.drop_inven(target_num_inven);
    }
}
