using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One pocket slot; it holds a single item.</summary>
public class pocket
{
    public GameObject? pocket_object;
    public int stats;
    public int item;
}
