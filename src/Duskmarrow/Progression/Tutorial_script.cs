using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The tutorial steps and the repairable machines.</summary>
public partial class Tutorial_script : MonoBehaviour
{
    /// <summary>Re-evaluates the tutorial after a step is done: shows the next step's pointer, saves the steps
    /// and ends the tutorial after the last one. Callers already mark their step done and report here;
    /// the guide that reacts is not in the game yet, so nothing more happens.</summary>
    public void check_tutorial() { }
}
