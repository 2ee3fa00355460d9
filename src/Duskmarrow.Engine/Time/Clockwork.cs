namespace Duskmarrow.Engine;

/// <summary>The time of one running engine: scaled and real seconds, the frame count, the time scale.</summary>
public sealed class Clockwork
{
    public double scaledTime { get; private set; }
    public double realTime { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    private float _timeScale = 1f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>How many dialogs hold the game now: while any does, scaled time stands still.</summary>
    public int holds { get; private set; }

    public bool held => holds > 0;

    public void Hold() => holds++;
    public void Unhold() => holds = Math.Max(0, holds - 1);

    internal void BeginFrame(float realDelta)
    {
        unscaledDeltaTime = realDelta;
        deltaTime = held ? 0f : realDelta * _timeScale;
        realTime += realDelta;
        scaledTime += deltaTime;
        frameCount++;
    }
}

/// <summary>The running engine's time, as components read it.</summary>
public static class Time
{
    private static Clockwork C => EngineHost.current?.clock ?? Fallback;
    private static readonly Clockwork Fallback = new();

    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float time => (float)C.scaledTime;
    public static float unscaledTime => (float)C.realTime;
    public static float realtimeSinceStartup => (float)C.realTime;
    public static int frameCount => C.frameCount;

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value;
    }
}
