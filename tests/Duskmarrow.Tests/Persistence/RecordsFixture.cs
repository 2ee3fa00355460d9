using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

/// <summary>A plain store that remembers the order of every write and flush, by the stored (hashed) name.</summary>
internal sealed class RecordingStore : IPreferenceStore
{
    public readonly MemoryPreferenceStore inner = new();
    public readonly List<string> events = new();

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public void SetString(string key, string value) { events.Add(key); inner.SetString(key, value); }
    public void SetInt(string key, int value) { events.Add(key); inner.SetInt(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Save() { events.Add("<save>"); inner.Save(); }
}

internal static class Records
{
    /// <summary>The text a record holds, or null when it was never written.</summary>
    public static string? Text(string name)
    {
        var v = SecurityPlayerPrefs.GetString(name, "\u0000");
        return v == "\u0000" ? null : v;
    }

    public static void Write(string name, string value) => SecurityPlayerPrefs.SetString(name, value);

    public static string Zeros(int n) => string.Join(",", Enumerable.Repeat("0", n));

    /// <summary>Runs every loader in the start-up's order, as a start would, without the refreshes that follow it.</summary>
    public static void LoadAll(world_stats w)
    {
        w.Load_playerdata();
        w.Load_invendata();
        w.Load_poketdata();
        w.Load_questdata();
        w.Load_machinedata();
        w.Load_zombiedata();
        w.Load_playerhelthdata();
        h.script._tuto.Load_tuto_completed();
        w.Load_systemdata();
        w.Load_zombie_stats();
    }
}
