namespace Duskmarrow.Engine.Platform;

/// <summary>The device's plain key-value store of strings and integers. Changes stay in memory until <see cref="Save"/>.</summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes the store to permanent storage so that a crash keeps either the old or the new content whole.</summary>
    void Save();

    /// <summary>
    /// Starts writing the store now and may finish after it returns; <see cref="Save"/> and
    /// <see cref="WaitForSaves"/> wait for it, so the writes keep their order. A store that cannot write
    /// in the background simply saves.
    /// </summary>
    void SaveSoon() => Save();

    /// <summary>Returns once every write started by <see cref="SaveSoon"/> is on the disk (or has failed and will be tried again).</summary>
    void WaitForSaves() { }
}
