namespace Duskmarrow;

/// <summary>The man's base values that the skills build on.</summary>
public sealed class PlayerSettings
{
    public required float player_atk { get; init; }
    public required float atklevelplus { get; init; }
    public required float hplevelplus { get; init; }
    public required float player_speed { get; init; }
    public required float speedlevelplus { get; init; }
}
