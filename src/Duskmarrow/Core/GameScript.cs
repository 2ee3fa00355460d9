using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The registry of the main scene: every main component reaches the others through it. The scene data sets every field.</summary>
public sealed class GameScript : MonoBehaviour
{
    public player _player = null!;
    public world_stats _world = null!;
    public all_stats _all_stats = null!;
    public inven_stats _inven_stats = null!;
    public player_stats _player_stats = null!;
    public store_stats _store_stats = null!;
    public quest_stats _quest = null!;
    public battle_script _battle = null!;
    public AD_script _AD = null!;
    public ObjectPoolManager _objPool = null!;
    public Tutorial_script _tuto = null!;

    public override void Awake()
    {
        h.script = this;
    }
}
