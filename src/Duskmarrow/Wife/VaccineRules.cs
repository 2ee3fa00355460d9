using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>What a brew needs and what each kind of vaccine does, over plain inputs so the rule reads alone.</summary>
public static class VaccineRules
{
    /// <summary>Every kind costs the same charge of the generator.</summary>
    public const float GeneratorCost = 400;
    /// <summary>Finishing a transformation at once costs this many diamonds.</summary>
    public const int SpeedUpDiamonds = 20;
    public const int Kinds = 5;

    public const int Plain = 5;
    public const int Transforming = 6;
    public const int Dead = world_stats.WifeDead;

    private static readonly int[] Seconds = [15, 30, 45, 59, 30];

    /// <summary>The gauge's tint per kind: green, amber, blue, red and magenta.</summary>
    public static readonly Color[] Tints =
        [new(0.41f, 0.83f, 0f), new(1f, 0.8f, 0f), new(0.07f, 0.67f, 0.8f), new(0.9f, 0.08f, 0f), new(1f, 0f, 1f)];

    /// <summary>The transformation's length for a kind, or null for a kind that does not exist.</summary>
    public static int? Duration(int kind) => kind >= 0 && kind < Seconds.Length ? Seconds[kind] : null;

    public static Color? Tint(int kind) => kind >= 0 && kind < Tints.Length ? Tints[kind] : null;

    /// <summary>
    /// The message of the first test a brew fails, in the order the player meets them: a dead wife,
    /// then the prices, then the generator, then a change already under way; null when it may go ahead.
    /// </summary>
    public static int? Refusal(int wifeState, long gold, int drugs, float generator, int changing, vaccine price)
    {
        if (wifeState == Dead) return Messages.WifeDead;
        if (gold < price.gold) return Messages.NoGold;
        if (drugs < price.drug) return Messages.NoDrugs;
        if (generator < GeneratorCost) return Messages.LowGenerator;
        if (changing != 0) return Messages.Transforming;
        return null;
    }

    /// <summary>How many forms the draw picks from for a group: the first three groups hold 14, the fourth 16, the last one.</summary>
    public static int DrawSize(int group) => group switch
    {
        0 or 1 or 2 => 14,
        3 => 16,
        _ => 1,
    };
}
