namespace Duskmarrow;

/// <summary>The names of the wife's pictures, one place for the scene, the panels and the art.</summary>
public static class WifeForms
{
    /// <summary>Her figure in the cage as form <paramref name="form"/> of group <paramref name="group"/>.</summary>
    public static string CageSprite(int group, int form) => $"wife_cage_{group}_{form:00}";
}
