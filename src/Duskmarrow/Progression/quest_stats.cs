using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The thirty quests.</summary>
public partial class quest_stats : MonoBehaviour
{
    public void check_all_quest() { }

    /// <summary>Advances quest <paramref name="num"/> by <paramref name="amount"/>.</summary>
    public void quest_plus(int num, int amount) { }
}
