using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Carries the second sound-effect source (the first is the controller's own).</summary>
    public GameObject effect_sound_object = null!;

    public void check_sound() { }

    public void check_BGM() { }
}
