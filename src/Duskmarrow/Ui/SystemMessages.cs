namespace Duskmarrow;

/// <summary>The numbered notices and refusals of the game and the text key each one shows.</summary>
public static class SystemMessages
{
    public const int Count = 39;
    /// <summary>The new day's date label, "{0}" the two-digit day; it carries the banner's colour.</summary>
    public const string NewDayDateKey = "effect_newday_date";

    private static readonly string?[] Keys =
    [
        "effect_weight", "effect_cartfull", "effect_pocketfull", "effect_position", "effect_skillpoint",
        "effect_feedwife", "effect_bank", null, "effect_deadzombie", null,
        "effect_diamond", null, "effect_item", "effect_money", "effect_medicines",
        "effect_addelay", "effect_newday", "effect_deep", "effect_change", "effect_sleepday",
        "effect_zhp", null, "effect_network", "effect_boygone", "effect_bankrefresh",
        "effect_equipment", "_new_zhengzai", "effect_limitcoins", "effect_limitrefresh", "effect_limittrade",
        "effect_coins", "daily_text_tips", "effect_daily2", "effect_daily3", "effect_daily4",
        "effect_daily5", "effect_daily6", "effect_daily7", "effect_foreignsave",
    ];

    /// <summary>The text key of message <paramref name="number"/>, or null when the number shows no text of its own.</summary>
    public static string? KeyOf(int number) => number >= 0 && number < Keys.Length ? Keys[number] : null;

    public static IEnumerable<string> AllKeys() => Keys.Where(k => k != null).Append(NewDayDateKey)!;
}
