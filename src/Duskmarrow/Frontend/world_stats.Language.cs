using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Applies the chosen language to the localization service.</summary>
    public void SetLanguage() { }
}
