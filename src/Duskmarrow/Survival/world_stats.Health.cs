using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The man's health, 0 up to his maximum.</summary>
    public float player_HP = 120;
    /// <summary>Stored generator energy, 0..1000; a vaccine costs 400.</summary>
    public float generator = 1000;
    /// <summary>The wife's food and water, in percent.</summary>
    public float zombie_food = 100;
    public float zombie_water = 100;

    /// <summary>0..10 the outdoor areas, 22 inside the home (he heals), 20 and 21 the other home locations.</summary>
    public int playerGPS;

    public void check_PlayerhelthData() { }
}
