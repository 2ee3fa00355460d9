namespace Duskmarrow;

/// <summary>What a countdown saved on leaving has left when the game comes back after a time away.</summary>
public static class AwayTime
{
    /// <summary>The seconds of <paramref name="left"/> still to run after <paramref name="secondsAway"/>; 0 once the time away covered it.</summary>
    public static int Remaining(int left, long secondsAway) => secondsAway < left ? (int)(left - secondsAway) : 0;
}
