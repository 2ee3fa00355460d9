namespace Duskmarrow;

/// <summary>The settings that live for the whole boot and survive the change from the title scene to the main scene.</summary>
public sealed class singletone
{
    /// <summary>The single instance, created with every field 0 on first use.</summary>
    public static singletone instance => Instance;

    public static singletone Instance => GameContext.Current.settings ??= new singletone();

    public int lang_num;
    public int first_time;
    public int ending_complete;
    public int BGM_onoff;
    public int effect_sound_onoff;
    public int BGM_num;
    public int On_tutorial;
    public long Lastplaytime;
    /// <summary>0 = the game pauses when its window loses focus (the default), any other value = it runs on.</summary>
    public int focus_pause_onoff;

    /// <summary>0 = the sponsor's card shows when the game starts (the default), any other value = it does not.</summary>
    public int interstitial_onoff;

    public bool pausesWhenUnfocused => focus_pause_onoff == 0;
    /// <summary>Music and sound-effect loudness in percent, applied while their switch is on.</summary>
    public int BGM_volume = SettingsRecords.FullVolume;
    public int effect_volume = SettingsRecords.FullVolume;
    /// <summary>1 = the window fills the screen, 0 = a window of <see cref="window_size"/>.</summary>
    public int fullscreen_on;
    /// <summary>The window's size, by its place in <see cref="WindowSizes.All"/>.</summary>
    public int window_size;

    private static readonly DateTime Epoch = new(2017, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Whole seconds from 2017-01-01 00:00:00 to <paramref name="localNow"/>, truncated to 32 bits as the save format has it.</summary>
    public static long SecondsSinceEpoch(DateTime localNow) =>
        unchecked((int)(long)(localNow - DateTime.SpecifyKind(Epoch, localNow.Kind)).TotalSeconds);

    /// <summary>Stores the time of leaving and flushes the store.</summary>
    public void Check_lasttime_GM()
    {
        Lastplaytime = SecondsSinceEpoch(GameClock.Now);
        SecurityPlayerPrefs.SetString("Last_playtime_GM", Lastplaytime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SecurityPlayerPrefs.Save();
    }

    /// <summary>Sets the main controller's away time from the time of leaving, clamped to 0..100000 seconds.</summary>
    public void Check_time_GM()
    {
        long now = SecondsSinceEpoch(GameClock.Now);
        var text = SecurityPlayerPrefs.GetString("Last_playtime_GM", "0");
        Lastplaytime = long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
        h.script._world.Interval = AwayInterval(now, Lastplaytime);
    }

    public static long AwayInterval(long now, long last)
    {
        if (last == 0) return 0;
        long d = now - last;
        if (d > 100000) return 100000;
        return d < 0 ? 0 : d;
    }
}
