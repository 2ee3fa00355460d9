/*
 * Checks that the game's static entry points (clock, screen, registry, settings, sprites) belong
 * to the host booted on the current thread. Without a host they must throw, two threads must each
 * see their own game, and a second boot on one thread must replace the first one's state.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Core;

public class BootContextTests
{
    /// <summary>
    /// The reads are wrapped in delegates so that they run inside the test, after the host has been
    /// left, and not while the rows are being built.
    /// </summary>
    public static TheoryData<string, Func<object?>> NeedAHost => new()
    {
        { "the clock", () => GameClock.Now },
        { "the UTC clock", () => GameClock.UtcNow },
        { "the screen width", () => Screen.width },
        { "the screen height", () => Screen.height },
        { "the registry", () => h.script },
        { "the settings", () => singletone.Instance },
        { "the sprites", () => UiKit.sprites },
    };

    [Theory]
    [MemberData(nameof(NeedAHost))]
    public void Outside_a_host_the_game_statics_refuse_instead_of_guessing(string what, Func<object?> read)
    {
        // An earlier test may have left its host on this thread, so it is detached first.
        EngineHost.LeaveCurrent();
        var e = Assert.Throws<InvalidOperationException>(() => read());
        Assert.True(e.Message.Contains("on this thread"), $"{what}: {e.Message}");
    }

    [Fact]
    public void Two_games_on_two_threads_keep_their_own_registry_settings_and_store()
    {
        var here = HeadlessGame.Boot();
        singletone.Instance.BGM_num = 1;
        SecurityPlayerPrefs.SetString("probe", "here");

        (GameScript registry, GameScript own, int music, string probe) there = default;
        // An exception escaping the other thread would end the test process, so it is carried over
        // and asserted here.
        Exception? failed = null;
        var thread = new Thread(() =>
        {
            try
            {
                var other = HeadlessGame.Boot();
                singletone.Instance.BGM_num = 2;
                SecurityPlayerPrefs.SetString("probe", "there");
                there = (h.script, other.registry, singletone.Instance.BGM_num, SecurityPlayerPrefs.GetString("probe", ""));
            }
            catch (Exception e) { failed = e; }
        });
        thread.Start();
        // Joining first guarantees that the other boot is complete before this thread's values are
        // read again, which is what shows they were not overwritten.
        thread.Join();

        Assert.Null(failed);
        Assert.Same(there.own, there.registry);

        Assert.NotSame(there.registry, h.script);
        Assert.Same(here.registry, h.script);
        Assert.Equal((2, "there"), (there.music, there.probe));
        Assert.Equal((1, "here"), (singletone.Instance.BGM_num, SecurityPlayerPrefs.GetString("probe", "")));
    }

    [Fact]
    public void A_new_boot_starts_from_nothing_of_the_last_one()
    {
        HeadlessGame.Boot();
        singletone.Instance.BGM_num = 2;
        var first = h.script;
        var second = HeadlessGame.Boot();
        Assert.NotSame(first, h.script);
        Assert.Same(second.registry, h.script);
        Assert.Equal(0, singletone.Instance.BGM_num);
    }
}
