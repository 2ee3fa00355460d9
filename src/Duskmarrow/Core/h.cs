namespace Duskmarrow;

/// <summary>The static holder of the main scene's registry.</summary>
public static class h
{
    /// <summary>Set once when the registry is created.</summary>
    public static GameScript script = null!;
}
