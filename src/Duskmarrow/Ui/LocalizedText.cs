using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// Keeps a label in the player's language: the language is settled during start-up, after the
/// interface was built, so labels look their text up when shown and again on every change.
/// </summary>
public sealed class LocalizedText : MonoBehaviour
{
    public string key = "";
    /// <summary>Optional values for a text with {0}-style places.</summary>
    public object[]? args;

    private ILocalization? _subscribed;

    private static ILocalization? Service => EngineHost.current?.platform.localization;

    public override void Awake()
    {
        _subscribed = Service;
        if (_subscribed != null) _subscribed.LanguageChanged += Refresh;
        Refresh();
    }

    public override void OnEnable() => Refresh();

    public void Set(string newKey, params object[] values)
    {
        key = newKey;
        args = values.Length == 0 ? null : values;
        // No key is no text: a line that said something says nothing now, rather than its last words.
        if (newKey.Length == 0 && !destroyed && gameObject.GetComponent<Text>() is { } label) label.text = "";
        else Refresh();
    }

    public void Refresh()
    {
        if (destroyed || gameObject.GetComponent<Text>() is not { } label || Service is not { } texts || key.Length == 0) return;
        var text = texts.Get(key);
        label.text = args == null ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
    }

    public override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.LanguageChanged -= Refresh;
    }
}
