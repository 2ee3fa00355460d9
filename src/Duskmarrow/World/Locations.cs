namespace Duskmarrow;

/// <summary>The man's location numbers (<c>world_stats.playerGPS</c>): the map's outdoor areas and the home's three places.</summary>
public static class Locations
{
    public const int FirstOutdoor = 0;
    /// <summary>The outdoor area where no fight starts by chance.</summary>
    public const int NightMarket = 4;
    public const int LastOutdoor = 10;
    /// <summary>Where he wakes; health holds here.</summary>
    public const int Bedroom = 20;
    /// <summary>Health holds here too; a day that ends here carries him inside.</summary>
    public const int Yard = 21;
    /// <summary>The living room: the one place where health rises.</summary>
    public const int InsideHome = 22;

    public static bool IsOutdoor(int gps) => gps is >= FirstOutdoor and <= LastOutdoor;
    public static bool IsHome(int gps) => gps is Bedroom or Yard or InsideHome;
}
