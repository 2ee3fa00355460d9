/*
 * Serves texts from one table per language, with lookups reading only the current language's
 * table. Load swaps in a whole new set and keeps the current language if the set has it, so it
 * must run before SetLanguage can select anything.
 */
namespace Duskmarrow.Engine.Platform;

/// <summary>Texts by language and key, held in memory; a missing text shows its key.</summary>
public sealed class DictionaryLocalization : ILocalization
{
    private Dictionary<string, IReadOnlyDictionary<string, string>> _texts = new();
    private List<string> _languages = new();

    public string language { get; private set; } = "";
    public IReadOnlyList<string> languages => _languages;
    public event Action? LanguageChanged;

    public DictionaryLocalization() { }

    public DictionaryLocalization(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, string? startLanguage = null)
    {
        Load(texts);
        // Runs after Load because unknown languages are ignored; a bad start language leaves the
        // first loaded one selected.
        if (startLanguage != null) SetLanguage(startLanguage);
    }

    public void Load(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        // Copies only the outer map; the inner tables stay shared with the caller.
        _texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(texts);
        _languages = new List<string>(texts.Keys);
        // With "de" current, loading en then fr selects "en"; an empty set gives "".
        // LanguageChanged is not raised here.
        if (!_texts.ContainsKey(language)) language = _languages.Count > 0 ? _languages[0] : "";
    }

    public void Load(IReadOnlyDictionary<string, Dictionary<string, string>> texts) =>
        Load(texts.ToDictionary(kv => kv.Key, kv => (IReadOnlyDictionary<string, string>)kv.Value));

    /// <summary>Switches the language; an unknown one is ignored. Listeners hear only real changes.</summary>
    public void SetLanguage(string lang)
    {
        if (lang == language || !_texts.ContainsKey(lang)) return;
        language = lang;
        LanguageChanged?.Invoke();
    }

    /// <summary>
    /// No other language is tried.
    /// </summary>
    public string Get(string key) =>
        _texts.TryGetValue(language, out var table) && table.TryGetValue(key, out var text) ? text : key;

    public bool Has(string key) => _texts.TryGetValue(language, out var table) && table.ContainsKey(key);
}
