using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One repairable machine: the broken look, the material that mends it, the working look.</summary>
public class machine_onoff
{
    public GameObject? broken_machine;
    public int material_num;
    /// <summary>Element 0 is the working machine.</summary>
    public List<GameObject> repaired_machine = new();
}
