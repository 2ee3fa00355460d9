namespace Duskmarrow;

/// <summary>The man's location numbers (<c>world_stats.playerGPS</c>): the map's outdoor areas and the home's three places.</summary>
public static class Locations
{
    public const int FirstOutdoor = 0;
    public const int LastOutdoor = 10;
    public const int HomeYard = 20;
    public const int HomeDoor = 21;
    public const int InsideHome = 22;

    public static bool IsOutdoor(int gps) => gps is >= FirstOutdoor and <= LastOutdoor;
    public static bool IsHome(int gps) => gps is HomeYard or HomeDoor or InsideHome;
}
