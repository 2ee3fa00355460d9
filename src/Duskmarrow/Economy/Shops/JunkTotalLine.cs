using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Spells out the junk shop's read-out above it: the scrap's value times the level bonus, and what the
/// sale pays, so "5 x 1" never has to be guessed.
/// </summary>
public sealed class JunkTotalLine : MonoBehaviour
{
    public const string Key = "junk_value_total";
    public world_stats world = null!;
    private long _shown = -1;

    /// <summary>What selling what is counted pays: the value times the level bonus.</summary>
    public static long Total(int value, int multiplier) => (long)value * multiplier;

    public override void OnEnable() => _shown = -1;

    public override void LateUpdate()
    {
        long total = Total(world.tmp_all_sellprice, world.LevelMultiplier());
        if (total == _shown || GetComponent<LocalizedText>() is not { } label) return;
        _shown = total;
        label.Set(Key, Currency.currency(total));
    }
}
