namespace Duskmarrow;

/// <summary>The static holder of the main scene's registry.</summary>
public static class h
{
    /// <summary>Set once when the registry is created; the registry of the game on this thread's host.</summary>
    public static GameScript script { get => GameContext.Current.script!; set => GameContext.Current.script = value; }
}
