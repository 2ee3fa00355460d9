/*
 * Runs a headless game through pause, resume, quit and restart, and compares the game's values
 * with the seconds that passed. Time away is measured from the moment of leaving and applied on
 * resume or at the next boot. Tests that restart the game hand the same preference store to each
 * boot, since that store is what carries the state over.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Core;

/// <summary>
/// A pause stops the game: the window goes on asking for frames while the player is away, and the
/// time away reaches the values once, through the loaders on resume.
/// </summary>
public class PauseTests
{
    private const int Away = 60;

    /// <summary>
    /// One case: set prepares the value before the pause, read fetches it after the resume, and
    /// expected is the start value moved by the 60 seconds away, such as 100 to 160 for the
    /// generator.
    /// </summary>
    private sealed record Watched(Action<world_stats> set, Func<world_stats, float> read, float expected);

    /// <summary>
    /// Some of these lambdas reach the static registry h.script, so they may run only after a game
    /// has been booted. Building the dictionary itself touches no game.
    /// </summary>
    private static readonly Dictionary<string, Watched> Values = new()
    {
        ["health at home"] = new(w => { w.playerGPS = Locations.InsideHome; w.player_HP = 20; }, w => w.player_HP, 20 + Away),
        ["generator"] = new(w => { h.script._tuto.repair_machine[2] = 1; w.generator = 100; }, w => w.generator, 100 + Away),
        ["advertising delay"] = new(w => { w.ADdelay = 180; w.ADdelay_onoff = 1; }, w => w.ADdelay, 180 - Away),
        ["attack boost"] = new(w => { h.script._player_stats.atk_plus_onoff = 1; h.script._player_stats.atk_plustime = 300; }, _ => h.script._player_stats.atk_plustime, 300 - Away),
    };

    /// <summary>
    /// Only the names go to xUnit as theory data, and the test looks the delegates up by name.
    /// </summary>
    public static TheoryData<string> ValueNames => new(Values.Keys);

    [Theory]
    [MemberData(nameof(ValueNames))]
    public void Time_away_counts_once_while_the_window_keeps_asking_for_frames(string value)
    {
        var watched = Values[value];
        var game = Games.Ready();
        watched.set(game.world);

        game.Pause();
        // The desktop loop goes on stepping the host, and the wall clock goes on, while he is away.
        game.Seconds(Away);
        game.Resume();

        Assert.Equal(Away, game.world.Interval);
        Assert.Equal(watched.expected, watched.read(game.world), 3);
    }

    [Fact]
    public void Nothing_of_the_game_moves_while_paused()
    {
        var game = Games.Ready();
        var w = game.world;
        game.Hold(Duskmarrow.Engine.KeyCode.D);
        game.Pause();
        var at = w.player.transform.position;
        float food = w.zombie_food;
        double time = game.host.clock.scaledTime;
        game.Seconds(5);
        Assert.Equal(at, w.player.transform.position);
        Assert.Equal(food, w.zombie_food);
        Assert.Equal(time, game.host.clock.scaledTime);
        game.Release(Duskmarrow.Engine.KeyCode.D);
    }

    [Fact]
    public void Repeated_pauses_and_resumes_count_the_time_away_once()
    {
        var game = Games.Ready();
        var w = game.world;
        w.ADdelay = 180; w.ADdelay_onoff = 1;

        game.Pause();
        game.Seconds(30);
        // The second pause must not restart the measurement, or only the last 30 of the 60 seconds
        // would count.
        game.Pause();
        game.Seconds(30);
        game.Resume();
        Assert.Equal(180 - Away, w.ADdelay);

        // Ten ticks of play, then a resume that no pause came before.
        game.Seconds(10);
        int played = w.ADdelay;
        // 120 less ten seconds of play is about 110. The tolerance of 1 allows for a tick falling
        // just outside the ten seconds.
        Assert.Equal(180 - Away - 10, played, 1f);
        game.Resume();
        Assert.Equal(played, w.ADdelay);
    }

    [Fact]
    public void Quitting_while_paused_leaves_the_whole_time_away_to_the_next_start()
    {
        var prefs = new MemoryPreferenceStore();
        var game = Games.Ready(new HeadlessOptions { prefs = prefs });
        game.world.generator = 100;
        game.Pause();
        game.Seconds(100);
        game.Quit();

        // The next start comes 50 seconds after quitting and 100 + 50 = 150 after the pause. Had
        // quitting moved the time of leaving, Interval would be only 50.
        var clock = new ManualClock(game.clock.Now.AddSeconds(50));
        var next = HeadlessGame.BootStill(new HeadlessOptions { prefs = prefs, clock = clock });
        Assert.Equal(150, next.world.Interval);
        // The generator starts at 100 and gains one for each of the 150 seconds.
        Assert.Equal(250f, next.world.generator);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_before_the_start_up_has_loaded_the_records_keeps_the_saved_game(bool quit)
    {
        var prefs = new MemoryPreferenceStore();
        var first = Games.Ready(new HeadlessOptions { prefs = prefs });
        first.world.vaccine_playAD = 1;
        first.world.player_HP = 42;
        first.world.Save_systemdata();
        first.world.check_PlayerhelthData();
        first.Quit();

        // One frame in: the money is read, the system record and the health not yet.
        var early = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs, clock = first.clock });
        // Saving at this point would write fields that are not loaded yet over the stored 1 and
        // 42.
        if (quit) early.Quit(); else early.Pause();

        // Booting on the first game's clock keeps a long absence from changing the health before
        // it is compared.
        var again = HeadlessGame.BootStill(new HeadlessOptions { prefs = prefs, clock = first.clock });
        Assert.Equal(1, again.world.vaccine_playAD);
        Assert.Equal(42f, again.world.player_HP);
    }
}
