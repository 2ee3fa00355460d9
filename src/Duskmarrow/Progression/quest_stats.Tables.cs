namespace Duskmarrow;

/// <summary>What a quest pays: diamonds, or one item put into the pocket.</summary>
public readonly record struct QuestReward(bool isItem, int amount)
{
    public static QuestReward Diamonds(int n) => new(false, n);
    public static QuestReward Item(int item) => new(true, item);
}

/// <summary>The thirty quests, indexed by quest number.</summary>
public partial class quest_stats
{
    public List<quest> quest_arr = new();

    /// <summary>The reward of each quest, by quest number. The targets are content; the rewards are rules.</summary>
    public static readonly IReadOnlyList<QuestReward> Rewards =
    [
        QuestReward.Diamonds(30), QuestReward.Diamonds(3), QuestReward.Diamonds(6), QuestReward.Diamonds(3), QuestReward.Diamonds(6),
        QuestReward.Diamonds(3), QuestReward.Diamonds(5), QuestReward.Diamonds(10), QuestReward.Diamonds(15), QuestReward.Diamonds(20),
        QuestReward.Diamonds(20), QuestReward.Diamonds(3), QuestReward.Diamonds(5), QuestReward.Diamonds(10), QuestReward.Diamonds(15),
        QuestReward.Diamonds(20), QuestReward.Diamonds(10), QuestReward.Diamonds(15), QuestReward.Diamonds(10), QuestReward.Diamonds(10),
        QuestReward.Diamonds(10), QuestReward.Item(25), QuestReward.Item(27), QuestReward.Item(26), QuestReward.Diamonds(3),
        QuestReward.Diamonds(25), QuestReward.Item(23), QuestReward.Diamonds(30), QuestReward.Item(22), QuestReward.Item(21),
    ];
}
