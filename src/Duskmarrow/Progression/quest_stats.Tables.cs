namespace Duskmarrow;

/// <summary>The thirty quests, indexed by quest number.</summary>
public partial class quest_stats
{
    public List<quest> quest_arr = new();
}
