using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public void check_pocket() { }
    public void check_inven() { }
    public void check_cart() { }
}
