using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The static game tables. The content loader fills them fresh for every scene.</summary>
public partial class all_stats : MonoBehaviour
{
    public List<object_stats> object_arr = new();
    public List<source_stats> source_arr = new();
    public List<item_stats> item_arr = new();
    public List<cart_stats> cart_arr = new();
    public List<enermy> enermy_arr = new();
    public List<vaccine> vaccine_arr = new();
    public List<machine_upgrade> machine_upgrade_arr = new();
    public List<machine_group> machine_arr = new();
    public List<machine_ui> machine_ui_arr = new();
    /// <summary>One base look per value of the wife's state (0..7); the scene builder puts the objects in.</summary>
    public List<GameObject?> zombie_color_basic = new();
    /// <summary>The countdown's two digits and its frame.</summary>
    public List<GameObject?> zombie_waiting_time = new();
    public List<zombie_group> zombie_group_arr = new();
    public List<int> cookie_price_arr = new();
    public GameObject? zombie_speedup_btn;
}
