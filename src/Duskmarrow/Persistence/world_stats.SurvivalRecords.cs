using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class world_stats
{
    public void Save_playerhelthdata()
    {
        SecurityPlayerPrefs.SetFloat("Player_HP", player_HP);
        SecurityPlayerPrefs.SetFloat("Generator", generator);
        SecurityPlayerPrefs.SetFloat("Zombie_food", zombie_food);
        SecurityPlayerPrefs.SetFloat("Zombie_water", zombie_water);
        SecurityPlayerPrefs.Save();
    }

    // Coming back nearly dead would mean collapsing at once; the game is kinder than that.
    private const float ReturnHealthFloor = 15;
    private const float ReturnHealth = 35;

    /// <summary>The survival values, with the time away: health rises only at home, the generator always charges.</summary>
    public void Load_playerhelthdata()
    {
        player_HP = ReadFloat("Player_HP", 120);
        generator = ReadFloat("Generator", 1000);
        zombie_food = ReadFloat("Zombie_food", 100);
        zombie_water = ReadFloat("Zombie_water", 100);
        // The caps come with check_PlayerhelthData.
        if (playerGPS == Locations.InsideHome) player_HP += Interval;
        generator += Interval;
        if (player_HP <= ReturnHealthFloor) player_HP = ReturnHealth;
    }
}
