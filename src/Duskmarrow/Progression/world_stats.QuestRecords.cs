/*
 * Stores each quest's state and progress as two lists in quest_arr order and reads them back by
 * the same index, so inserting or reordering quests would hand saved progress to the wrong ones.
 */
using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class world_stats
{
    public void Save_questdata()
    {
        var quests = h.script._quest.quest_arr;
        WriteInts("Quest_stats", quests.Select(q => q.stats));
        WriteInts("Quest_achievement_ing", quests.Select(q => q.achievement_ing));
        SecurityPlayerPrefs.Save();
    }

    public void Load_questdata()
    {
        var quests = h.script._quest.quest_arr;
        var stats = ReadInts("Quest_stats", Zeros(quests.Count));
        var ing = ReadInts("Quest_achievement_ing", Zeros(quests.Count));
        for (int i = 0; i < quests.Count; i++)
        {
            quests[i].stats = stats[i];
            quests[i].achievement_ing = ing[i];
        }
    }
}
