/*
 * Carries one day's results from Player.Line to the console, where Player.Play prints them as a
 * row beneath Header.
 */
namespace Duskmarrow.BalanceBot;

/// <summary>What one played day left behind, as the report's one line.</summary>
internal sealed record DayLine(
    int day, long gold, int diamonds, int drugs, int level, int cart, int broken, long earned, long sold,
    bool upgradeReady, bool vaccineReady, float health, float food, float water)
{
    public const string Header =
        "day       gold  dia drugs  lvl cart broken   earned     sold  upgrade vaccine   hp  food water";

    /// <summary>
    /// The widths must keep step with Header's spacing; negative ones align left, and an overlong
    /// number pushes later columns right.
    /// </summary>
    public override string ToString() =>
        $"{day,3} {gold,10:N0} {diamonds,4} {drugs,5} {level,4} {cart,4} {broken,6} {earned,8:N0} {sold,8:N0}  " +
        $"{(upgradeReady ? "yes" : "no"),-7} {(vaccineReady ? "yes" : "no"),-7} {health,4:0} {food,5:0} {water,5:0}";
}
