namespace Duskmarrow.Engine.Platform;

/// <summary>A store that never touches the disk, for tests and headless runs; it remembers what each save would have written.</summary>
public sealed class MemoryPreferenceStore : PreferenceEntries
{
    /// <summary>Every call to <see cref="Save"/>, whether or not anything had changed.</summary>
    public int saveCount { get; private set; }

    /// <summary>Saves that had something new to write.</summary>
    public int writeCount { get; private set; }

    /// <summary>The content as of the last save that wrote: what a restart would find.</summary>
    public IReadOnlyDictionary<string, object> saved { get; private set; } = new Dictionary<string, object>();

    /// <summary>True when there are changes that no save has written yet.</summary>
    public bool hasUnsavedChanges => dirty;

    public override void Save()
    {
        saveCount++;
        if (!dirty) return;
        saved = Snapshot();
        writeCount++;
        dirty = false;
    }

    /// <summary>A store that starts with what <paramref name="saved"/> holds, as a restart after that save would.</summary>
    public static MemoryPreferenceStore From(IReadOnlyDictionary<string, object> saved)
    {
        var store = new MemoryPreferenceStore();
        store.Restore(saved);
        store.saved = store.Snapshot();
        return store;
    }
}
