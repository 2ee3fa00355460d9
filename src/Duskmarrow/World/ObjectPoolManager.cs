using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Pools of reusable effect objects.</summary>
public partial class ObjectPoolManager : MonoBehaviour
{
}
