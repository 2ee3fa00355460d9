using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The tutorial steps and the repairable machines.</summary>
public partial class Tutorial_script : MonoBehaviour
{
    public void Load_tuto_completed() { }

    public void check_tutorial() { }
}
