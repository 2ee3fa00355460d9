using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One position of a shop: its selection frame and the item sold there.</summary>
public class list_store
{
    public GameObject? target;
    public int item_num;
}
