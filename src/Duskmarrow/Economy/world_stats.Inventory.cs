using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The inventory of scrap: thirty stacks, their views, the slot rule, the sale value and the clearing rules.</summary>
public partial class world_stats
{
    /// <summary>The last computed sum of sale prices.</summary>
    public int tmp_all_sellprice;
    public Text? text_price_junkshop;
    /// <summary>The goods panel's button groups: 0 the bag's, 1 feeding, 2 reviving, 3 shared by the pocket.</summary>
    public List<GameObject> inven_btn = new();

    private static inven_stats Goods => h.script._inven_stats;
    private static all_stats Tables => h.script._all_stats;

    /// <summary>
    /// Puts a drop of material <paramref name="m"/> into the inventory: onto its existing stack wherever it
    /// is, else into the lowest empty slot, else refuses with message 1. Returns the count added (0 if none).
    /// </summary>
    public int AddMaterial(int m, int maxCount, bool monster, int popup)
    {
        var slots = Goods.inven_arr;
        int Draw() => monster ? h.script._player_stats.randomint(1, maxCount) : h.script._player_stats.randomint(1, maxCount + 1);
        foreach (var slot in slots)
        {
            if (slot.stats != 1 || slot.item != m) continue;
            int n = Draw();
            slot.item_num += n;
            ShowDropCount(popup, n);
            return n;
        }
        foreach (var slot in slots)
        {
            if (slot.stats != 0) continue;
            int n = Draw();
            if (n < 1) return 0;
            slot.stats = 1;
            slot.item = m;
            slot.item_num += n;
            ShowDropCount(popup, n);
            return n;
        }
        effect_systemtext(Messages.BagFull);
        return 0;
    }

    private void ShowDropCount(int popup, int n)
    {
        if (popup >= 0 && popup < itemget_text.Count && itemget_text[popup] is { } t) t.text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The drop pop-ups' count labels (the breakable objects fill them).</summary>
    public List<Text> itemget_text = new();

    public void check_inven()
    {
        var empty = Tables.source_arr[50].sprite;
        foreach (var slot in Goods.inven_arr)
        {
            var picture = slot.inven_object?.GetComponent<Image>();
            if (slot.stats == 1)
            {
                var source = Tables.source_arr[slot.item];
                if (picture != null) picture.sprite = NeededForUpgrade(slot.item) ? source.sprite_up : source.sprite;
                slot.inven_num_object?.SetActive(true);
                if (slot.inven_num_text != null) slot.inven_num_text.text = slot.item_num.ToString(CultureInfo.InvariantCulture);
                if (slot.item_num <= 0) slot.stats = 0;
            }
            if (slot.stats == 0)
            {
                if (picture != null) picture.sprite = empty;
                slot.inven_num_object?.SetActive(false);
            }
        }
        Save_invendata();
    }

    /// <summary>True when a machine's next upgrade asks for this material; a machine at the top level asks for nothing.</summary>
    private bool NeededForUpgrade(int material) => MachineUpgrades.AsksFor(material, machine_level, Tables.machine_upgrade_arr);

    /// <summary>Occupied, not shown as needed for an upgrade (its picture's name is not 11 long), and not one the traders ask for.</summary>
    private static bool Unneeded(inven slot)
    {
        if (slot.stats != 1 || slot.item == 47 || slot.item == 48) return false;
        var name = slot.inven_object?.GetComponent<Image>()?.sprite?.name ?? Tables.source_arr[slot.item].sprite?.name ?? "";
        return name.Length != TableCheck.HighlightNameLength;
    }

    /// <summary>What the junk shop pays is the sum times this: the level below 2, else half the level, rounded down.</summary>
    public int LevelMultiplier() => JunkPrices.LevelMultiplier(h.script._player_stats.player_level);

    public void check_invenprice() => ShowSaleValue(_ => true);

    public void check_inventprice_unUseful() => ShowSaleValue(Unneeded);

    private void ShowSaleValue(Func<inven, bool> counted)
    {
        int sum = 0;
        foreach (var slot in Goods.inven_arr)
            if (slot.stats == 1 && counted(slot)) sum = unchecked(sum + Tables.source_arr[slot.item].sell_price * slot.item_num);
        tmp_all_sellprice = sum;
        if (text_price_junkshop != null) text_price_junkshop.text = $"{Currency.currency(sum)} x {LevelMultiplier()}";
    }

    public void clear_inven() => Clear(slot => slot.stats == 1);

    public void clear_inven_unUseful() => Clear(Unneeded);

    public void halfclear_inven()
    {
        var stats = h.script._player_stats;
        Clear(slot => slot.stats == 1 && stats.randomint(0, 2) == 0);
    }

    private void Clear(Func<inven, bool> which)
    {
        foreach (var slot in Goods.inven_arr)
            if (which(slot)) { slot.stats = 0; slot.item_num = 0; }
        check_inven();
        check_weight();
    }

    public void drop_inven(int a)
    {
        sound_play(MenuSounds.Select);
        if (a >= 0 && a <= 29 && Goods.inven_arr[a].stats == 1)
        {
            Goods.inven_arr[a].stats = 0;
            Goods.inven_arr[a].item_num = 0;
            check_weight();
        }
        else if (a >= 30 && a - 30 < Goods.pocket_arr.Count && Goods.pocket_arr[a - 30].stats == 1)
        {
            Goods.pocket_arr[a - 30].stats = 0;
        }
        check_inven();
        check_pocket();
        check_weight();
        h.script._store_stats.frame_drop?.SetActive(false);
    }

    public void check_inven_button(int a)
    {
        foreach (var g in inven_btn) g.SetActive(false);
        if (a == 0) Show(inven_btn, 0);
        else
        {
            Show(inven_btn, zombie_stats[0] == 7 ? 2 : 1);
            Show(inven_btn, 3);
        }

        static void Show(List<GameObject> groups, int i) { if (i < groups.Count) groups[i].SetActive(true); }
    }
}
