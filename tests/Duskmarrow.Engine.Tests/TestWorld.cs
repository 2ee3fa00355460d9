/*
 * Wires an EngineHost to in-memory services, loads the test's scene as number 0 and steps it frame
 * by frame without waiting for real time.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests;

/// <summary>A host with test platform services and one scene built by the test.</summary>
internal sealed class TestWorld
{
    public const float Frame = 1f / 30f;

    public EngineHost host { get; }
    public RecordingAudioOutput audio { get; } = new();
    public MemoryLog log { get; } = new();
    public ManualClock clock { get; } = new(TestPlatform.DefaultStart);
    public ScriptedInput input { get; } = new();
    /// <summary>
    /// Read from the host on each use, so after a load it gives the new scene.
    /// </summary>
    public Scene scene => host.scene!;

    private TestWorld(Action<Scene> build)
    {
        var platform = TestPlatform.Create(new MemoryPreferenceStore(), seed: 7, clock: clock, log: log, audio: audio);
        host = new EngineHost(platform, input);
        host.RegisterScene(0, "test", build);
        host.LoadScene(0);
    }

    public static TestWorld Build(Action<Scene> build) => new(build);

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            // The platform clock moves first, by the same amount, so the host sees matching time
            // during its step.
            clock.Advance(dt);
            host.Step(dt);
        }
    }

    public int frame => host.clock.frameCount;
}
