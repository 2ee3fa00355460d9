using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The rewarded-advertisement flow.</summary>
public partial class AD_script : MonoBehaviour
{
}
