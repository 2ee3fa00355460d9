namespace Duskmarrow;

/// <summary>The three skills, always in the order health, attack, speed.</summary>
public partial class player_stats
{
    public List<player_stats_arr> player_arr = new();
}
