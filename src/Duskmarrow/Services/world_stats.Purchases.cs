using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The bridge to the app's activity.</summary>
    public VelmoraExternal external = null!;

    /// <summary>Chooses which of the three gift offers to show from the gifts already bought.</summary>
    public void InitGiftCode() { }

    /// <summary>Asks the store for its products at start-up.</summary>
    public void InitPurchase() => external.GetProducts();
}
