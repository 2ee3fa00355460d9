/*
 * Checks that saves asked for during a frame reach the store as one write when the frame ends, and
 * that a save between frames is written at once. Boot places an InFrame probe in the scene; a test
 * gives it work, runs a frame, and compares the store's writeCount inside Update with the count
 * afterwards.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

public class FrameSavesTests
{
    /// <summary>Runs the work it is given inside the next frame's Update, as game code runs.</summary>
    private sealed class InFrame : MonoBehaviour
    {
        public Action? work;
        /// <summary>
        /// Starts at a value no write count can have, so a probe that never ran cannot pass for one
        /// that saw no writes.
        /// </summary>
        public int writesSeenInside = -1;
        public MemoryPreferenceStore? store;

        public override void Update()
        {
            if (work == null) return;
            work();
            // Cleared after one run, so later frames do not repeat the saves.
            work = null;
            // Read after the work but still inside Update, so a save that wrote immediately would
            // already show here.
            writesSeenInside = store!.writeCount;
        }
    }

    private static (HeadlessGame game, MemoryPreferenceStore store, InFrame runner) Boot()
    {
        var store = new MemoryPreferenceStore();
        var game = Games.Still(new HeadlessOptions { prefs = store, seed = 4 });
        var runner = new GameObject("frame saves probe").AddComponent<InFrame>();
        runner.store = store;
        game.Frames(1);
        return (game, store, runner);
    }

    public static TheoryData<string, Action<world_stats>> FramesWithSeveralSaves => new()
    {
        { "three changes, each saved", _ =>
            {
                SecurityPlayerPrefs.SetInt("probe a", 1); SecurityPlayerPrefs.Save();
                SecurityPlayerPrefs.SetInt("probe b", 2); SecurityPlayerPrefs.Save();
                SecurityPlayerPrefs.SetLong("probe c", 3); SecurityPlayerPrefs.Save();
            } },
        // A clock tick saves the health, system and money records on its own.
        { "a clock tick", w => { w.time_status_value(); w.time_day_value(); } },
    };

    [Theory]
    [MemberData(nameof(FramesWithSeveralSaves))]
    public void A_frame_with_several_saves_writes_the_store_once_as_it_ends(string what, Action<world_stats> work)
    {
        var (game, store, runner) = Boot();
        int before = store.writeCount;
        runner.work = () => work(game.world);
        game.Frames(1);
        Assert.True(before == runner.writesSeenInside, $"{what}: written during the frame");
        Assert.True(before + 1 == store.writeCount, $"{what}: {store.writeCount - before} writes");
        Assert.False(store.hasUnsavedChanges, what);
    }

    [Fact]
    public void A_quit_right_after_a_change_keeps_it()
    {
        var (game, store, runner) = Boot();
        runner.work = () => { SecurityPlayerPrefs.SetLong("probe gold", 4321); SecurityPlayerPrefs.Save(); };
        game.Frames(1);
        game.host.NotifyQuit();
        // Reads back through a new store made from the written contents; reading through the
        // running game's store could find the value even if it had never been written.
        var restarted = MemoryPreferenceStore.From(store.saved);
        SecurityPlayerPrefs.Configure(restarted, SecuritySettings.Default);
        Assert.Equal(4321, SecurityPlayerPrefs.GetLong("probe gold", 0));
    }

    [Fact]
    public void A_save_outside_a_frame_is_written_at_once()
    {
        // Pause, focus and quit hooks run between frames; what they save must not wait for a frame that may never come.
        var (game, store, _) = Boot();
        int before = store.writeCount;
        SecurityPlayerPrefs.SetInt("probe paused", 1);
        SecurityPlayerPrefs.Save();
        Assert.Equal(before + 1, store.writeCount);
        GC.KeepAlive(game);
    }
}
