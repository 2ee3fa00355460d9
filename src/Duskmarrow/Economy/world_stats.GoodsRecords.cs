using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class world_stats
{
    public void Save_invendata()
    {
        var slots = h.script._inven_stats.inven_arr;
        WriteInts("Inven_stats", slots.Select(s => s.stats));
        WriteInts("Inven_item", slots.Select(s => s.item));
        WriteInts("Inven_item_num", slots.Select(s => s.item_num));
        SecurityPlayerPrefs.Save();
    }

    public void Load_invendata()
    {
        var slots = h.script._inven_stats.inven_arr;
        // Every id indexes the material table, an emptied slot's stale id included: the refreshes read them all.
        var stats = ReadInts("Inven_stats", Zeros(slots.Count), IsSlotState);
        var item = ReadInts("Inven_item", Zeros(slots.Count), IdOf(h.script._all_stats.source_arr.Count));
        var num = ReadInts("Inven_item_num", Zeros(slots.Count));
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].stats = stats[i];
            slots[i].item = item[i];
            slots[i].item_num = num[i];
        }
    }

    /// <summary>Always one value per pocket slot, locked sheets included.</summary>
    public void Save_poketdata()
    {
        var slots = h.script._inven_stats.pocket_arr;
        WriteInts("Poket_stats", slots.Select(s => s.stats));
        WriteInts("Poket_item", slots.Select(s => s.item));
        SecurityPlayerPrefs.Save();
    }

    // A new game's pocket: the first sheet, with items 1 and 6 in its first two slots.
    private static readonly int[] StartPocketStats = [1, 1, 0, 0, 0, 0, 0, 0, 0, 0];
    private static readonly int[] StartPocketItems = [1, 6, 0, 0, 0, 0, 0, 0, 0, 0];

    public void Load_poketdata()
    {
        buy_pocket_sheet_data = SecurityPlayerPrefs.GetInt("Poket_buy_sheet", 0);
        switch (buy_pocket_sheet_data)
        {
            case 0:
                lockOne?.SetActive(true);
                lockTwo?.SetActive(true);
                lockTwoBtn?.SetActive(false);
                break;
            case 1:
                lockOne?.SetActive(false);
                lockTwo?.SetActive(true);
                lockTwoBtn?.SetActive(true);
                break;
            default:
                lockOne?.SetActive(false);
                lockTwo?.SetActive(false);
                break;
        }

        // Older saves hold only the slots that were unlocked then; the rest stay as the table has them.
        var slots = h.script._inven_stats.pocket_arr;
        var stats = ReadIntsUpTo("Poket_stats", StartPocketStats, slots.Count, IsSlotState);
        var item = ReadIntsUpTo("Poket_item", StartPocketItems, slots.Count, IdOf(h.script._all_stats.item_arr.Count));
        for (int i = 0; i < stats.Length; i++) slots[i].stats = stats[i];
        for (int i = 0; i < item.Length; i++) slots[i].item = item[i];
    }
}
