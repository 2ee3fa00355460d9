using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The tutorial steps and the repairable machines.</summary>
public partial class Tutorial_script : MonoBehaviour
{
    public void check_tutorial() { }
}
