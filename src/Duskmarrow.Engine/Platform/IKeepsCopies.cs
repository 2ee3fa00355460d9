namespace Duskmarrow.Engine.Platform;

/// <summary>A store that can put a copy of its permanent content aside before the game builds over it.</summary>
public interface IKeepsCopies
{
    /// <summary>Where the copy went, or null when there was nothing to copy or it could not be made.</summary>
    string? KeepCopy(string label);
}
