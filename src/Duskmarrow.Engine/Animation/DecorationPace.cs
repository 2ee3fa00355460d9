namespace Duskmarrow.Engine;

/// <summary>
/// The clock of small decorative motions (a bobbing pointer, a pulsing hint): it moves in steps of a
/// tenth of a second instead of every frame, so the frames between two steps draw the same picture
/// and the window can skip them. Only how often a decoration moves changes; no game rule reads it.
/// </summary>
public static class DecorationPace
{
    /// <summary>Steps a second; three frames at the 30 fps cap share each step.</summary>
    public const float StepsPerSecond = 10f;

    /// <summary><paramref name="seconds"/> held at the start of its step.</summary>
    public static float Step(float seconds) => MathF.Floor(seconds * StepsPerSecond) / StepsPerSecond;
}
