using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The thirty quests.</summary>
public partial class quest_stats : MonoBehaviour
{
    public void check_all_quest() { }
}
