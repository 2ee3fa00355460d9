using System.Globalization;

namespace Duskmarrow;

/// <summary>
/// The time service's answer, "year-month-day hour:minute:second" in UTC+8, read strictly: six decimal
/// fields each in its range, or nothing at all.
/// </summary>
public static class NetworkTime
{
    public const int ServiceOffsetSeconds = 8 * 3600;
    public const int Day = 86400;
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public readonly record struct Answer(int year, int month, int day, int hour, int minute, int second)
    {
        /// <summary>Seconds from 1970-01-01 08:00:00 (the service's zone) to this time, or its midnight; truncated to 32 bits.</summary>
        public int UnixSeconds(bool midnight)
        {
            var at = new DateTime(year, month, day, midnight ? 0 : hour, midnight ? 0 : minute, midnight ? 0 : second, DateTimeKind.Unspecified);
            return unchecked((int)(long)Math.Round((at - Epoch).TotalSeconds - ServiceOffsetSeconds));
        }
    }

    public static bool TryParse(string? text, out Answer answer)
    {
        answer = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var pieces = text.Trim().Replace('-', '|').Replace(' ', '|').Replace(':', '|').Split('|');
        if (pieces.Length < 6) return false;
        var n = new int[6];
        for (int i = 0; i < 6; i++)
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return false;
        if (n[0] is < 1970 or > 9999 || n[1] is < 1 or > 12) return false;
        if (n[2] < 1 || n[2] > DateTime.DaysInMonth(n[0], n[1])) return false;
        if (n[3] > 23 || n[4] > 59 || n[5] > 59) return false;
        answer = new Answer(n[0], n[1], n[2], n[3], n[4], n[5]);
        return true;
    }

    /// <summary>The midnight (in the service's zone) of the day that holds <paramref name="unixSeconds"/>.</summary>
    public static int MidnightOf(int unixSeconds)
    {
        long local = (long)unixSeconds + ServiceOffsetSeconds;
        return unchecked((int)(local - Mod(local, Day) - ServiceOffsetSeconds));
    }

    private static long Mod(long a, long m) => ((a % m) + m) % m;
}

/// <summary>What the daily check does with the time since the last claim's midnight.</summary>
public static class DailyCheck
{
    public const int NextDay = 86400;
    public const int DayMissed = 172800;

    public enum Outcome { Nothing, Offer, Restart }

    public static Outcome For(int dateString, int zeroTime)
    {
        long d = (long)dateString - zeroTime;
        if (dateString == 0 || d < NextDay) return Outcome.Nothing;
        return d <= DayMissed ? Outcome.Offer : Outcome.Restart;
    }
}

/// <summary>The absence reward's amounts: gold by the gold machine's level, drugs by the drug machine's.</summary>
public static class AbsenceReward
{
    public const int MinimumSeconds = 3600;
    public const int LowLevels = 6;

    public static int GoldFactor(int goldLevel) => goldLevel <= LowLevels ? goldLevel + 1 : 2 * goldLevel + 2;

    /// <summary>Gold = 0.6 × I × F and drugs = 0.03 × I × (m + 1), truncated; exact in whole numbers.</summary>
    public static (long gold, long drug) For(long interval, int goldLevel, int drugLevel)
    {
        if (interval < MinimumSeconds) return (0, 0);
        return (interval * 6 * GoldFactor(goldLevel) / 10, interval * 3 * (drugLevel + 1) / 100);
    }
}
