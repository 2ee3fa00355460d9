using System.Collections;
using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The time service gets this long to answer; the game never waits on it beyond.</summary>
    public static readonly TimeSpan TimeRequestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The address of the network-time endpoint, from the settings.</summary>
    public string timeURL = "";
    public int year, mouth, day1, hour, min, sec;
    /// <summary>The last answer as Unix seconds (the service's zone taken into account); 0 until one arrives.</summary>
    public int dateString;
    /// <summary>[0] gold received, [1] drugs received, [3] the machines' line; [2] is not used.</summary>
    public List<Text?> text_time_reward = new();

    private void StartNetworkTime() => StartCoroutine(GetTime());

    /// <summary>Fetches the time and, once it has landed and the start-up is done, runs the daily check.</summary>
    public IEnumerator GetTime() => Fetch(false, verify: true);

    public IEnumerator GetTime(bool isZero) => Fetch(isZero, verify: false);

    private IEnumerator Fetch(bool isZero, bool verify)
    {
        // Asked for while the scene is built: the address is set after the controller is created.
        yield return null;
        var http = EngineHost.current?.platform.http;
        if (http == null || timeURL.Length == 0) yield break;
        var request = http.GetText(timeURL, TimeRequestTimeout);
        while (!request.IsCompleted) yield return null;
        var reply = request.Result;
        if (!reply.ok || !SplitTime(reply.body, isZero)) yield break;
        if (!verify) yield break;
        // The calendar waits for a free moment: it would close the welcome or the absence reward away.
        while (!startUpDone || AnyPanelOpen() || FullScreenDialogBase.AnyShown()) yield return null;
        VerifyTime();
    }

    /// <summary>Reads an answer; one that is not a time, or has a field out of range, changes nothing.</summary>
    public bool SplitTime(string dateTime, bool isZero = false)
    {
        if (!NetworkTime.TryParse(dateTime, out var t)) return false;
        (year, mouth, day1, hour, min, sec) = (t.year, t.month, t.day, t.hour, t.minute, t.second);
        dateString = t.UnixSeconds(isZero);
        return true;
    }

    /// <summary>The device's Unix time (UTC): whole seconds, or milliseconds when <paramref name="bflag"/> is false.</summary>
    public static long GetTimeStamp(bool bflag = true)
    {
        var elapsed = DateTime.SpecifyKind(EngineHost.running.platform.clock.UtcNow, DateTimeKind.Utc) - DateTime.UnixEpoch;
        return (long)Math.Round(bflag ? elapsed.TotalSeconds : elapsed.TotalMilliseconds);
    }

    public static long GetTimeStampZero(bool bflag = true) => GetTimeStamp(bflag);

    /// <summary>Pays gold and drugs for an absence of an hour or more, by the yard machines' levels, once the
    /// tutorial has been finished once.</summary>
    public void time_reward()
    {
        if (singletone.Instance.first_time == 0 || Interval < AbsenceReward.MinimumSeconds) return;
        int g = machine_level[0], m = machine_level[1];
        var (goldGot, drugGot) = AbsenceReward.For(Interval, g, m);
        ui_enter(Panels.TimeReward);
        SetText(0, Currency.currency(goldGot));
        gold += goldGot;
        SetText(1, Currency.currency(drugGot));
        drug += (int)drugGot;
        var format = EngineHost.current!.platform.localization.Get("main_timereward_jinbi");
        SetText(3, string.Format(CultureInfo.InvariantCulture, format, g + 1, m + 1));
        check_moneyData();
    }

    private void SetText(int i, string text)
    {
        if (i < text_time_reward.Count && text_time_reward[i] is { } label) label.text = text;
    }
}
