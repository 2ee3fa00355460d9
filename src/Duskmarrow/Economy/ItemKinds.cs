namespace Duskmarrow;

/// <summary>What an item id is for: the ranges the pocket's rules and the shops' descriptions share.</summary>
public static class ItemKinds
{
    public static bool IsWater(int id) => id is >= 0 and <= 4;
    public static bool IsFood(int id) => id is >= 5 and <= 10;
    public static bool IsMedicine(int id) => id is 11 or 12;
}
