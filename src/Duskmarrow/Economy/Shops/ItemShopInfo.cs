/*
 * Polls the selected shop position each frame, looks up its item id and rewrites the two text
 * lines only when the position has changed.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Names the selected item of a shop and says what it does, following the selection.</summary>
public sealed class ItemShopInfo : MonoBehaviour
{
    public Func<int> selected = () => 0;
    public List<list_store> positions = new();
    public List<item_stats> items = new();
    public LocalizedText name_line = null!;
    public LocalizedText use_line = null!;
    private int _shown = -1;

    /// <summary>
    /// No valid position equals -1, so reopening writes both lines again even for an unchanged
    /// selection.
    /// </summary>
    public override void OnEnable() => _shown = -1;

    public override void Update()
    {
        int i = selected();
        if (i == _shown || i < 0 || i >= positions.Count) return;
        int id = positions[i].item_num;
        if (id < 0 || id >= items.Count) return;
        // Recorded only after both range checks, so a position with an unknown item is tried again
        // next frame.
        _shown = i;
        name_line.Set($"item_name_{id}");
        int effect = (int)items[id].effect;
        if (ItemKinds.IsWater(id)) use_line.Set("item_use_water", effect);
        else if (ItemKinds.IsFood(id)) use_line.Set("item_use_food", effect);
        else if (ItemKinds.IsMedicine(id)) use_line.Set("item_use_health", effect);
        else use_line.Set("item_use_equipment");
    }
}
