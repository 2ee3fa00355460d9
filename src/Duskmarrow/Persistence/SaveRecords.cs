using System.Globalization;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// Reading and writing the save records. A list record is its values joined with "," in table order. A record
/// that does not fit its table (wrong count, a value that does not parse or lies outside the table) can only come
/// from another version or a damaged store: it is ignored whole with a log line and its default used, so a
/// table is never half loaded and a bad save never stops the game.
/// </summary>
internal static class SaveRecords
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string JoinInts(IEnumerable<int> values) => string.Join(",", values.Select(v => v.ToString(Inv)));

    public static string JoinFloats(IEnumerable<float> values) => string.Join(",", values.Select(SecurityPlayerPrefs.FloatText));

    public static void WriteInts(string name, IEnumerable<int> values) => SecurityPlayerPrefs.SetString(name, JoinInts(values));

    public static void WriteFloats(string name, IEnumerable<float> values) => SecurityPlayerPrefs.SetString(name, JoinFloats(values));

    /// <summary><paramref name="count"/> zeros: the default of most list records.</summary>
    public static int[] Zeros(int count) => new int[count];

    /// <summary>A list of exactly <c>defaults.Length</c> integers, each accepted by <paramref name="valid"/>, or the defaults.</summary>
    public static int[] ReadInts(string name, int[] defaults, Func<int, int, bool>? valid = null) =>
        ReadList(name, defaults, defaults.Length, defaults.Length, TryInt, valid);

    /// <summary>A list of 1 to <paramref name="max"/> integers: the pocket's lists hold as many slots as were unlocked when written.</summary>
    public static int[] ReadIntsUpTo(string name, int[] defaults, int max, Func<int, int, bool>? valid = null) =>
        ReadList(name, defaults, 1, max, TryInt, valid);

    /// <summary>A slot's state is 0 (empty) or 1 (holding a good); anything else would leave the slot dead for good.</summary>
    public static bool IsSlotState(int index, int value) => value is 0 or 1;

    /// <summary>Accepts an id of a table of <paramref name="count"/> entries, wherever it stands in the list.</summary>
    public static Func<int, int, bool> IdOf(int count) => (_, id) => id >= 0 && id < count;

    public static float[] ReadFloats(string name, float[] defaults) =>
        ReadList(name, defaults, defaults.Length, defaults.Length, TryFloat, null);

    public static int ReadInt(string name, int defaultValue, Func<int, bool>? valid = null)
    {
        var text = SecurityPlayerPrefs.GetString(name, "");
        if (text.Length == 0) return defaultValue;
        if (int.TryParse(text, NumberStyles.Integer, Inv, out var v) && (valid == null || valid(v))) return v;
        Damaged(name, $"\"{text}\" is not a fitting value");
        return defaultValue;
    }

    public static long ReadLong(string name, long defaultValue, Func<long, bool>? valid = null)
    {
        var text = SecurityPlayerPrefs.GetString(name, "");
        if (text.Length == 0) return defaultValue;
        if (long.TryParse(text, NumberStyles.Integer, Inv, out var v) && (valid == null || valid(v))) return v;
        Damaged(name, $"\"{text}\" is not a fitting whole number");
        return defaultValue;
    }

    public static float ReadFloat(string name, float defaultValue)
    {
        var text = SecurityPlayerPrefs.GetString(name, "");
        if (text.Length == 0) return defaultValue;
        if (TryFloat(text, out var v)) return v;
        Damaged(name, $"\"{text}\" is not a number");
        return defaultValue;
    }

    private delegate bool Parse<T>(string text, out T value);

    private static T[] ReadList<T>(string name, T[] defaults, int min, int max, Parse<T> parse, Func<int, T, bool>? valid)
    {
        var text = SecurityPlayerPrefs.GetString(name, "");
        if (text.Length == 0) return (T[])defaults.Clone();
        var parts = text.Split(',');
        if (parts.Length < min || parts.Length > max)
        {
            Damaged(name, min == max ? $"{parts.Length} values where the table has {max}" : $"{parts.Length} values where {min} to {max} fit");
            return (T[])defaults.Clone();
        }
        var values = new T[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!parse(parts[i], out values[i]) || (valid != null && !valid(i, values[i])))
            {
                Damaged(name, $"value {i} \"{parts[i]}\" does not fit");
                return (T[])defaults.Clone();
            }
        }
        return values;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out value);

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Inv, out value) && float.IsFinite(value);

    private static void Damaged(string name, string why) =>
        EngineHost.current?.platform.log.Line(LogText.Cut($"[Save] \"{name}\": {why}") + "; the defaults are kept");
}
