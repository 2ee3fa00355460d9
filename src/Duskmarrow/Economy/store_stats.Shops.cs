/*
 * Keeps a separate list of positions for each of the four shops, each starting empty, not null.
 */
namespace Duskmarrow;

/// <summary>The four item shops' positions.</summary>
public partial class store_stats
{
    public List<list_store> list_store_arr = new();
    public List<list_store> list_store2_arr = new();
    public List<list_store> list_stall_arr = new();
    public List<list_store> list_magicstore_arr = new();
}
