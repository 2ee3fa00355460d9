namespace Duskmarrow.Engine.Platform;

/// <summary>
/// The in-memory half of a preference store. A name holds either a string or an integer; writing one kind
/// replaces the other, and reading the other kind gives the default, as a device's store behaves.
/// </summary>
public abstract class PreferenceEntries : IPreferenceStore
{
    private readonly Dictionary<string, object> _entries = new(StringComparer.Ordinal);

    /// <summary>True once something changed since the last save, so a save after every change costs nothing when nothing did.</summary>
    protected bool dirty { get; set; }

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_entries.TryGetValue(key, out var old) && old is string s && s == value) return;
        _entries[key] = value;
        dirty = true;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old is int i && i == value) return;
        _entries[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        dirty = true;
    }

    public abstract void Save();

    public virtual void SaveSoon() => Save();

    public virtual void WaitForSaves() { }

    /// <summary>A copy of every entry: string values as strings, integer values as boxed ints.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(_entries, StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <summary>The live entries, for a saver that encodes them without a copy; never changed through this.</summary>
    protected Dictionary<string, object> entries => _entries;

    /// <summary>Replaces the content without marking it changed: it is what the permanent copy already holds.</summary>
    protected void Restore(IEnumerable<KeyValuePair<string, object>> entries)
    {
        _entries.Clear();
        foreach (var (k, v) in entries)
            if (v is string or int) _entries[k] = v;
        dirty = false;
    }
}
