namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>
    /// The leaderboard button: asks the platform to show the richest players. The desktop serves no
    /// leaderboard, so the bridge answers nothing and no button for it is shown.
    /// </summary>
    public void ShowLeaderboard() => NativeBridge.CallFromGame("showLeaderboardMoney");
}
