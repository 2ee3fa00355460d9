using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Chooses which of the three gift offers to show from the gifts already bought. There is no
    /// store to buy them from yet, so no offer shows.</summary>
    public void InitGiftCode() { }

    /// <summary>Asks the store for its products at start-up; without a store there is nothing to ask.</summary>
    public void InitPurchase() { }
}
