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
}
