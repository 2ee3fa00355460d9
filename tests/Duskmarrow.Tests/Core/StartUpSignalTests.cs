using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Core;

public class StartUpSignalTests
{
    [Fact]
    public void The_signal_comes_with_the_last_start_up_step_one_frame_before_the_first_tick()
    {
        var prefs = new MemoryPreferenceStore();
        // A player past the tutorial: no welcome holds the first tick.
        prefs.SetInt(world_stats.ShowDrinkKey, 1);
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();
        int startedAt = game.host.clock.frameCount;

        var late = HeadlessGame.Boot();
        late.Frames(startedAt - late.host.clock.frameCount - 1);
        Assert.False(late.world.startUpDone);

        // The clock is started but has not ticked: its first tick (which saves) is the next frame's.
        int saves = prefs.saveCount;
        game.Frames(1);
        Assert.True(prefs.saveCount > saves, "the clock did not tick on the frame after the start-up");
    }
}
