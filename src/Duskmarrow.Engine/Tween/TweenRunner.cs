namespace Duskmarrow.Engine;

/// <summary>Runs the tweens of the host on scaled or unscaled time.</summary>
public sealed class TweenRunner
{
    internal void Update(Clockwork clock) { }
    internal void Clear() { }
}
