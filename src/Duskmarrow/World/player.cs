using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The man: walking, facing and swinging.</summary>
public partial class player : MonoBehaviour
{
}
