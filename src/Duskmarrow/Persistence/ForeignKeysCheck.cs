using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// A store whose encrypted entries none of the current keys can read was written with other secrets (a
/// player's settings.json changed them). Without a word the game would start anew over it and orphan the old
/// play, so the store is copied aside and the player told where it went.
/// </summary>
public static class ForeignKeysCheck
{
    /// <summary>Fewer entries than a first save writes are a damaged store, not a foreign one.</summary>
    public const int MinEntries = 8;

    /// <summary>A hidden name is the 32 lowercase hexadecimal digits of an MD5.</summary>
    private static bool IsHiddenName(string name) => name.Length == 32 && name.All(char.IsAsciiHexDigitLower);

    /// <summary>The copy's path ("" when none could be made) when the store is foreign; null when it is ours.</summary>
    public static string? Run(IPreferenceStore store, ILog log)
    {
        if (store is not PreferenceEntries entries) return null;
        var hidden = entries.Snapshot().Where(e => IsHiddenName(e.Key) && e.Value is string).ToList();
        if (hidden.Count < MinEntries) return null;
        if (hidden.Any(e => SecurityPlayerPrefs.IsReadableValue((string)e.Value))) return null;
        var copy = (store as IKeepsCopies)?.KeepCopy(KeptLabel);
        log.Line($"[Save] None of the store's {hidden.Count} entries can be read with the current keys (were the pass phrases in settings.json changed?); "
            + (copy != null ? $"kept a copy at {copy}; " : "") + "starting a new game");
        return copy ?? "";
    }

    public const string KeptLabel = "other-keys";
}
