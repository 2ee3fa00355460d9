using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Street battles.</summary>
public partial class battle_script : MonoBehaviour
{
}
